using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>One item collected in a Pick Plate game, as analytics hears of it: its level and the item.</summary>
public sealed record PickPlateEntry(int Counter, RewardDataType reward);
