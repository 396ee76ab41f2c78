/*
 * Does the store work of the team chat, where each member has one document and each message is one
 * of its fields. The class's entry methods get their document or collection through Path, where
 * null means there is nothing to work on, then start an async worker without waiting for it.
 * Changes to messages run in a transaction on the member's document, so they are decided on the
 * fields as they stand then. The workers catch the store's ServiceException themselves: it is
 * logged or told on screen, and those with a result turn it into false, a null list or
 * Removal.Failed. They also add to the shared tallies in DBKeys.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

public static partial class Team_Chat_Operations
{
    /// <summary>
    /// Shown when the directory has no entry, or no display name, for the document's id.
    /// </summary>
    private const string UnknownAuthor = "TeamMate";

    /// <summary>What a removal did to one member document.</summary>
    private enum Removal
    {
        Failed,
        /// <summary>
        /// No field matched, so nothing was written. Removes answers false for this, while
        /// RemoveEverywhere does not count it as a failure.
        /// </summary>
        Untouched,
        Removed,
    }

    /// <summary>The messages stored in one member document, named by the author's name in the directory.</summary>
    public static IEnumerable<MessageTypesClass> ReadMessages(string teamId, DocumentSnapshot document)
    {
        var author = AllUsers.GetUserDetail(document.Id)?.DisplayName ?? UnknownAuthor;
        // The iterator is lazy: fields are parsed only while the caller enumerates, and those that
        // are no message are skipped.
        foreach (var (name, value) in document.ToDictionary())
            if (MessageTypesClass.FromStoredField(teamId, document.Id, author, name, value) is { } message)
                yield return message;
    }

    /// <summary>A member's document in a team's chat, or null before the store has started or for a blank id.</summary>
    private static DocumentReference? MemberDocument(string? teamId, string? userId) =>
        string.IsNullOrWhiteSpace(userId) ? null : Path(teamId, chat => chat.Document(userId));

    private static CollectionReference? Messages(string? teamId) => Path(teamId, chat => chat);

    /// <summary>
    /// Both lookups share these guards. The selector runs inside the try too, so an
    /// ArgumentException over a malformed member id also ends as null.
    /// </summary>
    private static T? Path<T>(string? teamId, Func<CollectionReference, T> within)
        where T : class
    {
        if (string.IsNullOrWhiteSpace(teamId))
            return null;
        try
        {
            return FirebaseDocumentPaths.GetLBTeamChatHistory(teamId) is { } chat ? within(chat) : null;
        }
        catch (ArgumentException badId)
        {
            DebugClass.DebugErrorMessage($"No team chat lies there: {badId.Message}");
            return null;
        }
    }

    /// <summary>Calls back with the work's answer once it has come.</summary>
    internal static async Task Answer(Task<bool> work, Action<bool>? callback)
    {
        // The workers passed in answer a ServiceException with false, so a store failure still
        // reaches the callback. Any other exception leaves here before the call.
        var result = await work;
        callback?.Invoke(result);
    }

    private static async Task<bool> Removes(Task<Removal> removal) => await removal == Removal.Removed;

    private static async Task<bool> Post(DocumentReference document, MessageTypesClass message, bool isTyped)
    {
        var (value, wanted) = (message.StoredValue, message.Messagetime);
        try
        {
            var time = await document.RunTransactionAsync(stored =>
            {
                // A retried join finds its notice or request standing, and the chat takes no second.
                if (AccessRules.IsAskedToJoin(stored.Fields, value))
                    return new TransactionStep<long?>(null);
                // Counting starts from the wanted second within the step, so a repeated run would
                // judge the newer fields afresh. With 100 and 101 taken, a message wanted at 100
                // is stored under 102.
                var time = wanted;
                while (stored.Fields?.ContainsKey(MessageTypesClass.FieldOf(time)) == true)
                    time++;
                return new TransactionStep<long?>(
                    time,
                    new Dictionary<string, object> { [MessageTypesClass.FieldOf(time)] = value }
                );
            });
            // The message takes the second it was stored under, because FieldName is built from it
            // and later changes or deletions look for that field. A null time means nothing was
            // written; the message keeps its own second and the answer is still true.
            message.Messagetime = time ?? wanted;
            return true;
        }
        catch (ServiceException failure)
        {
            const string What = "A team chat message could not be sent";
            // Told on screen as a refusal or as a server out of reach, whichever it was.
            if (isTyped)
                StoreWrites.Tell(What, failure);
            else
                DebugClass.DebugErrorMessage($"{What}: {failure.Message}");
            return false;
        }
        finally
        {
            DBKeys.updateCount++;
        }
    }

    private static async Task Change(DocumentReference document, MessageTypesClass message)
    {
        var entry = message.ToStorageEntry();
        try
        {
            // Only a field that still exists is overwritten, so a message deleted meanwhile is not
            // brought back.
            var isChanged = await document.RunTransactionAsync(stored =>
                stored.Fields?.ContainsKey(message.FieldName) == true
                    ? new TransactionStep<bool>(true, entry)
                    : new TransactionStep<bool>(false)
            );
            DBKeys.readCount++;
            if (isChanged)
                DBKeys.updateCount++;
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"A team chat message could not be changed: {failure.Message}");
        }
    }

    /// <summary>
    /// Removes the matching fields of one member document as it stands, in one transaction, and deletes the document
    /// when asked to and nothing else is left in it.
    /// </summary>
    private static async Task<Removal> RemoveMessages(
        DocumentReference document,
        Func<string, object?, bool> isRemoved,
        bool deletesEmptied
    )
    {
        try
        {
            var (removal, isDeleted) = await document.RunTransactionAsync(stored =>
            {
                var fields = stored.ToDictionary();
                var removed = fields.Where(field => isRemoved(field.Key, field.Value)).Select(field => field.Key);
                // FieldValue.Delete is a marker that makes the update drop the field instead of
                // storing a value.
                Dictionary<string, object> changes = removed.ToDictionary(name => name, _ => (object)FieldValue.Delete);
                if (changes.Count == 0)
                    return new TransactionStep<(Removal, bool)>((Removal.Untouched, false));
                // Equal counts mean that every field matched. With three fields and three matches
                // the document itself goes, if the caller asked for that; with two matches only
                // those fields go.
                return deletesEmptied && changes.Count == fields.Count
                    ? TransactionStep<(Removal, bool)>.Delete((Removal.Removed, true))
                    : new((Removal.Removed, false), changes);
            });
            DBKeys.readCount++;
            if (isDeleted)
                DBKeys.deleteCount++;
            else if (removal == Removal.Removed)
                DBKeys.updateCount++;
            return removal;
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"Team chat messages could not be removed: {failure.Message}");
            return Removal.Failed;
        }
    }

    private static void RemoveFromEveryMember(string teamID, MessageType[] kinds, Action<bool> callback)
    {
        // Ends without calling back, whereas a chat that cannot be located answers false below.
        if (IsModuleOff || IsOffline)
            return;
        if (!AllUsers.IsInitialized())
            AllUsers.Initialize();
        if (Messages(teamID) is not { } messages)
        {
            callback(false);
            return;
        }
        Answer(RemoveEverywhere(messages, kinds), callback).Forget();
    }

    /// <summary>
    /// True once every member document that held such a message has lost it. Only the messages that the read found
    /// are removed, so one posted since stays.
    /// </summary>
    private static async Task<bool> RemoveEverywhere(CollectionReference messages, MessageType[] kinds)
    {
        QuerySnapshot chat;
        try
        {
            chat = await messages.GetAsync();
            DBKeys.readCount++;
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"A team chat could not be read: {failure.Message}");
            return false;
        }
        List<Task<Removal>> removals = [];
        foreach (var document in chat.Documents)
        {
            var found = document
                .ToDictionary()
                .Where(field =>
                    MessageTypesClass.KindOfStoredField(field.Key, field.Value) is { } kind && kinds.Contains(kind)
                )
                .ToDictionary();
            // A document without a match costs no transaction. Inside it, name and value must both
            // equal what was read: a field 100 read as "ChatType:hi" and since changed to
            // "ChatType:hey" stays.
            if (found.Count > 0)
                removals.Add(
                    RemoveMessages(
                        document.Reference,
                        (name, value) => found.TryGetValue(name, out var read) && Equals(read, value),
                        deletesEmptied: false
                    )
                );
        }
        // An empty list of removals gives true, since there was nothing to remove.
        return !(await Task.WhenAll(removals)).Contains(Removal.Failed);
    }

    private static async Task Fetch(
        string teamId,
        CollectionReference messages,
        Action<bool, List<MessageTypesClass>?> callback
    )
    {
        List<MessageTypesClass> history = [];
        try
        {
            // Documents whose author is not in the directory are left out of the history.
            foreach (var document in (await messages.GetAsync()).Documents)
                if (AllUsers.GetUserDetail(document.Id) is not null)
                    history.AddRange(ReadMessages(teamId, document));
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"A team chat could not be read: {failure.Message}");
            callback(false, null);
            return;
        }
        // Called outside the try, so an exception from the callback is not taken for a failed read
        // and answered a second time.
        callback(true, history);
    }

    private static async Task Delete(DocumentReference document)
    {
        try
        {
            await document.DeleteAsync();
            DBKeys.deleteCount++;
        }
        catch (ServiceException failure)
        {
            // DeleteChat does not await this task, so its own catch would not see a failure of the
            // deletion.
            DebugClass.DebugErrorMessage("Delete error : " + failure.Message);
        }
    }

    private static async Task<bool> DeleteEvery(CollectionReference chats)
    {
        try
        {
            // ToList starts each deletion exactly once; enumerating the bare query again would
            // send them again.
            var deletions = (await chats.GetAsync()).Documents.Select(chat => chat.Reference.DeleteAsync()).ToList();
            await Task.WhenAll(deletions);
            // Reached only when all deletions succeeded. After a failure the answer is false,
            // though some documents may already be gone.
            DBKeys.deleteCount += deletions.Count;
            return true;
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The team chats could not be deleted: {failure.Message}");
            return false;
        }
    }
}
