/*
 * Shows a pulsing badge when the player can pay for the next upgrade of at least one item of the
 * current truck. Each time the badge is enabled it hides itself, loads the truck's items in a
 * routine and passes them to Examine. Only if that finds an affordable item does the badge pop in,
 * and the end of that animation starts the endless pulse.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

/// <summary>A badge that pops up and pulses when the player could pay for an upgrade.</summary>
public sealed class ItsTimeToUpgradeNotify : Component
{
    private const int LastQuietLevel = 5;
    private Node AnimateObject = null!;

    public static ItsTimeToUpgradeNotify Create()
    {
        var notify = new ItsTimeToUpgradeNotify();
        return notify
            .Named("Upgrade badge")
            .With(Icon("ui/badge-red", 54).With(Icon("icons/upgrade", 36)).Node.Into(out notify.AnimateObject));
    }

    public void CheckForUpgradeNotity()
    {
        // An earlier pulse loops forever, so it is stopped and hidden before a check that may find
        // nothing.
        AnimateObject.Hidden().KillTweens();
        if (Journey.HighestLevel > LastQuietLevel)
            StartRoutine(TruckItems.Load(Journey.CurrentTruck, Examine));
    }

    protected override void OnEnabled() => CheckForUpgradeNotity();

    private void Examine(List<ItemMaster> items)
    {
        // The cast makes the product a long, so a large number of diamonds cannot overflow an int.
        var budget =
            MyDB.GetIntData(DBKeys.GameTotalCoins)
            + (long)UpgradeQuote.CoinsPerDiamond * MyDB.GetIntData(DBKeys.GameTotalDiamonds);
        if (GameDataSave.instance.GetUpgradeData(Journey.CurrentTruck) is { } record && items.Exists(IsAffordable))
            AnimateJumpIfUpgradeAvailable();

        // An item at status 0 is judged by the cost at index 1. Past the last cost the default 0
        // fails the test for more than 0, so a fully upgraded item does not count.
        bool IsAffordable(ItemMaster item) =>
            item.MinimumLevelRequiredForUpgrade < Journey.HighestLevel
            && item.UpgradeCost.ElementAtOrDefault(record.GetUpgradeStatus(item.ItemID) + 1) is > 0 and var cost
            && cost <= budget;
    }

    /// <summary>
    /// The badge stays hidden through the delay of 0.7 seconds, as it is shown only when the
    /// animation starts.
    /// </summary>
    private void AnimateJumpIfUpgradeAvailable() =>
        AnimateObject
            .Scaled(0)
            .ScaleThrough([(1.5f, 0.4f), (1.2f, 0.2f)])
            .Delayed(0.7f)
            .OnStart(AnimateObject.Show)
            .OnComplete(AnimateUpgradeNotify);

    /// <summary>
    /// Begins and ends at 1.2, the scale where the pop-in stops, so neither the handover nor the
    /// loop jumps.
    /// </summary>
    private void AnimateUpgradeNotify() =>
        AnimateObject.ScaleThrough([(1.2f, 0.5f), (1.15f, 0.5f), (1.2f, 0.5f)]).Loops(Tween.Forever);
}
