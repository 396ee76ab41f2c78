/*
 * Lists the shots of the free rewards and gift popups, all starting on the map at 12. Popups with
 * a button or handler of their own are opened directly, while the others go through Tester, which
 * raises them from the tester panel by the label of a tool.
 */
namespace Brisketvale.Dev;

/// <summary>The free rewards, the mystery box, the gift boxes of five, three and two gifts, the cafe reward and the short-on-coins popup.</summary>
public sealed class FreeRewardShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "free-rewards",
                Saves.OnMap(12).With(DBKeys.MysteryBoxKeyCount, 2).With(WatchADTab.progressKey, 3),
                game => game.SettleOnMap().Tap("FreeRewardsButton").Wait(2)
            ),
            new(
                "free-rewards-mystery-box",
                Saves.OnMap(12).With(DBKeys.MysteryBoxKeyCount, 3),
                game => game.SettleOnMap().Run(() => MysteryBoxHandler.instance!.OpenMysteryBox()).Wait(1.5)
            ),
            Tester("free-rewards-gift-box", "Gift box", 1.5),
            Tester("free-rewards-gift-box-open", "Gift box", 1.5, tapAfter: true),
            Tester("free-rewards-gift-box-of-3-open", "Gift box of 3", 1.5, tapAfter: true),
            Tester("free-rewards-gift-box-of-2-open", "Gift box of 2", 1.5, tapAfter: true),
            Tester("free-rewards-cafe-reward", "Cafe reward", 1.5),
            Tester("free-rewards-short-on-coins", "Short on coins", 1.5),
            new("free-rewards-upgrade-coins", Saves.OnMap(12), game => game.OpenUpgrades(12).Wait(1.5)),
        ];

    /// <summary>
    /// The tool is the label that gets clicked, so it must match the panel's text exactly. AsTester
    /// prepares the save, and the panel is unlocked before the click.
    /// </summary>
    private static Shot Tester(string name, string tool, double wait, bool tapAfter = false) =>
        new(
            name,
            Saves.OnMap(12).AsTester(),
            game =>
            {
                game.SettleOnMap().UnlockTesterPanel().Wait(0.5).Click(tool).Wait(wait);
                // Only the open shots tap on: with a wait of 1.5 they are taken about 2.7 seconds
                // after the tool is clicked.
                if (tapAfter)
                    game.Click("TapArea").Wait(1.2);
            }
        );
}
