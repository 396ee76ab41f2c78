using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Chat;

/// <summary>
/// Follows the team's chat: one listener on every member document, turning each added, changed and removed field into
/// one message change. Messages are held by author and time, so two members' messages of one second both stay.
/// </summary>
public static class CurrentTeamChatListener
{
    /// <summary>The messages received for the listened team, by their author's id and their second.</summary>
    public static Dictionary<(string UserID, long Messagetime), MessageTypesClass> ChatHistroyDict { get; } = [];

    private static ListenerRegistration? chatlistener;

    public static bool IsTeamChatListnerActive() => chatlistener is not null;

    /// <summary>
    /// Listens to the team's chat in place of the one before. Does nothing while teams are closed, offline or signed
    /// out; the error callback hears a listener that failed.
    /// </summary>
    public static void StartListener(
        string teamID,
        Action<MessageTypesClass, DocumentChangeType, string> callback,
        Action<ServiceException>? fallback
    )
    {
        if (APIHandler.IsCommingSoon || InternetConnection.IsInternetOff || !SignInState.IsLoggedIn)
            return;
        chatlistener?.Stop();
        ChatHistroyDict.Clear();
        if (string.IsNullOrWhiteSpace(teamID))
            return;
        try
        {
            if (FirebaseDocumentPaths.GetLBTeamChatHistory(teamID) is not { } messages)
                return;
            chatlistener = messages.Listen(snapshot => OnSnapshot(snapshot, teamID, callback), fallback);
        }
        catch (Exception failure) when (failure is ArgumentException or ServiceException)
        {
            DebugClass.DebugErrorMessage($"The team chat could not be listened to: {failure.Message}");
        }
    }

    public static void StopListner()
    {
        chatlistener?.Stop();
        chatlistener = null;
    }

    private static void OnSnapshot(
        QuerySnapshot snapshot,
        string teamID,
        Action<MessageTypesClass, DocumentChangeType, string> callback
    )
    {
        // A game that is closing hears no more.
        if (Stage.Current.IsQuitRequested)
        {
            StopListner();
            return;
        }
        try
        {
            foreach (var change in snapshot.Changes)
                Apply(change, teamID, callback);
            CurrentTeam_ChatManager.RaiseOnTeamsPanelChatModified();
        }
        catch (Exception failure) when (failure is ServiceException or InvalidOperationException)
        {
            DebugClass.DebugErrorMessage($"The team chat's change could not be applied: {failure.Message}");
        }
    }

    /// <summary>Applies one member document's change; a document of a player the directory does not know is ignored.</summary>
    public static void Apply(
        DocumentChange change,
        string teamID,
        Action<MessageTypesClass, DocumentChangeType, string> callback
    )
    {
        DBKeys.CountChange(change.Type);
        var authorId = change.Document.Id;
        if (AllUsers.GetUserDetail(authorId) is not { } author)
            return;
        var fields = change.Document.ToDictionary();
        switch (change.Type)
        {
            case DocumentChangeType.Added:
                foreach (var (name, value) in fields)
                    if (Read(teamID, author, name, value) is { } read && !ChatHistroyDict.ContainsKey(Key(read)))
                        Add(read, teamID, callback);
                break;
            case DocumentChangeType.Modified:
                foreach (var (name, value) in fields)
                    Modify(Read(teamID, author, name, value), teamID, callback);
                RemoveMissing(authorId, fields, teamID, callback);
                break;
            case DocumentChangeType.Removed:
                foreach (var name in fields.Keys)
                    if (long.TryParse(name, out var time) && ChatHistroyDict.Remove((authorId, time), out var held))
                        callback(held, DocumentChangeType.Removed, teamID);
                break;
        }
    }

    private static (string, long) Key(MessageTypesClass message) => (message.UserID, message.Messagetime);

    private static MessageTypesClass? Read(string teamID, LBUserDetail author, string name, object? value) =>
        MessageTypesClass.FromStoredField(teamID, author.ID, author.DisplayName, name, value);

    private static void Add(
        MessageTypesClass read,
        string teamID,
        Action<MessageTypesClass, DocumentChangeType, string> callback
    )
    {
        callback(read, DocumentChangeType.Added, teamID);
        ChatHistroyDict[Key(read)] = read;
    }

    /// <summary>A held message whose text, as read, changed takes the new text; one not held is added.</summary>
    private static void Modify(
        MessageTypesClass? read,
        string teamID,
        Action<MessageTypesClass, DocumentChangeType, string> callback
    )
    {
        if (read is null)
            return;
        try
        {
            if (!ChatHistroyDict.TryGetValue(Key(read), out var held))
                Add(read, teamID, callback);
            else if (held.Message != read.Message)
            {
                held.Message = read.Message;
                callback(held, DocumentChangeType.Modified, teamID);
            }
        }
        catch (Exception failure) when (failure is ServiceException or InvalidOperationException)
        {
            DebugClass.DebugErrorMessage($"A team chat message could not be changed: {failure.Message}");
        }
    }

    /// <summary>
    /// Reports the author's held messages whose field has gone, when the document holds fewer fields than the author
    /// has messages held.
    /// </summary>
    private static void RemoveMissing(
        string authorId,
        Dictionary<string, object?> fields,
        string teamID,
        Action<MessageTypesClass, DocumentChangeType, string> callback
    )
    {
        var held = ChatHistroyDict.Values.Where(message => message.UserID == authorId).ToList();
        if (fields.Count >= held.Count)
            return;
        foreach (var message in held.Where(message => !fields.ContainsKey(message.FieldName)))
        {
            callback(message, DocumentChangeType.Removed, teamID);
            ChatHistroyDict.Remove(Key(message));
        }
    }
}
