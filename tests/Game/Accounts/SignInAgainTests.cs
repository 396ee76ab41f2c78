/*
 * Checks that the "please wait" message goes away, both in repeated sign-outs and sign-ins from
 * the settings panel and when it is shown directly. The first test goes through real sign-ins; the
 * second calls the message script itself, so that nothing but the player or the time limit can end
 * the wait.
 */
namespace Brisketvale.Tests;

public class SignInAgainTests
{
    private const string Waiting = "Please wait for some time...";

    [Fact]
    public void Signing_out_and_in_again_from_the_settings_ends_each_wait() =>
        InGame(
            Saves.OnMap(11),
            game =>
            {
                game.AwaitMap().SettleOnMap().Tap("SettingsButton").Wait(1).Tap("Save progress").Wait(2);
                game.Tap("Sign In with Google").Wait(1).FillAccountDialog(isNew: true);
                game.UntilSees("USER ID: 1001", 15).Wait(3);
                // Twenty rounds on one running game bring out a wait that is left standing by an
                // earlier round, which a single pass would not show.
                for (var round = 0; round < 20; round++)
                {
                    // The first sync brings other progress, and starts again from the title; the later ones stay.
                    if (Scenes.ActiveName != LevelScene.Name || !Sight.Shows("USER ID: 1001"))
                        game.ToMap().SettleOnMap().Tap("SettingsButton").Wait(1).Tap("Save progress").Wait(2);
                    game.Tap("SignedIn").Wait(3).Tap("Save progress").Wait(2);
                    game.Tap("Sign In with Google").Wait(1).FillAccountDialog(isNew: false).UntilSees(Waiting);
                    // The message was seen just before, so its absence within 10 seconds means
                    // that it ended and not that it was never shown.
                    game.Until(() => !Sight.Shows(Waiting), seconds: 10).Wait(2);
                    Assert.Equal("1001", SPrefs.GetString(DBKeys.Login_UserID));
                }
            }
        );

    [Fact]
    public void A_wait_can_be_left_by_escape_or_its_close_button_and_gives_up_by_itself() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var wait = SignInOutToastMessage.instance!;
                wait.ShowMessage(PlatformSignIn.PleaseWait);
                game.Wait(1).Sees(Waiting).Escape().Wait(1).DoesNotSee(Waiting);
                wait.ShowMessage(PlatformSignIn.PleaseWait);
                game.Wait(1).Click("Close").Wait(1).DoesNotSee(Waiting);
                wait.ShowMessage(PlatformSignIn.PleaseWait);
                // Still there after 25 seconds and gone after 31, so the time limit lies between
                // the two. The player is then told that it took too long.
                game.Wait(25).Sees(Waiting).Wait(6).DoesNotSee(Waiting).Sees(SignInOutToastMessage.TookTooLong);
            }
        );
}
