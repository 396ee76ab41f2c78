/*
 * Lists shots of the rewards and offers that meet a returning or failing player. Each save or
 * first step sets the condition that brings the popup up, such as an old version, a free hour that
 * is due or a failed game, and the steps then wait until its text or board is there. The
 * welcome-back panel is instead opened straight through its controller.
 */
namespace Brisketvale.Dev;

/// <summary>The welcome-back and update rewards, the daily free hour and the help after a failed level, beside the start panel, on the map alone and over the upgrades.</summary>
public sealed class ComebackShots : IShots
{
    /// <summary>
    /// GameFailed is set before AwaitMap, so the flag is already there when the map comes up. What
    /// the help says depends on the save: with FirstTimeShowAdCongratePanel stored as 1 the steps
    /// wait for "Need a hand?", and without it for "Let Us Help". The free hour's shot has to tap
    /// Close first, and only then waits for "Free Lives". The update reward needs a tester's save,
    /// as its button is reached through the tester panel, and "0.1" as the last version.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new(
                "comeback-welcome-back",
                Saves.OnMap(12),
                game =>
                    game.SettleOnMap()
                        .Run(() => WelcomeBackController.instance!.InitialPanelOpenCall(() => { }))
                        .Wait(1.5)
            ),
            new(
                "comeback-update-reward",
                Saves.OnMap(12).AsTester().With(() => SPrefs.SetString(DBKeys.lastUpdateVersion, "0.1")),
                game => game.SettleOnMap().UnlockTesterPanel().Click("Update reward").Wait(1.5)
            ),
            new(
                "comeback-free-hour",
                Saves.OnMap(4).WithFreeHourDue(),
                game => game.AwaitMap().Tap("Close").UntilSees("Free Lives").Wait(1)
            ),
            new(
                "comeback-congrats",
                Saves.OnMap(35).With(CongratsWatchAdPlayPanel.FirstTimeShowAdCongratePanel, 1),
                game =>
                    game.Run(() => StaticGameVariables.GameFailed = true).AwaitMap().UntilSees("Need a hand?").Wait(1.5)
            ),
            new("comeback-congrats-map", ComebackVerbs.AfterAFailedLevel, game => game.AwaitBoardOnMap()),
            new(
                "comeback-congrats-boosters",
                Saves.OnMap(35).With(CongratsWatchAdPlayPanel.FirstTimeShowAdCongratePanel, 1),
                game =>
                    game.Run(() => StaticGameVariables.GameFailed = true)
                        .AwaitMap()
                        .UntilSees("Need a hand?")
                        .Wait(1.5)
                        .Tap("BoosterInfo")
                        .Wait(1)
            ),
            new(
                "comeback-congrats-map-boosters",
                ComebackVerbs.AfterAFailedLevel,
                game => game.AwaitBoardOnMap().OpenStartPanel(35).Wait(1.5).Tap("BoosterInfo").Wait(1)
            ),
            new(
                "comeback-congrats-upgrades",
                ComebackVerbs.AfterAFailedLevel,
                game => game.AwaitBoardOnMap().OpenUpgrades(35).Wait(1.5)
            ),
            new(
                "comeback-congrats-info",
                Saves.OnMap(35),
                game =>
                    game.Run(() => StaticGameVariables.GameFailed = true).AwaitMap().UntilSees("Let Us Help").Wait(1)
            ),
        ];
}
