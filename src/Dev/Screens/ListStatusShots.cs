/*
 * Describes screenshots of lists that have nothing to show, either because the store holds nothing
 * or because it cannot be reached. The first shots cross each entry of Lists with each entry of
 * Looks, sharing one script that opens the community, fails the store if asked, opens the list and
 * waits. Two more shots, of the community itself and of the pass leaderboard, have their own
 * scripts because the store must fail at another point.
 */
namespace Brisketvale.Dev;

/// <summary>
/// The lists that load from the store, signed in with nothing stored: each says that it found none, and with the store
/// failing, that it could not load.
/// </summary>
public sealed class ListStatusShots : IShots
{
    /// <summary>
    /// Each Open runs with the community popup already up. The inbox is reached from the map, so
    /// its entry escapes the popup first.
    /// </summary>
    private static readonly (string Name, Action<HeadlessGame> Open)[] Lists =
    [
        ("global-chat", game => game.Tap("GlobalChat")),
        ("playmates", game => game.Tap("Playmates")),
        ("friend-requests", game => game.Run(() => FriendsRequestPopupController.instance!.OpenPopup())),
        ("inbox-messages", game => game.Escape().Wait(1).OpenInbox().Tap("Messages")),
    ];

    /// <summary>
    /// The kind ends the shot's name, as in list-playmates-unloaded, and the flag decides whether
    /// the store fails.
    /// </summary>
    private static readonly (string Kind, bool IsFailing)[] Looks = [("none", false), ("unloaded", true)];

    public IEnumerable<Shot> Shots =>
        [
            .. Lists.SelectMany(list =>
                Looks.Select(look => new Shot(
                    $"list-{list.Name}-{look.Kind}",
                    FriendsVerbs.SignedInOnMap.With(() => MyDB.SETDATA(DBKeys.IsGlobalChatWarningShowen, 1)),
                    game =>
                    {
                        game.SettleOnMap().WithHub();
                        game.Run(() =>
                        {
                            game.LinkNew();
                            SPrefs.SetInt(GlobalTabContent.UserChatWarningSaveKey, 1);
                        });
                        // The community opens while the store still works, so a failure shows in
                        // the list and not in the popup around it.
                        game.Tap("Community").Until(() => NewComunityPopup.Instance!.isPopupOn, 10).Wait(1);
                        if (look.IsFailing)
                            game.Run(() =>
                            {
                                // As before the first load, with the store out of reach.
                                GlobalChatManager.Instance!.ClearStore();
                                // Anything loaded while the community opened has to go, or the
                                // list could show it instead of failing to load.
                                GameFriendsManager.Instance!.ClearManagerData();
                                Phone.Platform.Database!.Line.State = ServiceState.Failing;
                            });
                        list.Open(game);
                        // Outlasts the time a list keeps trying, so that its final sentence is on
                        // screen.
                        game.Wait(ListStatus.Patience + 2);
                    }
                ))
            ),
            new(
                "list-community-unloaded",
                FriendsVerbs.SignedInOnMap,
                game =>
                {
                    game.SettleOnMap().WithHub().Run(() => game.LinkNew());
                    // The store fails before the tap here, since it is the community's own load
                    // that must fail.
                    game.Run(() => Phone.Platform.Database!.Line.State = ServiceState.Failing);
                    game.Tap("Community").UntilSees(ListStatus.FailedSentence, ListStatus.Patience + 5).Wait(0.5);
                }
            ),
            new(
                "list-pass-leaderboard-unloaded",
                PassLeaderboardVerbs.Holder(),
                game =>
                {
                    game.SettleOnMap().WithHub().Run(() => game.OpenPass());
                    // The pass opens with a working store, and only the leaderboard's load meets
                    // the failure.
                    game.Run(() => Phone.Platform.Database!.Line.State = ServiceState.Failing);
                    game.Tap("PassLeaderboardButton").Wait(ListStatus.Patience + 2);
                }
            ),
        ];
}
