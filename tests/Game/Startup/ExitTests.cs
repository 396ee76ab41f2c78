/*
 * Plays the Escape key on the map through to leaving the game, and checks the wording of a
 * reward's waiting time. Escape works on one layer at a time: an unfolded menu is folded first, an
 * open question is closed, and only a bare map brings the question up. Quitting is read from the
 * stage's request flag, and the save is checked by restarting the game.
 */
namespace Brisketvale.Tests;

public class ExitTests
{
    private const string Question = "Leaving already?";

    [Fact]
    public void Escape_on_the_map_asks_once_and_quitting_keeps_the_save() =>
        Play(
            Saves.AtLevel(3),
            game =>
            {
                game.ToMap().Escape().Wait(1).Sees(Question);
                Assert.Equal(1, game.Get(() => OpenPopupContainer.instance!.GetOpenPopupCount));
                game.Escape().Wait(1).DoesNotSee(Question).Escape().Tap("Stay").Wait(1).DoesNotSee(Question);
                Assert.False(game.Get(() => Stage.Current.IsQuitRequested));

                // The coins are written while the question is already open, so the restart finds
                // 77 only if quitting keeps even the latest change.
                game.Escape().Wait(1).Run(() => MyDB.SETDATA("GameTotalCoins", 77)).Click("Quit");
                Assert.True(game.Get(() => Stage.Current.IsQuitRequested));
                Assert.Equal(77, game.Restart().Get(() => MyDB.GetIntData("GameTotalCoins")));
            }
        );

    [Fact]
    public void Escape_folds_the_map_menu_before_it_asks() =>
        Play(
            Saves.OnMap(7),
            game =>
            {
                game.SettleOnMap().Tap("Menu").Wait(1).Sees("Backpack");
                game.Escape().Wait(1).DoesNotSee("Backpack").DoesNotSee(Question);
                // Two frames after the tap the menu is still unfolding, and Escape must fold it
                // from there too.
                game.Tap("Menu").Frames(2).Escape().Wait(1).DoesNotSee("Backpack").DoesNotSee(Question);
                game.Escape().Wait(1).Sees(Question);
            }
        );

    [Fact]
    public void The_wait_for_a_reward_is_told_in_seconds_up_to_a_minute() =>
        InGame(
            Saves.Bare,
            _ =>
                Assert.Equal(
                    ["0 Seconds", "60 Seconds", "1 min"],
                    new[] { 0, 60, 61 }.Select(ExitGameController.TimeText)
                )
        );
}
