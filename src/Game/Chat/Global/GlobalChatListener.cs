using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Chat;

/// <summary>
/// Follows the global chat: one listener on every sender's document, whose snapshots go to the store in the order
/// they came, each message once its sender is in the directory.
/// </summary>
public static class GlobalChatListener
{
    private static ListenerRegistration? listener;

    // The snapshots' turns: each waits for the one before, which may be fetching senders' profiles.
    private static Task turn = Task.CompletedTask;

    // Raised by each stop, so that a snapshot heard before it hands nothing on.
    private static int listening;

    public static bool IsListening => listener is not null;

    /// <summary>Listens to the whole chat, in place of any listener before; the first snapshot ends the store's start.</summary>
    public static void ListenGlobalChatData()
    {
        RemoveGlobalChatListeners();
        if (FirebaseDocumentPaths.GetGlobalChatCollection is not { } chat)
            return;
        var round = listening;
        var isFirst = true;
        listener = chat.Listen(
            snapshot =>
            {
                var wasFirst = isFirst;
                isFirst = false;
                turn = TakeTurn(turn, snapshot, round, wasFirst);
            },
            failure => DebugClass.DebugErrorMessage($"The global chat stopped listening: {failure.Message}")
        );
    }

    public static void RemoveGlobalChatListeners()
    {
        listening++;
        listener?.Stop();
        listener = null;
    }

    /// <summary>Hands each message of the snapshot's added and changed documents to the store.</summary>
    public static async Task GlobalChatDataChangeOperations(QuerySnapshot snapshot)
    {
        var round = listening;
        List<(GlobalChatData Data, bool IsModified)> heard = [];
        foreach (var change in snapshot.Changes)
        {
            switch (change.Type)
            {
                case DocumentChangeType.Added:
                    DBKeys.readCount++;
                    break;
                case DocumentChangeType.Modified:
                    DBKeys.updateCount++;
                    break;
                default:
                    DBKeys.deleteCount++;
                    continue;
            }
            foreach (var (name, value) in change.Document.ToDictionary())
                if (GlobalChatData.FromStoredField(name, value) is { } data)
                    heard.Add((data, change.Type == DocumentChangeType.Modified));
        }
        var strangers = heard
            .Select(message => message.Data.chatUserID)
            .Distinct()
            .Where(sender => AllUsers.GetUserDetail(sender) is null);
        await Task.WhenAll(strangers.Select(FetchSender));
        if (round != listening)
            return;
        // In time order, so that the panel adds its rows in the chat's order.
        foreach (var (data, isModified) in heard.OrderBy(message => message.Data.chatTime))
        {
            if (GlobalChatManager.Instance is not { } store || AllUsers.GetUserDetail(data.chatUserID) is null)
                continue;
            if (isModified)
                store.GlobalChatDataModified(data);
            else
                store.GlobalChatDataAdded(data);
        }
    }

    /// <summary>Takes the snapshot in once the one before is in. A snapshot that fails is logged, and the next go on.</summary>
    private static async Task TakeTurn(Task before, QuerySnapshot snapshot, int round, bool isFirst)
    {
        await before;
        if (round != listening)
            return;
        try
        {
            await GlobalChatDataChangeOperations(snapshot);
        }
        catch (Exception failure)
        {
            Log.Error("The global chat's change could not be taken in.", failure);
        }
        if (isFirst && round == listening)
            GlobalChatManager.Instance?.OnInitializationFinished();
    }

    /// <summary>Puts the sender's profile into the directory, when the store has one.</summary>
    private static Task FetchSender(string senderId)
    {
        var fetched = new TaskCompletionSource();
        UserManager.FetchUser(
            senderId,
            (isFound, user) =>
            {
                if (isFound && user is not null)
                    AllUsers.AddOrUpdateUserToAllUser(user);
                fetched.TrySetResult();
            },
            _ => fetched.TrySetResult()
        );
        return fetched.Task;
    }
}
