namespace Brisketvale.Game.Shop;

/// <summary>One step: the kinds it may open, in the order they are asked.</summary>
public sealed record AutoOpenPopUpStep(
    AutoOpenOfferRewardType autoOpenOfferRewardType,
    List<AutoOpenOfferType> autoOpenOfferTypes
);
