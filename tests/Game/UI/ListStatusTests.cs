/*
 * Runs four lists of the community screens through the same two steps, on one signed-in game. Each
 * list is first shown while the store fails and must say so, then shown again with the store
 * working and must say that it is empty. What differs between the lists stands in the Lists table,
 * as actions that forget, open and close. The entries share one game and run in order, so each has
 * to leave the screen as the next one expects it.
 */
namespace Brisketvale.Tests;

public class ListStatusTests
{
    /// <summary>
    /// Compared with whole texts on the screen, so it must match the game's wording exactly.
    /// </summary>
    private const string Failed = "Something Went Wrong! Please Try Again Later!";

    /// <param name="Forget">Drops what the list holds, as before its first load.</param>
    private sealed record List(
        string Name,
        Action Forget,
        Action<HeadlessGame> Open,
        string None,
        Action<HeadlessGame> Close
    );

    /// <summary>
    /// The order matters: the first three need the community popup, where they switch tabs or open
    /// over it, and the inbox entry leaves that popup. A new list that needs the popup therefore
    /// belongs before the inbox.
    /// </summary>
    private static readonly List[] Lists =
    [
        new(
            "global chat",
            () => GlobalChatManager.Instance!.ClearStore(),
            game =>
            {
                // Going through TopPlayers first makes GlobalChat a real change of tab on the
                // second opening too, since this entry's Close does nothing.
                game.Click("TopPlayers").Wait(0.5).Click("GlobalChat").Wait(1);
                // The first opening warns first.
                if (game.Texts.Contains("OK"))
                    game.Click("OK");
            },
            "No messages yet!",
            _ => { }
        ),
        new(
            "friend requests",
            () => GameFriendsManager.Instance!.ClearManagerData(),
            game => game.Run(() => FriendsRequestPopupController.instance!.OpenPopup()),
            "No suggestions yet. Find a player by name or ID.",
            game => game.Run(() => FriendsRequestPopupController.instance!.ClosePopup()).Wait(1)
        ),
        new(
            "playmates",
            () => GameFriendsManager.Instance!.ClearManagerData(),
            game => game.Click("Playmates").Wait(0.5),
            "No playmates yet. Add mates to play together!",
            game => game.Click("TopPlayers").Wait(0.5)
        ),
        new(
            "inbox messages",
            () => InboxHandler.instance!.ReplaceMessages([]),
            game =>
            {
                // Only the first opening finds the community popup still up. On the second it is
                // already gone, and an Escape would go to whatever else is open.
                if (NewComunityPopup.Instance!.isPopupOn)
                    game.Escape().Wait(1);
                game.OpenInbox().Click("Messages");
            },
            "No messages yet.",
            game => game.Tap("Close").Wait(1)
        ),
    ];

    // Each list that loads from the store, signed in: with the store failing it says so, rather than spin or say
    // that there is nothing, and once the store answers again its next showing finds that there is nothing.
    [Fact]
    public void A_list_that_cannot_load_says_so_and_its_next_showing_tries_again() =>
        InGame(
            FriendsVerbs.SignedInOnMap,
            game =>
            {
                game.SettleOnMap().WithHub();
                game.Run(() => game.LinkNew());
                game.Tap("Community").Until(() => NewComunityPopup.Instance!.isPopupOn, 10).Wait(1);
                foreach (var list in Lists)
                {
                    Phone.Platform.Database!.Line.State = ServiceState.Failing;
                    // Entries that an earlier list loaded would hide the failure; friend requests
                    // and playmates share one manager's data.
                    game.Run(list.Forget);
                    list.Open(game);
                    // Waiting past ListStatus.Patience gives the list time to stop waiting for the
                    // store.
                    game.Wait(ListStatus.Patience + 2);
                    Assert.True(game.Texts.Contains(Failed), $"The {list.Name} do not say that they failed.");
                    Assert.DoesNotContain(list.None, game.Texts);
                    list.Close(game);

                    // Forget is not called again here, so the second showing has to retry by
                    // itself after the failed load.
                    Phone.Platform.Database.Line.State = ServiceState.Working;
                    list.Open(game);
                    game.Wait(ListStatus.Patience + 2);
                    Assert.True(game.Texts.Contains(list.None), $"The {list.Name} do not say that they found none.");
                    Assert.DoesNotContain(Failed, game.Texts);
                    list.Close(game);
                }
            }
        );
}
