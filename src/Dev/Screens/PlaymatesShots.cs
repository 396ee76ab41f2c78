namespace Brisketvale.Dev;

/// <summary>The friends screens on the map: the request popup, the notice and the playmates tab.</summary>
public sealed class PlaymatesShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new("friend-request-popup", FriendsVerbs.SignedInOnMap, game => OpenRequests(game).Wait(1.5)),
            new(
                "friend-request-asked",
                FriendsVerbs.SignedInOnMap,
                game => OpenRequests(game).UntilSees(LongestTexts.Name).Wait(1).Tap("Add Friend").Wait(3)
            ),
            new(
                "friend-request-none-suggested",
                FriendsVerbs.SignedInOnMap,
                game => OpenRequests(game, asking: true).Wait(1.5)
            ),
            new(
                "friend-request-search-none",
                FriendsVerbs.SignedInOnMap,
                game =>
                    OpenRequests(game)
                        .UntilSees(LongestTexts.Name)
                        .Run(() => FriendsRequestPopupController.instance!.searchField.Text = "Zed")
                        .Tap("Find")
                        .Wait(3)
            ),
            new(
                "friend-request-notice",
                FriendsVerbs.SignedInOnMap,
                game => game.ToMap().Run(() => Enter(game, asked: true)).UntilSees(LongestTexts.Name).Wait(1)
            ),
            new(
                "friend-request-notice-wide",
                FriendsVerbs.SignedInOnMap,
                game =>
                    game.Run(() => Stage.Current.ScreenSize = new(2424, 1080))
                        .ToMap()
                        .Run(() => Enter(game, asked: true))
                        .UntilSees(LongestTexts.Name)
                        .Wait(1)
            ),
            new(
                "playmates-tab",
                FriendsVerbs.SignedInOnMap,
                game => game.ToMap().Run(() => Enter(game, asked: true)).Tap("Community").Tap("Playmates", 10).Wait(1.5)
            ),
            new(
                "playmates-contacts",
                FriendsVerbs.SignedInOnMap,
                game =>
                    game.ToMap()
                        .Run(() => Enter(game, asked: false))
                        .Tap("Community")
                        .Tap("Playmates", 10)
                        .Wait(1.5)
                        .Click("Contacts")
                        .Wait(1.5)
            ),
        ];

    /// <summary>The map, and on it the request popup of the player of <see cref="Enter"/>.</summary>
    private static HeadlessGame OpenRequests(HeadlessGame game, bool asking = false) =>
        game.ToMap()
            .Run(() => Enter(game, asked: false, asking))
            .Run(() => FriendsRequestPopupController.instance!.OpenPopup());

    /// <summary>
    /// Inside the game: the player is 1001, with 1002 near the player's level, whose name and slogan are as long as
    /// they may be, who may have asked, or whom the player may have asked.
    /// </summary>
    private static void Enter(HeadlessGame game, bool asked, bool asking = false)
    {
        game.BesidePlayer1002(
            new()
            {
                ["ID"] = "1002",
                ["DisplayName"] = LongestTexts.Name,
                ["ReachLevel"] = 34,
                ["Slogan"] = LongestTexts.Slogan,
                ["AvtarPic"] = 2,
                ["Gender"] = "Female",
            }
        );
        var manager = GameFriendsManager.Instance!;
        manager.InitializeGameFriendsManagerData();
        game.Until(() => manager.isInitialized, 10);
        // The notice takes the requests held as seen, as on a later visit of the map.
        PlaymateFriendsNotificationPopUp.HasPendingRequest();
        if (asked || asking)
            game.Await(
                Services
                    .Database.Collection(AccessRules.Friends)
                    .Document("1001")
                    .SetAsync(
                        new Dictionary<string, object>
                        {
                            ["UserGameFriendsData"] = new UserGameFriendsData
                            {
                                gameFriendRequests =
                                [
                                    asked
                                        ? GameFriendRequest.Sent("1002", "1001")
                                        : GameFriendRequest.Sent("1001", "1002"),
                                ],
                            }.ToJson(),
                        }
                    )
            );
        // The popup opens on the record as the store holds it.
        game.Until(() => manager.userGameFriendsData.gameFriendRequests.Count == (asked || asking ? 1 : 0));
    }
}
