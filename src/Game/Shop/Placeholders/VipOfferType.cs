namespace Brisketvale.Game;

/// <summary>The lengths of the VIP offer.</summary>
[Placeholder]
public enum VipOfferType
{
    None,
    Daily,
    Weekly,
    Monthly,
}
