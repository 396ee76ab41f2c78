using Brisketvale.Game.Core;

namespace Brisketvale.Game.Kitchen;

/// <summary>Shows the one look of a station that belongs to its item's upgrade level.</summary>
public sealed class UpgradeItemSprite : Component
{
    public int UpgradeItemIndex { get; private set; }
    public Node[] TotalUpgradeSptite { get; init; } = [];

    /// <summary>Must be created first: on the same node before this, or above it.</summary>
    public Item? item { get; init; }

    /// <summary>What a hint or tutorial points at, for each upgrade level.</summary>
    public InputButton[] inputButtons { get; set; } = [];

    public void CheckForUpgradeFunction()
    {
        // An item that the save does not know yet is at its first level.
        UpgradeItemIndex = Math.Clamp(item!.currentStatus, 0, TotalUpgradeSptite.Length - 1);
        TotalUpgradeSptite[UpgradeItemIndex].Show();
    }

    protected override void OnCreated()
    {
        foreach (var look in TotalUpgradeSptite)
            look.Hide();
        if (item is null)
            DebugClass.DebugErrorMessage("Please Put ItemObject");
        else
            CheckForUpgradeFunction();
    }
}
