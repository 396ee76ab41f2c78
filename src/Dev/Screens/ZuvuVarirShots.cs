namespace Brisketvale.Dev;

/// <summary>Zuvu Varir's map button and its four panels.</summary>
public sealed class ZuvuVarirShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "zuvu-varir-button",
                ZuvuVarirVerbs.Played,
                game => game.SettleOnMap().BringIntoView($"{FrozenQuestEventStartCheck.Key}/Unlocked")
            ),
            new("zuvu-varir-info", ZuvuVarirVerbs.Played, game => game.ToMap().OpenZuvuVarir()),
            new(
                "zuvu-varir-matchmaking",
                ZuvuVarirVerbs.Played,
                game => game.ToMap().OpenZuvuVarir().Tap("Play").Wait(8)
            ),
            new("zuvu-varir-tutorial", ZuvuVarirVerbs.Played, game => game.EnterZuvuVarir().Wait(1)),
            new("zuvu-varir-advance", ZuvuVarirVerbs.Played, game => AfterWins(game, 3).Wait(2.6)),
            new("zuvu-varir-main", ZuvuVarirVerbs.Played, game => AfterWins(game, 3).Wait(8)),
            new(
                "zuvu-varir-result",
                ZuvuVarirVerbs.Played,
                game => AfterWins(game, 7).Until(() => FrozenQuestResultPanelUI.Instance!.IsUIActive(), 15).Wait(5)
            ),
        ];

    /// <summary>The panel opened again after the tutorial and <paramref name="wins"/> won levels.</summary>
    private static HeadlessGame AfterWins(HeadlessGame game, int wins) =>
        game.EnterZuvuVarir().SkipZuvuVarirTutorial().Tap("Close").Wait(1).WinsAway(wins).OpenZuvuVarir();
}
