/*
 * Plays the profile editor in its online and offline forms and checks which avatars are open,
 * which messages refuse a save and in what order, and what a save leaves in the preferences and on
 * the server. The first three tests use the game alone and tell their results from toasts, named
 * nodes and stored values. The last two need a real server that goes away and comes back:
 * AnnWithTheServerStopped starts it, signs Ann in, stops it, and hands the rest of the test a
 * callback that starts it again. Toasts are waited out before the next step, since one that
 * lingers would hide or fake the next result.
 */
namespace Brisketvale.Tests;

public class ProfileEditorTests
{
    /// <summary>
    /// Tests look for this toast after a save that went through, and for its absence after one that
    /// did not.
    /// </summary>
    private const string Updated = "Your Profile has been Updated!";
    /// <summary>
    /// Twelve backspaces empty any name the editor accepts, as the limit is 12 characters, and also
    /// the nine of the slogan "Old motto".
    /// </summary>
    private static readonly string Erase = new('\b', 12);

    /// <summary>
    /// Reads the blocks from first to last, both included: 1 and 7 give seven answers, for "Avatar
    /// 1" to "Avatar 7". A block that is missing fails the test here.
    /// </summary>
    private static bool[] Locks(string kind, int first, int last) =>
        [
            .. Enumerable
                .Range(first, last - first + 1)
                .Select(index => Scenes.Find($"{kind} {index}")!.Get<SelectBlock>()!.blockdata.islocked),
        ];

    /// <summary>Saves, and waits until the toast has told it and gone, so that the next one shows.</summary>
    private static void Refused(HeadlessGame game, string toast)
    {
        game.Click("Save").UntilSees(toast, 2);
        game.Until(() => !Sight.Shows(toast), seconds: 10);
    }

    [Fact]
    public void The_online_editor_opens_avatars_by_level_refuses_in_order_and_keeps_a_name_typed_without_enter() =>
        InGame(
            Saves.AtLevel(45),
            game =>
            {
                game.ToTitle().Tap("Sign In with Google").Wait(1).FillAccountDialog(isNew: true);
                game.UntilSees("USER ID: 1001", 15).Wait(4);
                // "UserName" counts as a name not yet chosen, which the save below must refuse
                // even though its length is allowed.
                SPrefs.SetString(DBKeys.Login_UserName, "UserName");
                SPrefs.SetInt(DBKeys.AvtarKey, 1);
                game.ToMap().SettleOnMap().Tap("SettingsButton").Tap("Edit profile").UntilSees("Avatars", 10).Wait(1);
                // At level 45 avatars 1 to 4 are open. Avatar 5 needs level 51, as the tap on it
                // tells further down.
                Assert.Equal([false, false, false, false, true, true, true], Locks("Avatar", 1, 7));
                // The back key closes the open list, and leaves the editor up.
                game.Click("Gender field").Wait(0.3).Escape().Wait(1).Sees("Avatars");
                Assert.Null(Scenes.Find("Gender list"));
                game.Click("Avatar 5").UntilSees("It will Unlocked at level 51", 1);
                game.Until(() => !Sight.Shows("It will Unlocked at level 51"), seconds: 10);

                // One character is too short, since a name needs at least two.
                game.Click("Name field").Type(Erase + "A");
                Refused(game, "Please enter a name of 2 to 12 characters!");
                // Two things stand in the way of this save, the missing connection and the
                // unchosen name. The connection has to be told first, and the name only once the
                // game is online again.
                game.Click("Name field").Type(Erase + "UserName").Online(false);
                Refused(game, "Please Check Your Internet Connection");
                game.Online(true);
                Refused(game, "Please Update Your Name First!");
                // No Enter follows the typing, here or later, so the save must take the text
                // straight from the field.
                game.Click("Name field").Type(Erase + "Robin");
                // Gender and sign are both still unset, and gender has to be asked for first.
                Refused(game, "Please Select Your Gender!");
                game.Click("Gender field").Click("Male");
                Refused(game, "Please Select Your Sign!");

                // With name, gender and sign all given, nothing is left to refuse.
                game.Click("Sign field").Click("Leo").Click("Avatar 3").Click("Save").UntilSees(Updated, 2).Wait(1);
                var avatar = APIHandler.THIS.teamModuleScriptable.AvtarSpritePicList[3];
                // The settings' picture of the player, which takes taps, as the editor's preview does not.
                var shown = Scenes
                    .All<ProfilePictureController>(includeHidden: true)
                    .Where(picture => picture.isMine && picture.Node.Get<Button>() is not null)
                    .Select(picture => picture.AvtarImgSprite!.Picture);
                // Compares the whole sequence, so there must be exactly one such picture and it
                // must show the new avatar already.
                Assert.Equal([avatar], shown);
                // The store returns whole numbers as long, hence 3L and 6L. The sign Leo is kept
                // as the number 6.
                var profile = game.Await(FirebaseDocumentPaths.GetLBUserData("1001")!.GetAsync()).ToDictionary();
                Assert.Equal(
                    ("Robin", 3L, "Male", 6L),
                    (
                        (string?)profile["DisplayName"],
                        (long)profile["AvtarPic"]!,
                        (string?)profile["Gender"],
                        (long)profile["ZodiacSigns"]!
                    )
                );
            }
        );

    [Fact]
    public void The_offline_editor_opens_one_avatar_less_and_an_emptied_slogan_clears_its_key() =>
        InGame(
            Saves
                .AtLevel(9)
                .With(() => SPrefs.SetString(DBKeys.Login_UserName, "Robin"))
                .With(() => SPrefs.SetString(DBKeys.SloganKey, "Old motto")),
            game =>
            {
                game.OpenProfileEditor().UntilSees("Avatars", 2).Wait(1);
                // At level 9 avatars 0 and 1 are open and 2 opens at level 21. The offline editor
                // counts from 0, where the online test looks from 1.
                Assert.Equal([false, false, true, true], Locks("Avatar", 0, 3));
                game.Click("Avatar 2").UntilSees("It will Unlocked at level 21", 1);
                game.Until(() => !Sight.Shows("It will Unlocked at level 21"), seconds: 10);
                // The open list lies over the form, whose controls wait until a tap beside the list closes it.
                var save = Sight.PointOf("Save");
                game.Click("Sign field").Wait(0.3);
                // Only faults that name the open list matter here, so others in the layout do not
                // fail this test.
                Assert.DoesNotContain(LayoutCheck.Faults(), fault => fault.Contains("Sign list"));
                // The point of the save button was taken before the list covered it. This tap must
                // close the list and do no more: a save that got through would show either the
                // success toast or the request for a gender, which is still unset.
                game.ClickAt(save).Wait(0.3);
                Assert.Null(Scenes.Find("Sign list"));
                Assert.False(Sight.Shows(Updated) || Sight.Shows("Please Select Your Gender!"));
                game.Click("Slogan field")
                    .Type(Erase)
                    .Click("Gender field")
                    .Click("Female")
                    .Click("Sign field")
                    .Click("Taurus");
                game.Click("Save").UntilSees(Updated, 2);
                // The emptied slogan must remove its key, not leave an empty text under it. Taurus
                // is kept as the number 11.
                Assert.Equal(
                    (false, "Female", 11),
                    (
                        SPrefs.HasKey(DBKeys.SloganKey),
                        SPrefs.GetString(DBKeys.Gender),
                        SPrefs.GetInt(DBKeys.ZodiacSigns)
                    )
                );
            }
        );

    [Fact]
    public void The_back_key_closes_an_open_list_before_the_editor() =>
        InGame(
            Saves.AtLevel(9),
            game =>
            {
                game.OpenProfileEditor().UntilSees("Avatars", 2).Wait(1);
                // Both lists go through the same steps, and the editor must still be up after
                // each.
                foreach (var list in new[] { "Gender", "Sign" })
                {
                    game.Click($"{list} field").Wait(0.3);
                    Assert.NotNull(Scenes.Find($"{list} list"));
                    game.Escape().Wait(1);
                    Assert.Null(Scenes.Find($"{list} list"));
                    game.Sees("Avatars");
                }
                // With no list open, the same key now closes the editor itself.
                game.Escape().Wait(1).DoesNotSee("Avatars");
            }
        );

    /// <summary>The map's editor of a signed-in player, from the settings, which an editor may have left open.</summary>
    private static void OpenEditor(HeadlessGame game)
    {
        if (!game.Get(() => Sight.Shows("Edit profile")))
            game.Tap("SettingsButton");
        game.Tap("Edit profile").UntilSees("Avatars", 10).Wait(1);
    }

    [Fact]
    public Task Every_save_tells_whether_the_server_took_it_and_one_that_did_not_reach_it_is_tried_again() =>
        AnnWithTheServerStopped(
            (game, startServer) =>
            {
                // The editor that the title opens, and the map's, with the server down.
                game.Run(() => OfflineEditProfilePopup.instance!.OpenPopup()).UntilSees("Avatars", 5).Wait(1);
                // The name is typed once in this test. Each later save must carry it on from what
                // this one kept on the device.
                game.Click("Name field").Type(Erase + "Robin").Click("Save").UntilSees(StoreWrites.Unreached, 20);
                Assert.False(game.Get(() => Sight.Shows(Updated)));
                game.Until(() => !Sight.Shows(StoreWrites.Unreached), seconds: 10);
                OpenEditor(game);
                // The map's editor opens with the new name although the server never got it, so a
                // failed save does not lose what was typed.
                Assert.Equal("Robin", game.Get(() => Scenes.Find("Name field")!.Below<TextField>()!.Text));
                game.Click("Save").UntilSees(StoreWrites.Unreached, 20);
                game.Until(() => !Sight.Shows(StoreWrites.Unreached), seconds: 10);

                // Back, the same form saved again reaches it.
                startServer();
                // Gives the game time to find the server again before the next save.
                game.Wait(8);
                OpenEditor(game);
                // Nothing in the form has changed since the failed saves, and it must still be
                // sent.
                game.Click("Save").UntilSees(Updated, 20);
                Assert.Equal("Robin", StoredName(game));
            }
        );

    [Fact]
    public Task A_game_started_with_the_server_down_saves_the_profile_as_soon_as_the_server_is_back() =>
        AnnWithTheServerStopped(
            (game, startServer) =>
            {
                // Its profile is never read, as the store cannot be reached when the game starts.
                game.Restart().ToTitle().Run(() => Phone.AroundStep = FriendChatTests.AtPace).Wait(2);
                startServer();
                game.Wait(8);
                game.Run(() => OfflineEditProfilePopup.instance!.OpenPopup()).UntilSees("Avatars", 5).Wait(1);
                // Saving must not depend on an earlier read of the profile, as none has succeeded
                // in this run.
                game.Click("Name field").Type(Erase + "Robin").Click("Save").UntilSees(Updated, 10);
                Assert.Equal("Robin", StoredName(game));
            }
        );

    /// <summary>Ann signed in on a real server, with her profile's choices made, and then the server stopped.</summary>
    /// <param name="script">Plays on, with a way to start the server again on the same address.</param>
    private static async Task AnnWithTheServerStopped(Action<HeadlessGame, Action> script)
    {
        // Declared outside the try, so it is disposed after the finally block has disposed the
        // server that uses it.
        using var postgres = new PostgresCluster();
        var server = await TestServer.StartAsync(postgres);
        // Kept apart from the server because they outlive it: the second one is started on the
        // same database and address.
        var (database, address) = (server.Database, server.Address);
        try
        {
            // With two dollar signs only doubled braces insert a value, so the single ones stay as
            // JSON. The address is fixed in the save, which is why the server must come back on
            // the same one.
            var save = Saves.AtLevel(45) with { Settings = $$"""{ "database": { "serverAddress": "{{address}}" } }""" };
            Play(
                save,
                game =>
                {
                    game.ToMap().Run(() => Phone.AroundStep = FriendChatTests.AtPace);
                    game.Run(() =>
                    {
                        // With gender and sign chosen beforehand, a save in the script is not
                        // refused for want of them.
                        SPrefs.SetString(DBKeys.Gender, "Female");
                        SPrefs.SetInt(DBKeys.ZodiacSigns, 3);
                        FriendPlayers.Enter(game, FriendPlayers.Ann);
                        FriendPlayers.LoadPlayers(game);
                    });
                    // Stopped only after Ann's players are loaded. The wait blocks because the
                    // game's script is a plain action that cannot await.
                    server.App.StopAsync().GetAwaiter().GetResult();
                    // The callback puts the new server into the captured variable, so the finally
                    // block disposes the one started last.
                    script(
                        game,
                        () =>
                            server = TestServer
                                .StartAsync(database, null, $"--Server:Address={address}")
                                .GetAwaiter()
                                .GetResult()
                    );
                }
            );
        }
        finally
        {
            await server.DisposeAsync();
        }
    }

    /// <summary>
    /// Asks the store, not the editor or the preferences, so a name kept only on the device does
    /// not pass for a saved one.
    /// </summary>
    private static string? StoredName(HeadlessGame game) =>
        game.Get(() =>
            (string?)
                game.Await(FirebaseDocumentPaths.GetLBUserData(FriendPlayers.Ann)!.GetAsync()).ToDictionary()[
                    "DisplayName"
                ]
        );
}
