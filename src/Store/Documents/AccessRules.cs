using Newtonsoft.Json.Linq;

namespace Brisketvale.Store;

/// <summary>
/// The rules that the store applies from the caller's checked identity, the same for every store. A caller speaks for
/// each player id whose registry document lists the caller's signed-in account or names the caller's device. The
/// store hands out player ids from its counter, one at a time, and makes each new id's registry entry itself, naming
/// the device that drew it. The tester and operator tools are for testers alone.
/// </summary>
public static partial class AccessRules
{
    public const string Registry = "UniqueIDPlatformRootNewTST";
    public const string SaveRoot = "SaveUserDataRoot";
    public const string Friends = "UserGameFriendDataBase";
    public const string Friendships = "UserGameFriendshipDataBase";
    public const string Profiles = "LBDataNewTST";
    public const string SocialRoot = "FBLeaderBoardNew/LeaderBoard";
    public const string Inbox = "Inbox";
    public const string JackpotRecord = "FBLeaderBoardNew/SpinRootData";
    private const string Device = "Device";
    private const string EmailAccounts = "Google";
    private const string FriendsField = "UserGameFriendsData";
    private const string FriendshipField = "UserGameFriendShipData";
    private const string ViewedUsersField = "ViewedUsers";
    private const string FriendIdKey = "userID";
    private const string Chat = "gameFriendChatDatas";
    private const string SeenTimes = "lastSeenMessageTime";
    private const string TeamQuestField = "TeamQuestPrefsDatastring";

    /// <summary>What another player may change in a profile: lives asked for, team moves and views.</summary>
    private static readonly string[] OthersProfileKeys =
    [
        "Request",
        "TeamID",
        "IsUserRemovedBytheLeader",
        "ViewedUsers",
        "LastUpdateTime",
    ];

    /// <summary>
    /// The collections that the game writes, "*" standing for any document's id. Nothing reads a collection that no
    /// rule names, so a write to one is for testers alone, whose tests and tools write collections of their own.
    /// </summary>
    private static readonly string[][] GameCollections =
    [
        .. new[]
        {
            $"{SaveRoot}/*/Data",
            Friends,
            Friendships,
            StoreSeeds.CounterCollection,
            Registry,
            JackpotRecord.Split('/')[0],
            $"{SocialRoot}/{Profiles}",
            $"{SocialRoot}/{Teams}",
            $"{SocialRoot}/{TeamChats}",
            $"{SocialRoot}/{TeamChats}/*/{ChatMessages}",
            $"{SocialRoot}/{LivesMail}",
            $"{SocialRoot}/{Inbox}",
            GlobalChat,
            ClockCollection,
        }.Select(collection => collection.Split('/')),
    ];

    /// <summary>Why the caller may not write a document of this collection, or null.</summary>
    private static string? UnnamedRefusal(string documentPath, DatabaseCaller caller)
    {
        var collection = documentPath.Split('/')[..^1];
        return
            caller.IsTester
            || GameCollections.Any(named =>
                named.Length == collection.Length
                && named.Zip(collection).All(step => step.First is "*" || step.First == step.Second)
            )
            ? null
            : $"No rule names the collection \"{string.Join('/', collection)}\": the store takes writes only to the "
                + "game's own collections, but for testers.";
    }

    /// <summary>Whether the rules for this path need the caller's player ids to read it, or to write it.</summary>
    public static bool IsRuled(string path, bool isWrite = false) =>
        path.Split('/')[0] is SaveRoot or Friends or Friendships
        || path.StartsWith($"{SocialRoot}/{Profiles}/")
        || path == JackpotRecord
        || IsChatRuled(path, isWrite)
        || isWrite && (path.StartsWith($"{SocialRoot}/{Teams}/") || path.StartsWith($"{SocialRoot}/{TeamChats}/"));

    /// <summary>The player ids that the caller speaks for, from the documents of <see cref="Registry"/>.</summary>
    public static IReadOnlySet<string> IdsOf(DatabaseCaller caller, IEnumerable<DocumentSnapshot> registry) =>
        registry.Where(entry => Names(caller, entry.Fields)).Select(entry => entry.Id).ToHashSet();

    /// <summary>Why the caller may not read this document, or null.</summary>
    public static string? ReadRefusal(
        string documentPath,
        JObject? stored,
        IReadOnlySet<string> ids,
        DatabaseCaller caller
    ) =>
        documentPath.Split('/') switch
        {
            [SaveRoot, var owner, ..] when !ids.Contains(owner) => NotYours,
            // Never the id: a query by e-mail would turn an e-mail into a player id.
            [Registry, _] when stored is not null && !caller.IsTester && !Names(caller, stored) =>
                "A registry entry is read only by a player it names.",
            [Friendships, _] when stored is not null && !ids.Overlaps(Members(stored)) => NotAMember,
            _ => ChatReadRefusal(documentPath, ids),
        };

    /// <summary>
    /// Whether <see cref="ReadRefusal"/> looks inside the documents of this collection: a store need not parse the
    /// fields of any other's to check a read.
    /// </summary>
    public static bool ReadsLookInside(string collectionPath) => collectionPath is Registry or Friendships;

    /// <summary>
    /// Why the caller may not ask this query, or null. A query is judged by its shape alone, before it is read and
    /// never by the documents it returns: a verdict that hung on them would tell what a refusal hides, and would part
    /// players whose documents sort otherwise. Where <see cref="ReadRefusal"/> keeps documents from some callers, only
    /// the game's own queries of them pass, whose every document the caller may read.
    /// </summary>
    public static string? QueryRefusal(Query query, IReadOnlySet<string> ids, DatabaseCaller caller) =>
        QueryValueRefusal(query)
        ?? query.Collection.Path.Split('/') switch
        {
            [SaveRoot] => "Cloud saves cannot be listed.",
            [SaveRoot, var owner, ..] when !ids.Contains(owner) => NotYours,
            [Friendships] => "Friendships are read one at a time, by their players.",
            [Registry] when !caller.IsTester && !IsOwnSearch(query, caller) =>
                "The registry is searched only by one of your own device or verified accounts, and listed whole only "
                    + "by testers.",
            [_, _, LivesMail] when IsSocial(query.Collection.Path) =>
                "Lives mailboxes are neither listed nor searched: each is read by its own player.",
            [_, _, Profiles]
                when query.Collection.Path.StartsWith($"{SocialRoot}/")
                    && query is { Filters.Count: 0, Limit: null }
                    && !caller.IsTester => ForTesters,
            _ => null,
        };

    /// <summary>
    /// The longest text that a query compares a field with: a device's id, the longest value the game searches by.
    /// </summary>
    public const int LongestQueryText = DocumentPath.LongestName;

    /// <summary>
    /// Why a query's values are more than the game's own queries need, or null, whoever asks: a listener holds its
    /// query for as long as it listens. The game compares a field with one short text or number; a list or a map
    /// counts its JSON text.
    /// </summary>
    private static string? QueryValueRefusal(Query query) =>
        query.Filters.FirstOrDefault(filter =>
            (
                filter.Value.Type == JTokenType.String
                    ? ((string)filter.Value!).Length
                    : filter.Value.ToString(Newtonsoft.Json.Formatting.None).Length
            ) > LongestQueryText
        )
            is { } refused
            ? $"A query compares \"{DocumentPath.Shortened(refused.Field)}\" with a value of at most "
                + $"{LongestQueryText:N0} characters (a list's or a map's as JSON text), as long as the longest that the "
                + "game asks by, a device's id."
        : query.Filters.FirstOrDefault(filter => !DocumentValues.IsWithin64Bits(filter.Value)) is { } huge
            ? $"A query compares \"{DocumentPath.Shortened(huge.Field)}\" with a whole number beyond 64 bits, "
                + "which no document holds."
        : null;

    /// <summary>A search of the registry for the caller's own device, or for one of its own verified accounts.</summary>
    private static bool IsOwnSearch(Query query, DatabaseCaller caller) =>
        query is { Filters: [var only], DescendingOrder.IsEmpty: true }
        && Text(only.Value) is { } value
        && (
            only is { Field: Device, Operator: FilterOperator.EqualTo } && value == caller.DeviceId
            || only.Operator == FilterOperator.ArrayContains
                && OwnAccounts(caller)
                    .Any(account =>
                        account.Platform == only.Field
                        && account.Own is { Length: > 0 } own
                        && (account.Platform == EmailAccounts ? SignInTokens.NormalEmail(value) : value) == own
                    )
        );

    /// <summary>
    /// Why the caller may not turn the stored document into the result (null: deleted), or null. A transaction is a
    /// commit of one write to the document whose version it read. The facts are what the store found for
    /// <see cref="ReadsOf"/>.
    /// </summary>
    public static string? WriteRefusal(
        string documentPath,
        JObject? stored,
        JObject? result,
        IReadOnlySet<string> ids,
        DatabaseCaller caller,
        bool isTransaction,
        RuleFacts facts,
        DateTimeOffset now
    ) =>
        UnnamedRefusal(documentPath, caller)
        ?? FieldTextRefusal(documentPath, stored, result, caller.IsTester)
        ?? documentPath.Split('/') switch
        {
            [SaveRoot, var owner, ..] when !ids.Contains(owner) => NotYours,
            [StoreSeeds.CounterCollection, StoreSeeds.CounterDocument] => CounterRefusal(stored, result, isTransaction),
            [Registry, _] => RegistryRefusal(stored, result, caller),
            [_, _, Inbox, _] when documentPath.StartsWith($"{SocialRoot}/") && !caller.IsTester => ForTesters,
            [Friends, var owner] when !ids.Contains(owner) => FriendsRefusal(owner, stored, result, ids),
            [Friendships, var id] => FriendshipRefusal(id, stored, result, ids, facts),
            [_, _, Profiles, var owner] when IsSocial(documentPath) && !ids.Contains(owner) && !caller.IsTester =>
                OthersProfileRefusal(stored, result, ids, caller)
                    ?? RequestRefusal(stored!, result!, ids, facts)
                    ?? TeamsRefusal(documentPath, stored, result, ids, caller, facts),
            [_, _, Profiles, _] or [_, _, Teams or TeamChats, ..] when IsSocial(documentPath) => TeamsRefusal(
                documentPath,
                stored,
                result,
                ids,
                caller,
                facts
            ),
            _ when documentPath == JackpotRecord && !ids.Contains(Field(result, JackpotWinnerField)) =>
                "The jackpot record may name only its writer as the winner.",
            _ => ChatWriteRefusal(documentPath, stored, result, ids, caller, facts, now),
        }
        // Testers, and deletes, are free of the game's shapes and numbers.
        ?? (
            caller.IsTester || result is null
                ? null
                : FieldsRefusal(documentPath, stored, result, ids, facts, now)
                    ?? CountsRefusal(documentPath, stored, result, ids, facts)
        )
        ?? BoundsRefusal(documentPath, result, caller, now);

    private static string ForTesters => "Only testers' accounts may use the tester and operator tools.";

    private static string NotAMember => "Only the two players of a friendship may read or change it.";

    private static string NotYours => "This cloud save is another player's.";

    /// <summary>
    /// The registry entry that the store makes, in the same commit, when a transaction draws the next id from the
    /// counter: it names the drawing device, so that the id is the drawer's alone. Null for any other write.
    /// </summary>
    public static DocumentWrite? IssuedEntry(DocumentWrite write, DatabaseCaller caller) =>
        write.Document.Path == $"{StoreSeeds.CounterCollection}/{StoreSeeds.CounterDocument}"
        && write.Fields?[StoreSeeds.CounterField] is { Type: JTokenType.Integer } drawn
            ? DocumentWrite.Set(
                new CollectionReference(Registry).Document(drawn.ToString()),
                new JObject { [Device] = caller.DeviceId }
            )
            : null;

    /// <summary>Why the store may not make the entry of a drawn id, or null: it never replaces one.</summary>
    public static string? IssuedEntryRefusal(JObject? stored) =>
        stored is null
            ? null
            : "The next player id has a registry entry already: the id counter stands behind the registry, "
                + "and its operator must raise it. Nothing was written.";

    /// <summary>The counter only moves forward by one, in a transaction of its own, and keeps its other fields.</summary>
    private static string? CounterRefusal(JObject? stored, JObject? result, bool isTransaction)
    {
        const string refusal =
            "The id counter moves only forward by one, in a transaction of its own, and is never set or deleted.";
        if (!isTransaction || stored?[StoreSeeds.CounterField] is not { Type: JTokenType.Integer } last)
            return refusal;
        var next = (JObject)stored.DeepClone();
        next[StoreSeeds.CounterField] = (long)last + 1;
        return JToken.DeepEquals(next, result) ? null : refusal;
    }

    /// <summary>
    /// Another player's friends take from the writer only a request from the writer to them, the removal of a request
    /// that names the writer, the removal of the entry naming the writer, and that entry itself only in the change that
    /// removes their request to the writer, as an accepted request does.
    /// </summary>
    private static string? FriendsRefusal(string owner, JObject? stored, JObject? result, IReadOnlySet<string> ids)
    {
        const string refusal = "Another player's friends may change only by requests or friends that name you.";
        if (result is null || !JToken.DeepEquals(Without(stored, FriendsField), Without(result, FriendsField)))
            return refusal;
        if (
            FriendsRecord(stored) is not var (oldRequests, oldFriends)
            || FriendsRecord(result) is not var (newRequests, newFriends)
        )
            return refusal;
        var (addedRequests, removedRequests) = Changed(oldRequests, newRequests);
        var (addedFriends, removedFriends) = Changed(oldFriends, newFriends);
        var isWriter = (JToken entry, string key) => ids.Contains(Text(At(entry, key)) ?? "");
        var isAccepted = (JToken friend) =>
            removedRequests.Any(request =>
                Text(At(request, "sentFromUser")) == owner
                && Text(At(request, "sentToUser")) == Text(At(friend, FriendIdKey))
            );
        var isAllowed =
            addedRequests.All(request => isWriter(request, "sentFromUser") && Text(At(request, "sentToUser")) == owner)
            && removedRequests.All(request => isWriter(request, "sentFromUser") || isWriter(request, "sentToUser"))
            && removedFriends.All(friend => isWriter(friend, FriendIdKey))
            && addedFriends.All(friend => isWriter(friend, FriendIdKey) && isAccepted(friend));
        return isAllowed ? null : refusal;
    }

    /// <summary>
    /// Another player's profile is neither made nor deleted, and changes only under a few keys, and only by a
    /// signed-in player with an id of their own.
    /// </summary>
    private static string? OthersProfileRefusal(
        JObject? stored,
        JObject? result,
        IReadOnlySet<string> ids,
        DatabaseCaller caller
    )
    {
        if (stored is null || result is null)
            return "Only its own player may make or delete a profile.";
        if (caller.Identity is null || ids.Count == 0)
            return "Only a signed-in player with a player id may change another player's profile.";
        if (!ChangedKeys(stored, result).All(OthersProfileKeys.Contains))
            return $"Another player's profile changes only in {string.Join(", ", OthersProfileKeys.Select(key => $"\"{key}\""))}.";
        return IsOwnViewAdded(stored[ViewedUsersField], result[ViewedUsersField], ids)
            ? null
            : $"Another player's \"{ViewedUsersField}\" keeps every id it lists and takes only your own.";
    }

    /// <summary>
    /// Whether a list of viewers, ids joined by commas, is the stored one or the stored one with one more entry, which
    /// is one of the writer's ids.
    /// </summary>
    private static bool IsOwnViewAdded(JToken? stored, JToken? result, IReadOnlySet<string> ids)
    {
        if (JToken.DeepEquals(stored, result))
            return true;
        if (
            result?.Type != JTokenType.String
            || stored is not null && stored.Type is not (JTokenType.String or JTokenType.Null)
        )
            return false;
        var added = Viewers(result).ToList();
        foreach (var kept in Viewers(stored))
            if (!added.Remove(kept))
                return false;
        return added is [var viewer] && ids.Contains(viewer);
    }

    private static IEnumerable<string> Viewers(JToken? list) =>
        (Text(list) ?? "").Split([',', ' ', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// A friendship is read, written and deleted by its two players alone. It is made by the player who accepts a
    /// request, as its second player, once the requester's friends name that player under its id: they take that
    /// entry only in the change that removes the request. It keeps its id, its players in their order and the rest of
    /// its record; each player adds messages in their own name after the stored ones, which stay as they are but for
    /// the player's own answer joining a life request, and moves their own seen time alone.
    /// </summary>
    private static string? FriendshipRefusal(
        string id,
        JObject? stored,
        JObject? result,
        IReadOnlySet<string> ids,
        RuleFacts facts
    )
    {
        if (stored is not null && !ids.Overlaps(Members(stored)))
            return NotAMember;
        if (result is null)
            return null;
        var members = Members(result);
        if (!ids.Overlaps(members))
            return NotAMember;
        var (before, after) = (Record(stored?[FriendshipField]), Record(result[FriendshipField]));
        if (Text(At(after, "friendshipUniqueID")) != id)
            return "A friendship keeps the id of its document.";
        if (stored is null && !IsAccepted(id, members, ids, facts))
            return "A friendship is made only by the player who accepts a standing request, once the requester's "
                + "friends name them under its id.";
        if (stored is not null && !JToken.DeepEquals(Except(before, Chat, SeenTimes), Except(after, Chat, SeenTimes)))
            return "A friendship keeps its players, in their order, and the rest of its record.";
        var (oldMessages, newMessages) = (At(before, Chat) as JArray ?? [], At(after, Chat) as JArray ?? []);
        if (newMessages.Count < oldMessages.Count)
            return "A friend chat keeps every message it holds.";
        for (var at = 0; at < oldMessages.Count; at++)
            if (
                !JToken.DeepEquals(oldMessages[at], newMessages[at])
                && !IsOwnHelpAdded(oldMessages[at], newMessages[at], ids)
            )
                return "A friend chat keeps its messages as they are, but for your own answer to a life request.";
        if (newMessages.Skip(oldMessages.Count).Any(message => !ids.Contains(Text(At(message, SenderField)) ?? "")))
            return "A friend chat takes new messages only in your own name.";
        var seen = Math.Max(members.Count, Math.Max(SeenCount(before), SeenCount(after)));
        for (var at = 0; at < seen; at++)
            if ((at >= members.Count || !ids.Contains(members[at])) && SeenTime(before, at) != SeenTime(after, at))
                return "A friend chat's seen time changes only for its own player.";
        return null;
    }

    /// <summary>
    /// Whether the friendship's players are the requester and the writer, and the requester's friends name the writer
    /// under the friendship's id.
    /// </summary>
    private static bool IsAccepted(string id, List<string> members, IReadOnlySet<string> ids, RuleFacts facts) =>
        members is [var requester, var accepter]
        && requester != accepter
        && ids.Contains(accepter)
        && FriendsRecord(facts.Document(FriendsPath(requester))) is var (_, friends)
        && friends.Any(friend =>
            Text(At(friend, FriendIdKey)) == accepter && Text(At(friend, "friendshipUniqueID")) == id
        );

    /// <summary>The requester's friends, which the rules read as a friendship is made.</summary>
    private static RuleReads FriendshipReadsOf(JObject? stored, JObject? result) =>
        stored is null && result is not null && Members(result) is [var requester, ..]
            ? Reads([FriendsPath(requester)])
            : RuleReads.None;

    private static string FriendsPath(string owner) => $"{Friends}/{owner}";

    private static int SeenCount(JObject? record) => (At(record, SeenTimes) as JArray)?.Count ?? 0;

    private static string SeenTime(JObject? record, int at) =>
        At(record, SeenTimes) is JArray times && at < times.Count ? $"{times[at]}" : "0";

    /// <summary>
    /// A registry entry is made by the store alone, as it hands out its id. It takes only the caller's own verified
    /// accounts and device, and keeps everyone else's. Its own device may replace the one that last linked an account
    /// only for a caller signed in to an account it lists. A player it names may delete it when deleting their data;
    /// a tester, any entry.
    /// </summary>
    private static string? RegistryRefusal(JObject? stored, JObject? result, DatabaseCaller caller)
    {
        if (stored is null)
            return result is null
                ? null
                : "A registry entry is made by the store as it hands out its player id, to the device that drew it.";
        if (!Names(caller, stored))
            return result is null && caller.IsTester ? null : "Only a player a registry entry names may change it.";
        if (result is null)
            return null;
        foreach (var (platform, own) in OwnAccounts(caller))
        {
            var (before, after) = (Entries(stored[platform], platform), Entries(result[platform], platform));
            if (before.Except(after).Concat(after.Except(before)).Any(entry => entry != own))
                return $"A registry entry's \"{platform}\" takes only your own verified account and keeps the others.";
        }
        var (oldDevice, newDevice) = (Text(stored?[Device]), Text(result[Device]));
        var isDeviceKept =
            oldDevice == newDevice
            || newDevice is null && oldDevice == caller.DeviceId
            || newDevice == caller.DeviceId && (oldDevice is null || Names(caller, stored, byDevice: false));
        return isDeviceKept
            ? null
            : "A registry entry's \"Device\" may name only your own device, and keeps another's.";
    }

    private static (string Platform, string? Own)[] OwnAccounts(DatabaseCaller caller) =>
        [
            (EmailAccounts, caller.Identity is { } identity ? SignInTokens.NormalEmail(identity.Email) : null),
            ("Apple", caller.Identity?.Subject),
            ("Facebook", null),
        ];

    /// <summary>The entry with its e-mails in their normal form, or null when they are in it already.</summary>
    public static JObject? WithNormalEmails(JObject entry)
    {
        if (entry[EmailAccounts] is not JArray emails)
            return null;
        var normal = new JArray(
            emails
                .Select(email => email.Type == JTokenType.String ? SignInTokens.NormalEmail((string)email!) : email)
                .Distinct(JToken.EqualityComparer)
        );
        if (JToken.DeepEquals(emails, normal))
            return null;
        var mended = (JObject)entry.DeepClone();
        mended[EmailAccounts] = normal;
        return mended;
    }

    /// <summary>Whether a registry entry lists the caller's account or, unless told otherwise, names its device.</summary>
    private static bool Names(DatabaseCaller caller, JObject? entry, bool byDevice = true) =>
        entry is not null
        && (
            byDevice && Text(entry[Device]) == caller.DeviceId
            || OwnAccounts(caller)
                .Any(account =>
                    account.Own is { Length: > 0 } own
                    && Entries(entry[account.Platform], account.Platform).Contains(own)
                )
        );

    /// <summary>A platform's list of accounts; e-mails in their normal form, so that one typed in capitals matches.</summary>
    private static HashSet<string> Entries(JToken? list, string platform) =>
        list is JArray entries
            ?
            [
                .. entries.Select(entry =>
                    Text(entry) is { } text && platform == EmailAccounts
                        ? SignInTokens.NormalEmail(text)
                        : Text(entry) ?? ""
                ),
            ]
            : [];

    private static string? Text(JToken? value) =>
        value is null || value.Type == JTokenType.Null ? null
        : value.Type == JTokenType.String ? (string)value!
        : value.ToString(Newtonsoft.Json.Formatting.None);

    /// <summary>The lists of a friends record, empty for a missing one; null when its text is no record.</summary>
    private static (JArray Requests, JArray Friends)? FriendsRecord(JObject? document)
    {
        if (document?[FriendsField] is not { } field)
            return ([], []);
        return Record(field) is { } record
            ? (At(record, "gameFriendRequests") as JArray ?? [], At(record, "gameFriends") as JArray ?? [])
            : null;
    }

    /// <summary>A friendship's players, in their order.</summary>
    private static List<string> Members(JObject document) =>
        At(Record(document[FriendshipField]), "friendIds") is JArray members
            ? [.. members.Select(member => Text(member) ?? "")]
            : [];

    /// <summary>The record that a field's JSON text holds, read as the game reads it; null when it holds none.</summary>
    private static JObject? Record(JToken? field) =>
        field?.Type == JTokenType.String ? RecordJson.Parse((string)field!, out _) : null;

    /// <summary>
    /// A member of a record, its key matched without regard to case, as the game's reader matches it: a record holds
    /// no two keys that differ only in case.
    /// </summary>
    private static JToken? At(JToken? record, string key) =>
        (record as JObject)?.GetValue(key, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Why a written field's JSON text may not stand, or null: it holds a record that the game reads from another
    /// player's hand, and is no plain JSON, which a reader could take otherwise than the rules, or not of the shape of
    /// the game's record, which the game could not read, or, but from a tester, holds more than the game writes there.
    /// </summary>
    private static string? FieldTextRefusal(string documentPath, JObject? stored, JObject? result, bool isTester)
    {
        if (result is null)
            return null;
        foreach (var field in result.Properties())
            if (
                field.Value.Type == JTokenType.String
                && RecordOf(documentPath, field.Name) is { } record
                && !JToken.DeepEquals(stored?[field.Name], field.Value)
            )
            {
                RecordJson.Parse((string)field.Value!, record, out var fault, Text(stored?[field.Name]), isTester);
                if (fault is not null)
                    return $"The JSON text of \"{field.Name}\" {fault}.";
            }
        return null;
    }

    /// <summary>
    /// The game's record that a field holds as JSON text, where others than its reader write it, or null: a friends
    /// list, a friendship, a global message, and a member's team quest, which the team reads.
    /// </summary>
    private static Type? RecordOf(string documentPath, string field) =>
        documentPath.Split('/') switch
        {
            [Friends, _] => typeof(UserGameFriendsData),
            [Friendships, _] => typeof(GameFriendshipData),
            [_, _, Profiles, _] when IsSocial(documentPath) && field == TeamQuestField => typeof(TeamQuestPlayerPrefs),
            _ when IsGlobalChat(documentPath, out _) => typeof(GlobalChatData),
            _ => null,
        };

    /// <summary>The entries that one list gained and those it lost, counting repeats.</summary>
    private static (List<JToken> Added, List<JToken> Removed) Changed(JArray before, JArray after)
    {
        var added = after.ToList();
        var removed = new List<JToken>();
        foreach (var entry in before)
            if (added.FindIndex(kept => JToken.DeepEquals(kept, entry)) is >= 0 and var index)
                added.RemoveAt(index);
            else
                removed.Add(entry);
        return (added, removed);
    }

    private static JObject Without(JObject? document, string field)
    {
        var copy = (JObject?)document?.DeepClone() ?? [];
        copy.Remove(field);
        return copy;
    }

    /// <summary>A copy of the record without these members, their keys matched without regard to case.</summary>
    private static JObject Except(JObject? record, params string[] keys)
    {
        var copy = (JObject?)record?.DeepClone() ?? [];
        foreach (
            var member in copy.Properties()
                .Where(member => keys.Contains(member.Name, StringComparer.OrdinalIgnoreCase))
                .ToList()
        )
            member.Remove();
        return copy;
    }
}
