/*
 * Tests the notice about a full disk, which appears once for each time the disk fills up, and the
 * saving of what was earned meanwhile.
 */
namespace Brisketvale.Tests;

public class NoRoomNoticeTests
{
    private const string Notice =
        "Your progress cannot be saved until this device has room. Free some space, and the game saves by itself.";

    [Fact]
    public void A_full_disk_is_told_once_and_what_was_played_meanwhile_is_saved_when_there_is_room() =>
        Play(
            Saves.AtLevel(3),
            game =>
            {
                game.Run(() => Phone.Platform.Preferences.IsDiskFullSimulated = true);
                Earn(game).Until(() => Services.Preferences.IsOutOfRoom).UntilSees(Notice).Tap("OK").Wait(1);
                // Earns again while the disk is full, so the coins compared after the restart
                // include amounts that could not be written at first.
                Earn(game).Wait(3).DoesNotSee(Notice);
                game.ToMap().Wait(3).DoesNotSee(Notice);

                game.Run(() => Phone.Platform.Preferences.IsDiskFullSimulated = false);
                // One save that succeeds is enough to end the state.
                game.Run(SPrefs.Save).Until(() => !Services.Preferences.IsOutOfRoom);
                var coins = game.Get(() => MyDB.GetRewardData(RewardType.Coin));
                game.Restart();
                Assert.Equal(coins, game.Get(() => MyDB.GetRewardData(RewardType.Coin)));

                // A disk that fills up again is told again.
                game.Run(() => Phone.Platform.Preferences.IsDiskFullSimulated = true);
                Earn(game).UntilSees(Notice);
            }
        );

    [Fact]
    public void The_notice_answers_its_buttons_over_a_tutorial() =>
        Play(
            TutorialVerbs.AboutToUpgrade,
            game =>
            {
                game.SettleOnMap().UntilPrompted();
                // Makes sure that a tutorial is really running, since without one the button would
                // prove nothing.
                Assert.True(game.Get(() => TutorialVerbs.IsTeaching));
                game.Run(() => Phone.Platform.Preferences.IsDiskFullSimulated = true);
                Earn(game).UntilSees(Notice).Wait(1).Click("OK").Wait(1).DoesNotSee(Notice);
            }
        );

    /// <summary>
    /// Changes a value and saves at once, so that the full disk is met here and not at some later
    /// save.
    /// </summary>
    private static HeadlessGame Earn(HeadlessGame game) =>
        game.Run(() =>
        {
            MyDB.SaveRewardData(RewardType.Coin, 50);
            SPrefs.Save();
        });
}
