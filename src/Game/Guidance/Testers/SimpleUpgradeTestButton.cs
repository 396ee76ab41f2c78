/*
 * Raises the items of one truck in its saved upgrade record, then redraws the upgrade screen if it
 * is open. OnStart ties the button to UpgradeAllItemsByOne, which picks the truck, changes the
 * record in a loop and saves once at the end.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;

namespace Brisketvale.Game.Guidance;

/// <summary>Testers' button on the upgrade screen: every item that may be upgraded rises one level, for free.</summary>
public sealed class SimpleUpgradeTestButton : Component
{
    /// <summary>The highest level of an item without costs.</summary>
    private const int HighestWithoutCosts = 3;

    public static Node Create() =>
        RoundButton("icons/upgrade", null, 112, "purple")
            .With(new SimpleUpgradeTestButton())
            .Named(nameof(SimpleUpgradeTestButton))
            .Node;

    public void UpgradeAllItemsByOne()
    {
        // Without a truck chosen on the screen, the last unlocked one is used, and truck 1 if none
        // is stored.
        var truck = UpgradeController.instance is { currentTruckID: > 0 } screen
            ? screen.currentTruckID
            : Math.Max(1, MyDB.GetIntData(DBKeys.LastTruckUnlocked));
        if (GameDataSave.instance.GetUpgradeData(truck) is not { } record)
            return;
        var reached = Math.Max(1, MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked));
        var risen = 0;
        foreach (var item in UpgradeController.instance?.itemMastersList ?? [])
        {
            // Four costs give a highest level of 3: an item at 2 still rises, one at 3 is skipped.
            var highest = item.UpgradeCost.Count > 0 ? item.UpgradeCost.Count - 1 : HighestWithoutCosts;
            if (
                item.ItemID == ""
                || record.GetUpgradeStatus(item.ItemID) >= highest
                || reached < item.MinimumLevelRequiredForUpgrade
            )
                continue;
            record.UpgradeItem(item.ItemID);
            // The raised item is also entered among the record's unlocked upgrades, in step with
            // its level.
            record.AddUpgradeInUnlocked(item.ItemID);
            risen++;
        }
        // With nothing raised, or no upgrade screen to supply items, saving and redrawing are
        // skipped.
        if (risen == 0)
            return;
        GameDataSave.instance.SaveUpgradeData(truck, record);
        if (UpgradeController.instance is { IsInUpgradeScene: true } shown)
            shown.InitializeUpgrades(truck, forceCheckForSameTruck: true);
    }

    protected override void OnStart()
    {
        if (!CheckZQV_STORE.IsTester())
            Node.Hide();
        Node.Require<Button>().Clicked.Add(UpgradeAllItemsByOne);
    }
}
