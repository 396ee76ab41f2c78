namespace Brisketvale.Dev;

/// <summary>Getting into the upgrade screen.</summary>
public static class UpgradeVerbs
{
    /// <summary>From the map, by way of a level's start panel; waits until new items have unlocked.</summary>
    public static HeadlessGame OpenUpgrades(this HeadlessGame game, int level) =>
        game.SettleOnMap()
            .OpenStartPanel(level)
            .Wait(1)
            .Tap("Upgrade")
            .Arrived()
            .Until(() => UpgradeController.instance!._CanExitUpgradePanel());
}
