namespace Brisketvale.Dev;

/// <summary>The friends screens on the map: the request popup, the notice and the playmates tab.</summary>
public sealed class PlaymatesShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "friend-request-popup",
                SignedIn,
                game =>
                    game.ToMap()
                        .Run(() => Enter(game, asked: false))
                        .Run(() => FriendsRequestPopupController.instance!.OpenPopup())
                        .Wait(1.5)
            ),
            new(
                "friend-request-notice",
                SignedIn,
                game => game.ToMap().Run(() => Enter(game, asked: true)).UntilSees("Kim Grill").Wait(1)
            ),
            new(
                "playmates-tab",
                SignedIn,
                game => game.ToMap().Run(() => Enter(game, asked: true)).Tap("Community").Tap("Playmates", 10).Wait(1.5)
            ),
        ];

    private static Save SignedIn => Saves.OnMap(30).With(AccountVerbs.SignedInAs1001);

    /// <summary>Inside the game: the player is 1001, with 1002 near the player's level, who may have asked.</summary>
    private static void Enter(HeadlessGame game, bool asked)
    {
        game.Until(() => FirebaseDocumentPaths.IsFirebaseInitialized());
        game.SignInToStore(AccountVerbs.Email);
        game.Link("1001", AccountVerbs.Email);
        game.Link("1002");
        game.Await(
            FirebaseDocumentPaths
                .GetLBUserData("1002")!
                .SetAsync(
                    new Dictionary<string, object>
                    {
                        ["ID"] = "1002",
                        ["DisplayName"] = "Kim Grill",
                        ["ReachLevel"] = 34,
                        ["Slogan"] = "Smoke low and slow",
                        ["AvtarPic"] = 2,
                        ["Gender"] = "Female",
                        ["LastUpdateTime"] = new DateTimeOffset(GameUtilities.Now).ToUnixTimeSeconds(),
                    }
                )
        );
        // A game that starts on the map has no hub, which the title makes.
        if (APIHandler.instance is null)
            APIHandler.Create().Spawn();
        game.Until(() => PopupManager.THIS is not null, 10);
        SignInState.UpdateFromKeys();
        var isLoaded = false;
        UserManager.CreateOrUpdateCurrentUserDetails(_ => isLoaded = true);
        game.Until(() => isLoaded);
        game.Await(APIHandler.THIS.LoadUserAndTeamsIfNotLoaded_UsingTask(canShowLoading: false));
        var manager = GameFriendsManager.Instance!;
        manager.InitializeGameFriendsManagerData();
        game.Until(() => manager.isInitialized, 10);
        // The notice takes the requests held as seen, as on a later visit of the map.
        PlaymateFriendsNotificationPopUp.HasPendingRequest();
        if (asked)
            game.Await(
                Services
                    .Database.Collection(AccessRules.Friends)
                    .Document("1001")
                    .SetAsync(
                        new Dictionary<string, object>
                        {
                            ["UserGameFriendsData"] = new UserGameFriendsData
                            {
                                gameFriendRequests = [new("1002", "1001")],
                            }.ToJson(),
                        }
                    )
            );
    }
}
