/*
 * Pictures the tutorials by playing up to a chosen prompt and stopping there. FirstLevel and
 * Upgrade each start one tutorial afresh for every shot and follow its hand a given number of
 * times, so a row of shots walks through the same tutorial. The remaining shots mark a single hint
 * as unseen or simply wait on the map.
 */
namespace Brisketvale.Dev;

/// <summary>The tutorials, each at a telling step.</summary>
public sealed class TutorialShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            FirstLevel("welcome", prompts: 0),
            FirstLevel("order", prompts: 1),
            FirstLevel("grill", prompts: 3),
            FirstLevel("mustard", prompts: 9),
            FirstLevel("once-more", prompts: 11),
            new(
                "tutorial-burn",
                LevelVerbs.Before(2).WithUnseen(TutorialKeys.FoodBurn),
                game => game.Run(() => game.OpenLevel(2).BurnSausage().UntilPrompted())
            ),
            new(
                "tutorial-candy",
                TutorialVerbs.AboutToLearn(5, TutorialKeys.Candy),
                game => game.Run(() => game.LoadLevel(5).UntilPrompted())
            ),
            Upgrade("map", prompts: 0),
            Upgrade("start-panel", prompts: 1),
            Upgrade("card", prompts: 2),
            Upgrade("buy", prompts: 3),
            Upgrade("praise", prompts: 4),
            new("tutorial-idle", Saves.OnMap(2), game => game.SettleOnMap().Wait(4)),
            new(
                "tutorial-booster-hint",
                Saves.OnMap(2).WithUnseen("BoosterHint_NoBurn"),
                game => game.UntilSees("Skip").Wait(1)
            ),
            new(
                "tutorial-booster-skipped",
                Saves.OnMap(25).WithUnseen("BoosterHint_AutoServeBooster"),
                game => game.UntilSees("Skip").Wait(1).Tap("Skip").Wait(2)
            ),
        ];

    private static Shot Upgrade(string name, int prompts) =>
        new(
            $"tutorial-upgrade-{name}",
            TutorialVerbs.AboutToUpgrade,
            game => game.Run(() => game.FollowHand(prompts).UntilPrompted())
        );

    /// <summary>
    /// The count is of prompts already followed, not of the one shown: 0 stops at the first prompt,
    /// and 3 follows three and waits for the fourth. Adding or removing a step in the tutorial
    /// shifts the later pictures.
    /// </summary>
    private static Shot FirstLevel(string name, int prompts) =>
        new(
            $"tutorial-{name}",
            LevelVerbs.Before(1).WithUnseen(TutorialKeys.FirstLevel),
            game => game.Run(() => game.LoadLevel(1).FollowHand(prompts).UntilPrompted())
        );
}
