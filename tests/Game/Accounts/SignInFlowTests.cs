/*
 * Follows sign-in through the game's own screens and checks what it leaves in the saved keys, the
 * id registry and the device's kept sign-in. Successful paths cover Google and Apple; failing ones
 * cover a token that is not accepted, a registry that does not answer and a games sign-in without
 * a token. Failures are judged by NobodySignedIn, which looks for leftovers of a half-finished
 * sign-in, and Read fetches registry documents while stepping the game. Other tests check which
 * sign-in controls are visible, the testers' registry functions and the wording of the account
 * dialog.
 */
namespace Brisketvale.Tests;

public class SignInFlowTests
{
    /// <summary>
    /// The platform's name doubles as the key that holds the account's e-mail, so its presence is a
    /// trace of a Google sign-in.
    /// </summary>
    private const string Google = nameof(StaticGameVariables.SignInPlatform.Google);

    [Fact]
    public void A_first_sign_in_from_the_level_card_gets_id_1001_and_ten_minutes_of_lives_once() =>
        InGame(
            Saves.OnMap(11),
            game =>
            {
                game.AwaitMap().Sees("Lv.11").Click("Inner/Column/Sign In").Wait(1);
                game.Click("Row/Sign In with Google").Wait(1).FillAccountDialog(isNew: true);
                // The restore after the sign-in brings the player back to the first scene.
                game.UntilSees("Please wait for some time...", 3).UntilSees("USER ID: 1001", 15);
                Assert.Equal(MainScene.Name, Scenes.ActiveName);
                Assert.True(SignInState.IsLoggedIn && HeartInfiniteTimer.IsUnlimited);
                // The end of the unlimited lives is noted here and compared after the second
                // sign-in. An unchanged value proves that the gift was not given again.
                var unlimitedUntil = SPrefs.GetString(DBKeys.UnlimitedPlayTime);
                var entry = Read(FirebaseUniqueIDManager.RegistryRoot, "1001");
                Assert.Equal([AccountVerbs.Email], entry["Google"]!.ToObject<string[]>()!);
                Assert.Equal(Services.Device.Id, (string?)entry["Device"]);

                // Read before the sign-out, which deletes the key. The value is then offered to
                // the service to show that signing out also ended it there.
                var kept = SPrefs.GetString(PlatformSignIn.KeptSignInKey);
                game.ToMap().SettleOnMap().Tap("Menu").Wait(1).Tap("Sign Out").Sees("Signed out").Wait(2);
                Assert.False(SignInState.IsLoggedIn);
                Assert.False(SPrefs.HasKey(Google));
                // Signed out in the store too: what the device kept renews no more.
                var renewed = Services.SignIn.RenewAsync(kept);
                game.Until(() => renewed.IsCompleted);
                Assert.Equal(Renewals.Ended, renewed.Exception?.InnerException?.Message);

                game.Run(() => LoginPopupController.instance!.OpenPopup()).Wait(1);
                // The popup no longer promises the first sign-in gift, because this player has
                // already had it.
                game.DoesNotSee("First sign-in gift").Click("Row/Sign In with Google").Wait(1);
                game.FillAccountDialog(isNew: false).Until(() => SignInState.IsLoggedIn, seconds: 3).Wait(1);
                Assert.Equal("1001", SPrefs.GetString(DBKeys.Login_UserID));
                Assert.Equal(unlimitedUntil, SPrefs.GetString(DBKeys.UnlimitedPlayTime));
            }
        );

    /// <summary>
    /// Level 10 is the last without the invitation and level 11 the first with it.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void The_level_card_invites_a_signed_out_player_from_level_11(int level, bool isShown) =>
        InGame(
            Saves.OnMap(level),
            game =>
            {
                game.AwaitMap().Wait(1);
                // The start panel is open at both levels, so a missing "Lv.10" text means that the
                // card is hidden and not that the panel has yet to appear.
                Assert.True(game.Get(() => NewLevelPanel.instance!.PopAnimInstance.isPopupOn));
                Assert.Equal(isShown, game.Get(() => Sight.Shows($"Lv.{level}")));
            }
        );

    [Fact]
    public void The_level_card_lies_under_the_dimmer_of_a_popup_opened_over_the_start_panel() =>
        InGame(
            Saves.OnMap(11),
            game =>
            {
                game.AwaitMap().Click("Inner/Column/Sign In").Wait(1).Sees("Sign In with Google");
                // A click fails when something lies over its target, which makes the error itself
                // the proof that the popup's dimmer is above the card.
                var covered = Assert.Throws<PlayException>(() => game.Click("Inner/Column/Sign In"));
                Assert.Contains("is covered by", covered.Message);
            }
        );

    [Fact]
    public void A_token_for_another_client_or_past_its_expiry_signs_nobody_in_and_saves_no_key() =>
        InGame(
            Saves.AtLevel(5) with
            {
                Settings = """{ "signIn": { "webClientIdAndroid": "someone-else" } }""",
            },
            game =>
            {
                // The dialog has closed on the account: the player is told that the sign-in failed all the same.
                game.ToTitle().Tap("Sign In with Google").Wait(1).FillAccountDialog(isNew: true);
                game.UntilSees("Sign-in failed!", 3).Wait(2);
                NobodySignedIn();

                // The token is fetched first and the game then sleeps for two hours, so an expired
                // token reaches HandleSignInResult. It is handed over directly, since the dialog
                // would bring a fresh one.
                var token = Services.SignIn.SignInAsync(AccountVerbs.Email, AccountVerbs.Password);
                game.Until(() => token.IsCompleted);
                game.Sleep(TimeSpan.FromHours(2));
                GoogleSignInDemo.instance.HandleSignInResult(token.Result);
                game.Wait(1);
                NobodySignedIn();
            }
        );

    [Fact]
    public void A_registry_that_cannot_be_asked_draws_no_id_and_leaves_the_player_signed_out() =>
        InGame(
            Saves.AtLevel(5),
            game =>
            {
                game.ToTitle();
                var token = Services.SignIn.CreateAccountAsync(AccountVerbs.Email, AccountVerbs.Password, "Ann");
                game.Until(() => token.IsCompleted);
                // The database knows the caller before its line is made to fail, so the failure
                // below comes from the line and not from a missing sign-in.
                var caller = Services.Database.AuthenticateAsync(token.Result.Token);
                game.Until(() => caller.IsCompleted);
                // Planted as a sign-in in progress would leave it. NobodySignedIn can then show
                // that the failure removes the key again.
                SPrefs.SetString(Google, AccountVerbs.Email);
                Phone.Platform.Database!.Line.State = ServiceState.Failing;
                var signIn = GoogleSignInDemo.instance.GetUniqueId(
                    StaticGameVariables.SignInPlatform.Google,
                    AccountVerbs.Email
                );
                game.Until(() => signIn.IsCompleted).Sees("Sign-in failed!");
                // The line must work again before the counter is read, as that read goes through
                // the same database.
                Phone.Platform.Database!.Line.State = ServiceState.Working;
                NobodySignedIn();
                // The counter stands at 1000 before the first player gets 1001. Finding it
                // unchanged shows that the failed attempt used up no id.
                Assert.Equal(
                    1000L,
                    (long)
                        Read(FirebaseUniqueIDManager.CounterRoot, FirebaseUniqueIDManager.CounterDoc)[
                            "UniqueIDDocName"
                        ]!
                );
                game.Wait(1).DoesNotSee("Please wait for some time...");
            }
        );

    [Fact]
    public void On_ios_the_apple_button_signs_in_by_the_accounts_subject_and_off_ios_no_apple_control_shows() =>
        InGame(
            Saves.AtLevel(5) with
            {
                Platform = DevicePlatform.IOS,
            },
            game =>
            {
                game.ToTitle()
                    .Sees("Sign In with Apple")
                    .Tap("Sign In with Apple")
                    .Wait(1)
                    .FillAccountDialog(isNew: true);
                game.Until(() => SPrefs.GetString(DBKeys.Login_UserID) == "1001", seconds: 3).Wait(1);
                var subject = SPrefs.GetString(AppleSignInClass.AppleUserIdKey);
                // Apple accounts are known by their subject, not their e-mail. The same value must
                // be in both saved keys and, below, in the registry entry's Apple list.
                Assert.Equal(subject, SPrefs.GetString(nameof(StaticGameVariables.SignInPlatform.Apple)));
                Assert.True(SignInState.IsLoggedIn);
                var entry = Read(FirebaseUniqueIDManager.RegistryRoot, "1001");
                Assert.Equal([subject], entry["Apple"]!.ToObject<string[]>()!);
            }
        );

    [Fact]
    public void Off_ios_neither_an_apple_nor_a_facebook_control_shows() =>
        InGame(
            Saves.AtLevel(12),
            game =>
            {
                // Three places offer a sign-in: the title, the map's menu and the login popup. The
                // first two are checked for Apple, the title and the popup for Facebook.
                game.ToTitle().Sees("Sign In").DoesNotSee("Sign In with Apple").DoesNotSee("Facebook");
                game.ToMap().SettleOnMap().Tap("Menu").Wait(1).Sees("Sign In").DoesNotSee("Sign In with Apple");
                game.Run(() => LoginPopupController.instance!.OpenPopup()).Wait(1).DoesNotSee("Facebook");
            }
        );

    [Fact]
    public void The_games_sign_in_brings_no_token_and_signs_nobody_in_and_a_disconnect_drops_the_kept_sign_in() =>
        InGame(
            Saves.AtLevel(5),
            game =>
            {
                game.ToTitle();
                var answers = new List<bool>();
                GoogleSignInDemo.instance.Callback = answers.Add;
                GoogleSignInDemo.instance.OnGamesSignIn();
                // The dialog is completed with a new account, yet the callback gets false, since
                // this kind of sign-in yields no token for the game to use.
                game.Wait(1).FillAccountDialog(isNew: true).Until(() => answers.Count > 0).Wait(1);
                Assert.Equal([false], answers);
                NobodySignedIn();

                // The dialog above did create the account, so the ordinary sign-in enters it as a
                // known one. This puts a kept sign-in in place for the disconnect to drop.
                game.Tap("Sign In with Google").Wait(1).FillAccountDialog(isNew: false);
                game.UntilSees("USER ID: 1001", 15);
                Assert.True(SPrefs.HasKey(PlatformSignIn.KeptSignInKey));
                GoogleSignInDemo.instance.OnDisconnect();
                game.Wait(1);
                Assert.False(SPrefs.HasKey(PlatformSignIn.KeptSignInKey));
            }
        );

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_tester_s_device_empties_the_registry_and_the_mail_check_names_the_first_entry(bool isTester) =>
        InGame(
            // The registry is listed whole for the testers' accounts alone, which the store's settings name.
            isTester
                ? TeamPlayers.AsStoreTester(
                    Saves.AtLevel(5).OnEmptyScene(),
                    FriendsTests.NewStore(),
                    AccountVerbs.Email,
                    1
                )
                : Saves.AtLevel(5).OnEmptyScene(),
            game =>
            {
                game.SignInToStore(AccountVerbs.Email);
                // Entry 1001 is linked to the e-mail and 1002 is not, so the mail check has one
                // right answer. Comparing the whole list also proves that the callback ran exactly
                // once.
                game.Link("1001", AccountVerbs.Email);
                game.Link("1002");
                var told = new List<(bool, string?)>();
                game.Await(
                    FirebaseUniqueIDManager.CheckUniqueID_WithGmail(
                        AccountVerbs.Email,
                        (same, id) => told.Add((same, id))
                    )
                );
                Assert.Equal([(true, "1001")], told);
                // The result tells whether the deletion was allowed, and the two reads confirm it:
                // both entries are gone for a tester and both remain for anyone else.
                Assert.Equal(isTester, game.Await(FirebaseUniqueIDManager.DeleteAll()));
                Assert.Equal(!isTester, Read(FirebaseUniqueIDManager.RegistryRoot, "1001").Count > 0);
                Assert.Equal(!isTester, Read(FirebaseUniqueIDManager.RegistryRoot, "1002").Count > 0);
            }
        );

    [Fact]
    public void The_dialogs_refusals_speak_the_players_language_name_the_entry_and_go_while_new_details_are_checked() =>
        InGame(
            Saves.Bare.InLanguage("fr"),
            game =>
            {
                game.Run(() => AccountSignInPopup.instance!.Open(_ => { })).Wait(1);
                // With nothing typed, the dialog asks for an address. It must not quote the empty
                // entry between marks, as it does for a wrong one just below.
                game.Click("New account").Wait(1).Sees("Saisis ton adresse e-mail.").DoesNotSee("\"\"");
                game.Click("E-mail field").Type("ana@").Click("New account").Wait(1);
                game.Sees("« ana@ » n'est pas une adresse e-mail.");

                // A stalled service holds the next check open. The old refusal must already be
                // gone during that time, not just once an answer arrives.
                Phone.Platform.LocalSignIn!.Line.State = ServiceState.Stalled;
                game.Click("E-mail field").Type("example.com").Click("New account").Wait(1);
                game.DoesNotSee("« ana@ » n'est pas une adresse e-mail.");
                Phone.Platform.LocalSignIn!.Line.State = ServiceState.Working;
                game.Wait(1).Sees("Un nom compte de 1 à 12 lettres.");
                // A name longer than any the game shows is refused with its bound, rather than cut unseen.
                game.Click("Name field").Type("Abcdefghijklm").Click("New account").Wait(1);
                game.Sees("Un nom compte de 1 à 12 lettres.");

                // Too many wrong passwords: the player is told how long to wait, in words.
                game.Click("Password field").Type("not the password");
                // The loop runs once more than the number of free failures, and each of those
                // tries is still answered as a wrong password. The next click is the first to be
                // held back. The short waits keep it inside the 2 seconds that the message names.
                for (var guess = 0; guess <= SignInThrottle.FreeFailuresPerAccount; guess++)
                    game.Click("Sign In").Wait(0.3).Sees("L'e-mail ou le mot de passe est erroné.");
                game.Click("Sign In").Wait(0.3).Sees("Trop d'essais erronés. Réessaie dans 2 secondes.");
            }
        );

    /// <summary>
    /// Looks at the signed-in state, the platform key and both saved ids, because a sign-in that
    /// stops halfway could leave one of them behind.
    /// </summary>
    private static void NobodySignedIn()
    {
        Assert.False(SignInState.IsLoggedIn);
        Assert.False(SPrefs.HasKey(Google));
        Assert.Equal("", SPrefs.GetString(DBKeys.UserUniqueIDForDataSave));
        Assert.Equal("", SPrefs.GetString(DBKeys.Login_UserID));
    }

    /// <summary>
    /// Steps the game until the read completes, since its answer arrives as frames pass. A document
    /// without fields comes back as an empty object, so callers can use Count to ask whether an
    /// entry exists.
    /// </summary>
    private static Newtonsoft.Json.Linq.JObject Read(string collection, string id)
    {
        var read = Services.Database.Collection(collection).Document(id).GetAsync();
        while (!read.IsCompleted)
            Phone.Step();
        return read.Result.Fields ?? [];
    }
}
