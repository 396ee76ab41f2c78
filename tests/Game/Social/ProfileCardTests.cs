/*
 * Plays whole headless games and checks what a player's card shows, and what viewing a card writes
 * to the viewed player's profile. The long test runs four games one after another over one store
 * file: Ann's profile is written, Bob views it, a third player tries to shorten its list of
 * viewers, and Ann reads the result on her own card. Each game leans on what the one before it
 * stored, so their order cannot change. The two shorter tests run one game each, for a signed-out
 * tap on a picture and for the team module's card.
 */
namespace Brisketvale.Tests;

/// <summary>Players' cards, between data folders on one store.</summary>
public class ProfileCardTests
{
    private const string Ann = "1001";
    private const string Bob = "1002";

    private static DocumentReference Profile(string id) => FirebaseDocumentPaths.GetLBUserData(id)!;

    /// <summary>
    /// Reads the document from the store again at each call, so that comparisons see what was
    /// written and not a copy that the game holds in memory.
    /// </summary>
    private static Dictionary<string, object?> Stored(HeadlessGame game, string id) =>
        game.Await(Profile(id).GetAsync()).ToDictionary();

    /// <summary>Signed in, on the map, where the team canvas comes.</summary>
    private static Save SignedInOnMap(string id, string email, int seed) =>
        Saves.OnMap(12).With(() => SignedIn(id, email)) with
        {
            Seed = seed,
        };

    private static void SignedIn(string id, string email)
    {
        // These keys only make the device remember an account. The store has its own sign-in,
        // which JoinStore makes once the game runs.
        SPrefs.SetInt(SignInState.FormatKey, 1);
        SPrefs.SetString(DBKeys.Login_UserID, id);
        SPrefs.SetString(nameof(StaticGameVariables.SignInPlatform.Google), email);
    }

    private static void JoinStore(HeadlessGame game, string id, string email, bool isNew = true)
    {
        // The sign-in to the store waits until the map has settled. The link of ID and e-mail is
        // kept in the store, so a player linked in an earlier game on the same store passes isNew
        // as false, as Ann does in the last game.
        game.SettleOnMap().SignInToStore(email);
        if (isNew)
            game.Link(id, email);
        // A game that starts on the map has no hub, which the title makes.
        game.StartHub();
    }

    private static NewAboutProfilePopup OpenCard(HeadlessGame game, LBUserDetail user)
    {
        // The card gets its user some time after OpenPopup returns, so both conditions are waited
        // for, up to 10 seconds, before a test reads the card.
        var card = NewAboutProfilePopup.instance!;
        card.OpenPopup(user);
        game.Until(() => card.isPopupOn && card.user is not null, 10).Wait(1);
        return card;
    }

    [Fact]
    public void A_viewer_is_added_to_the_viewed_player_s_list_alone_and_the_owner_s_card_counts_and_shows_them()
    {
        // A fresh temporary directory lets the four games below share one database file while two
        // runs of the test never meet in it.
        var store = Path.Join(Directory.CreateTempSubdirectory("brisketvale-store-").FullName, "documents.db");
        InGame(
            Saves.Bare.OnSharedStore(store),
            game =>
            {
                game.Until(() => FirebaseDocumentPaths.IsFirebaseInitialized());
                game.SignInToStore("ann@example.com");
                game.Link(Ann, "ann@example.com");
                var now = new DateTimeOffset(GameUtilities.Now).ToUnixTimeSeconds();
                game.Await(
                    Profile(Ann)
                        .SetAsync(
                            new Dictionary<string, object>
                            {
                                ["ID"] = Ann,
                                ["DisplayName"] = "<b>Bo</b>",
                                ["ReachLevel"] = 12,
                                ["ReachTruck"] = 2,
                                ["MaxWinStreak"] = 4,
                                ["IsPurchasedCookPass"] = true,
                                ["ViewedUsers"] = "7,9",
                                ["TeamID"] = "",
                                ["LastUpdateTime"] = now,
                            }
                        )
                );
            }
        );
        InGame(
            SignedInOnMap(Bob, "bob@example.com", seed: 2).OnSharedStore(store),
            game =>
            {
                JoinStore(game, Bob, "bob@example.com");
                var ann = game.Await(UserManager.GetUserFromServerByID(Ann))!;
                // Taken before the offline try, so the comparison further down covers that try as
                // well as the real view.
                var before = Stored(game, Ann);

                // Offline, the card must refuse to open. The user was fetched beforehand, so it is
                // the opening itself that is refused.
                game.Online(false);
                NewAboutProfilePopup.instance!.OpenPopup(ann);
                game.UntilSees("Please Check Your Internet Connection", 2).Wait(3);
                Assert.False(NewAboutProfilePopup.instance.isPopupOn);
                game.Online(true).Wait(3);

                // B taps A in the community's list of top players.
                game.Tap("Community").Until(() => NewComunityPopup.Instance!.isPopupOn, 10).Wait(1);
                // Single also checks that the list holds Ann in one row and not in several.
                game.Click(() => Scenes.All<PlayerCell>().Single(row => row.userDetail?.ID == Ann).Node);
                var card = NewAboutProfilePopup.instance!;
                game.Until(() => card.isPopupOn && card.user is not null, 10).Wait(1);
                // With the list hidden, the name and ID looked for next can only come from the
                // card.
                NewComunityPopup.Instance!.Node.Hide();
                game.Sees("User ID: 1001").Sees("<b>Bo</b>");
                // The card shows one less than the stored level and truck, 12 giving 11 and 2
                // giving 1, and dashes for the streak although 4 is stored.
                Assert.Equal(
                    ["11", "1", "---"],
                    new[] { "Level", "Trucks completed", "Best win streak" }.Select(Shown)
                );
                // Ann's profile has IsPurchasedCookPass set, which brings the golden frame. The
                // frame is found as the third child of the picture, so a change in the order of
                // those children breaks this line.
                Assert.Same(
                    APIHandler.THIS.teamModuleScriptable.GoldenFrame,
                    Scenes.Find("Picture")!.Children[2].Get<Image>()!.Picture
                );
                var after = Stored(game, Ann);
                // Bob's ID goes to the end of the list, once: "7,9" becomes "7,9,1002".
                Assert.Equal("7,9,1002", after["ViewedUsers"]);
                // The same keys must be there before the values are compared, as before[key] would
                // throw for a new one.
                Assert.Equal(before.Keys.Order(), after.Keys.Order());
                Assert.Equal(
                    ["LastUpdateTime", "ViewedUsers"],
                    after.Keys.Where(key => !Equals(before[key], after[key])).Order()
                );
                // No friends manager runs, so no friend action shows.
                Assert.Null(Scenes.Find("Add friend"));
                card.ClosePopup();
                game.Wait(1);

                // Once a friends manager has the player's friends, the card offers a request, and then tells it sent.
                GameFriendsManager.Create().Spawn();
                // Spawning the manager does not finish its setup here. The card is opened again
                // only after isInitialized turns true, as the friend button depends on it.
                GameFriendsManager.Instance!.InitializeGameFriendsManagerData();
                game.Until(() => GameFriendsManager.Instance.isInitialized, 5);
                OpenCard(game, ann);
                // Bob is in the list already, so this second view must not move the update time
                // that his first one set.
                Assert.Equal(after["LastUpdateTime"], Stored(game, Ann)["LastUpdateTime"]);
                game.Tap("Add friend").UntilSees("Request sent", 2);
                Assert.NotNull(Scenes.Find("Request sent"));
                Assert.Null(Scenes.Find("Add friend"));
            }
        );
        InGame(
            Saves.Bare.OnSharedStore(store) with
            {
                Seed = 3,
            },
            game =>
            {
                game.Until(() => FirebaseDocumentPaths.IsFirebaseInitialized());
                game.SignInToStore("cy@example.com");
                game.Link("1003", "cy@example.com");
                // A third player adds herself but drops viewer 7 in the same write. The store has
                // to refuse the whole of it, leaving neither change behind.
                var dropped = Profile(Ann)
                    .UpdateAsync(new Dictionary<string, object> { ["ViewedUsers"] = "9,1002,1003" });
                // Polling for completion lets the task end in a fault, which is then read from the
                // task itself.
                game.Until(() => dropped.IsCompleted);
                Assert.True(dropped.IsFaulted);
                Assert.Equal("7,9,1002", Stored(game, Ann)["ViewedUsers"]);
            }
        );
        InGame(
            SignedInOnMap(Ann, "ann@example.com", seed: 4).OnSharedStore(store),
            game =>
            {
                JoinStore(game, Ann, "ann@example.com", isNew: false);
                // CurrentUser.User has to be loaded before it is handed to the card.
                game.Await(APIHandler.THIS.LoadUserAndTeamsIfNotLoaded_UsingTask(canShowLoading: false));
                var card = OpenCard(game, CurrentUser.User);
                // The count is that of the IDs in "7,9,1002", whether or not they have a profile.
                Assert.Equal("3", Scenes.Find("Views count")!.Get<Label>()!.Text);
                // Of the three viewers only Bob gets a picture, as no profile is written for 7 or
                // 9 in this store. Slots not in use are filtered out by their parent's state
                // before their user is read.
                card.ViewsClick();
                Assert.Equal(
                    [Bob],
                    card.profilePictures.Where(slot => slot.Node.Parent!.Active).Select(slot => slot.userDetail!.ID)
                );
            }
        );
    }

    /// <summary>
    /// Finds the label by its node's name, so "Level" reads the node "Level value".
    /// </summary>
    private static string Shown(string statistic) => Scenes.Find($"{statistic} value")!.Get<Label>()!.Text;

    [Fact]
    public void Signed_out_a_picture_tap_asks_the_player_to_sign_in() =>
        InGame(
            Saves.OnMap(12),
            game =>
            {
                // This save has no sign-in keys, unlike those from SignedInOnMap, so the tap must
                // end in the request and not in a card.
                var picture = ProfilePictureController.Create();
                picture.SetData(new() { ID = Bob });
                picture.OnButtonClick();
                game.UntilSees("Please sign in!", 2);
            }
        );

    /// <summary>
    /// An ID of seven digits keeps its first five, and the stars outnumber the two digits they
    /// replace. An ID of five digits is shown whole.
    /// </summary>
    [Theory]
    [InlineData("1234567", "12345*******")]
    [InlineData("12345", "12345")]
    public void The_team_module_s_card_masks_a_long_id_and_shows_no_team_that_is_not_loaded(string id, string shown) =>
        InGame(
            Saves.OnMap(12),
            game =>
            {
                game.Until(() => PopupManager.THIS is not null, 10);
                var popups = PopupManager.THIS!;
                // The popup is switched on first and gets its data after that.
                popups.WhichPopupOn(SelectPopup.AboutUserPopup, true);
                popups.SetDataAboutUserPopup(
                    new()
                    {
                        ID = id,
                        DisplayName = "<b>Bo</b>",
                        ReachLevel = 12,
                        TeamID = "77",
                    }
                );
                game.Wait(1).Sees(shown).Sees("<b>Bo</b>").Sees("---");
                // Team 77 is not loaded in this game, so the card shows dashes and its team tab
                // stays closed.
                Assert.False(AboutUserPopup.instance!.aboutTeamTab.Panel.Active);
            }
        );
}
