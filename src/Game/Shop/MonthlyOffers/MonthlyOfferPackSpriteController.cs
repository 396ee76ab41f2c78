namespace Brisketvale.Game.Shop;

/// <summary>The pictures of the monthly offer packs.</summary>
public sealed class MonthlyOfferPackSpriteController : Component
{
    public List<Picture> OfferSpritelist { get; } = [];
}
