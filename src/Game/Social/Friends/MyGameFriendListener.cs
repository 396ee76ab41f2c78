using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Game.Social;

/// <summary>
/// Brings the friendship documents of the player's friends into the friends manager: one document listener for each
/// friendship id among the friend entries. A document that appears, changes or disappears reaches
/// <see cref="OnDataChangeDetected"/> as added, modified or removed; a removed one carries the data last held of it.
/// </summary>
public static class MyGameFriendListener
{
    /// <summary>The registrations of the listener: one for each friendship followed, by its id.</summary>
    private static readonly Dictionary<string, Followed> gameFriendListener = [];

    private static IDocumentDatabase? db => LoginServerReadWriteController.instance.OrNull()?.db;

    /// <summary>Follows each friendship of the friend entries not yet followed, and stops following the others.</summary>
    public static void StartListenerIfNot()
    {
        if (GameFriendsManager.Instance is not { } manager || db is not { } database)
            return;
        var ids = manager
            .userGameFriendsData.gameFriends.Select(friend => friend.friendshipUniqueID)
            .Where(id => !string.IsNullOrWhiteSpace(id))
            .ToHashSet();
        // A friendship whose entry left the record is over, whichever the player hears of first.
        foreach (var gone in gameFriendListener.Keys.Where(id => !ids.Contains(id)).ToList())
        {
            Stop(gone);
            if (manager.GetGameFriendshipDataWithFriendShipId(gone) is { } held)
                manager.RemoveFriendShipData(held.ToJson());
        }
        foreach (var id in ids.Where(id => !gameFriendListener.ContainsKey(id)))
            gameFriendListener[id] = Follow(database, id);
    }

    /// <summary>Follows the friendships anew, from their present state.</summary>
    public static void StartListener()
    {
        RemoveFirebaseListerners();
        StartListenerIfNot();
    }

    /// <summary>Applies one delivery of friendship changes, in order.</summary>
    public static void OnDataChangeDetected(IReadOnlyList<DocumentChange> snapshot)
    {
        foreach (var change in snapshot)
        {
            DBKeys.CountChange(change.Type);
            if (
                GameFriendsManager.Instance is not { } manager
                || !GameFriendsUtilities.DoesGameFriendExistWithFriendShipId(
                    manager.userGameFriendsData,
                    change.Document.Id
                )
            )
                continue;
            var data = change.Document.Fields?[GameFriendsManager.DataStructure.DocumentGameFriendShipData];
            var text = data?.Type == JTokenType.String ? (string?)data : null;
            if (change.Type == DocumentChangeType.Removed)
                manager.RemoveFriendShipData(text);
            else
                manager.SetUserGameFriendShipData(text);
        }
    }

    public static void RemoveFirebaseListerners()
    {
        foreach (var id in gameFriendListener.Keys.ToList())
            Stop(id);
    }

    private static void Stop(string id)
    {
        gameFriendListener[id].Registration.Stop();
        gameFriendListener.Remove(id);
    }

    private static Followed Follow(IDocumentDatabase database, string id)
    {
        var followed = new Followed();
        var document = database.Collection(GameFriendsManager.DataStructure.UserGameFriendshipDataBase).Document(id);
        followed.Registration = document.Listen(
            stored => Deliver(followed, document, stored),
            failure => DebugClass.DebugErrorMessage($"A friendship could not be followed: {failure.Message}")
        );
        return followed;
    }

    private static void Deliver(Followed followed, DocumentReference document, DocumentSnapshot stored)
    {
        DocumentChange change;
        if (stored.Exists)
            change = new(followed.Last is null ? DocumentChangeType.Added : DocumentChangeType.Modified, stored);
        else if (followed.Last is { } last)
            change = new(DocumentChangeType.Removed, new DocumentSnapshot(document, HeldOrLast(document.Id, last)));
        else
            return;
        followed.Last = stored.Fields;
        OnDataChangeDetected([change]);
    }

    /// <summary>A deleted document is heard without its data: it carries what the manager held of it, else its last.</summary>
    private static JObject HeldOrLast(string id, JObject last) =>
        GameFriendsManager.Instance?.GetGameFriendshipDataWithFriendShipId(id) is { } held
            ? new JObject { [GameFriendsManager.DataStructure.DocumentGameFriendShipData] = held.ToJson() }
            : last;

    private sealed class Followed
    {
        public ListenerRegistration Registration = null!;
        public JObject? Last;
    }
}
