namespace Brisketvale.Tests;

public class FirstLevelSkipTests
{
    // Found by ./dev monkey --seed 3005 --seeds 1 --steps 800 --stage "fresh": the first level's customers come only
    // from its tutorial's steps, so skipping at the welcome leaves a level that nothing on the screen answers.
    [Fact(Skip = "Not mended yet: skipping the first level's tutorial leaves a dead level.")]
    public void Skipping_the_first_levels_tutorial_leaves_a_level_that_can_be_played() =>
        InGame(
            Saves.Fresh,
            game =>
            {
                game.PressPlay().UntilSees("Tap to continue", 60).Click("Skip").Wait(10);
                Assert.NotEmpty(MonkeyEyes.Pressable());
            }
        );
}
