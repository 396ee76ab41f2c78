namespace Brisketvale.Game;

/// <summary>The rewards of one Endless Treasure card.</summary>
[Placeholder]
public sealed class SaleOfferDataByIndex : RewardDataScriptable;
