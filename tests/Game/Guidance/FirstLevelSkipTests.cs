namespace Brisketvale.Tests;

public class FirstLevelSkipTests
{
    // A new player may skip the chef's welcome: the first level must still serve, win, and offer its stations to
    // the monkey, whose eyes once missed colliders (they draw nothing) and took this level for a dead end.
    [Fact]
    public void Skipping_the_first_levels_tutorial_leaves_a_level_that_can_be_played() =>
        InGame(
            Saves.Fresh,
            game =>
            {
                game.PressPlay().UntilSees("Tap to continue", 60).Click("Skip").Wait(3);
                Assert.Contains(
                    MonkeyEyes.Pressable(),
                    area => Input.ColliderAt(Screen.ToWorld(area.Centre)) is { Node.Name: "Sausege_StoragePlate" }
                );
                game.ServeWhile(() => !GameCompleteManager.instance!.IsGameCompleted).Wait(3);
                Assert.Equal(1, MyDB.GetIntData(DBKeys.LastHighestLevelCompleted));
            }
        );
}
