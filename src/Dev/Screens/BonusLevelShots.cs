/*
 * Lists shots of the Bonus Level, all from the same finished save, so that only the steps tell
 * them apart. Except for the claim, which has a verb of its own, each goes into the directory,
 * sets up a group if it needs one, turns to the bonus view and then, in most shots, passes the
 * start panel to reach the board. Each chain runs as a whole inside game.Run.
 */
namespace Brisketvale.Dev;

/// <summary>The Bonus Level: the map's bonus view, its start panel, the board's hint and refusal, the board and its claim.</summary>
public sealed class BonusLevelShots : IShots
{
    /// <summary>
    /// WithGroup comes before OnBonusView, so the group is there when the view and its board open.
    /// The shot before a round sets up no group and taps BonusRank itself instead of calling
    /// OpenBoard; its 0.4 seconds catch the refusal. The start panel's shot is the one that leaves
    /// out PastStartPanel, as that call would take its subject away. The shot to continue spreads
    /// five equal racers into the group, where the board's shot gives six differing numbers.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new(
                "bonus-level-view",
                BonusLevelVerbs.Finished,
                game => game.Run(() => game.InDirectory().OnBonusView().PastStartPanel().Wait(1))
            ),
            new(
                "bonus-level-start-panel",
                BonusLevelVerbs.Finished,
                game => game.Run(() => game.InDirectory().OnBonusView().Wait(1))
            ),
            new(
                "bonus-level-before-a-round",
                BonusLevelVerbs.Finished,
                game => game.Run(() => game.InDirectory().OnBonusView().PastStartPanel().Tap("BonusRank").Wait(0.4))
            ),
            new(
                "bonus-level-board",
                BonusLevelVerbs.Finished,
                game =>
                    game.Run(() =>
                        game.InDirectory()
                            .WithGroup(0.05, score: 6, startScore: 2, 90, 150, 200, 260, 400, 700)
                            .OnBonusView()
                            .PastStartPanel()
                            .OpenBoard()
                    )
            ),
            new(
                "bonus-level-hint",
                BonusLevelVerbs.Finished,
                game =>
                    game.Run(() =>
                        game.InDirectory()
                            .WithGroup(0, score: 3, startScore: 1)
                            .OnBonusView()
                            .PastStartPanel()
                            .OpenBoard()
                            .Tap("Info")
                            .Wait(1.2)
                    )
            ),
            new("bonus-level-claim", BonusLevelVerbs.Finished, game => game.Run(() => game.OpenClaimingBoard())),
            new(
                "bonus-level-continue",
                BonusLevelVerbs.Finished,
                game =>
                    game.Run(() =>
                        game.InDirectory()
                            .WithGroup(7, score: 4, startScore: 2, [.. Enumerable.Repeat(BonusLevelVerbs.Racer, 5)])
                            .OnBonusView()
                            .PastStartPanel()
                            .OpenBoard()
                    )
            ),
        ];
}
