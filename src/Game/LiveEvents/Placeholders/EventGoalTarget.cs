namespace Brisketvale.Game;

/// <summary>What a live event counts.</summary>
[Placeholder]
public enum EventGoalTarget
{
    KitchenUpgrade,
}
