namespace Brisketvale.Game.Shop;

/// <summary>The product id of a monthly offer pack.</summary>
public sealed class PackIAPId
{
    public string packId = "";
}
