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
            new(
                "tutorial-burn",
                LevelVerbs.Before(2).WithUnseen(TutorialKeys.FoodBurn),
                game => game.Run(() => game.OpenLevel(2).BurnSausage().UntilPrompted())
            ),
        ];

    private static Shot FirstLevel(string name, int prompts) =>
        new(
            $"tutorial-{name}",
            LevelVerbs.Before(1).WithUnseen(TutorialKeys.FirstLevel),
            game => game.Run(() => game.LoadLevel(1).FollowHand(prompts).UntilPrompted())
        );
}
