using Newtonsoft.Json.Linq;

namespace Brisketvale.Platform;

/// <summary>
/// The rules that the store applies from the caller's checked identity, the same for every store. A caller speaks for
/// each player id whose registry document lists the caller's signed-in account or names the caller's device.
/// </summary>
public static class AccessRules
{
    public const string Registry = "UniqueIDPlatformRootNewTST";
    public const string SaveRoot = "SaveUserDataRoot";
    public const string Friends = "UserGameFriendDataBase";
    public const string Friendships = "UserGameFriendshipDataBase";
    private const string FriendsField = "UserGameFriendsData";
    private const string FriendshipField = "UserGameFriendShipData";

    /// <summary>Whether the rules for this path need the caller's player ids.</summary>
    public static bool IsRuled(string path) => path.Split('/')[0] is SaveRoot or Friends or Friendships;

    /// <summary>The player ids that the caller speaks for, from the documents of <see cref="Registry"/>.</summary>
    public static IReadOnlySet<string> IdsOf(DatabaseCaller caller, IEnumerable<DocumentSnapshot> registry) =>
        registry
            .Where(entry =>
                entry.Fields is { } fields
                && (
                    (string?)fields["Device"] == caller.DeviceId
                    || (
                        caller.Identity is { } identity
                        && (Lists(fields["Google"], identity.Email) || Lists(fields["Apple"], identity.Subject))
                    )
                )
            )
            .Select(entry => entry.Id)
            .ToHashSet();

    /// <summary>Why the caller may not read this document, or null.</summary>
    public static string? ReadRefusal(string documentPath, JObject? stored, IReadOnlySet<string> ids) =>
        documentPath.Split('/') switch
        {
            [SaveRoot, var owner, ..] when !ids.Contains(owner) => NotYours(owner),
            [Friendships, _] when stored is not null && !Members(stored).Overlaps(ids) => NotAMember,
            _ => null,
        };

    /// <summary>Why the caller may not query this collection, or null.</summary>
    public static string? QueryRefusal(string collectionPath, IReadOnlySet<string> ids) =>
        collectionPath.Split('/') switch
        {
            [SaveRoot] => "Cloud saves cannot be listed.",
            [SaveRoot, var owner, ..] when !ids.Contains(owner) => NotYours(owner),
            [Friendships] => "Friendships are read one at a time, by their players.",
            _ => null,
        };

    /// <summary>Why the caller may not turn the stored document into the result (null: deleted), or null.</summary>
    public static string? WriteRefusal(
        string documentPath,
        JObject? stored,
        JObject? result,
        IReadOnlySet<string> ids
    ) =>
        documentPath.Split('/') switch
        {
            [SaveRoot, var owner, ..] when !ids.Contains(owner) => NotYours(owner),
            [Friends, var owner] when !ids.Contains(owner) => FriendsRefusal(stored, result, ids),
            [Friendships, _] => FriendshipRefusal(stored, result, ids),
            _ => null,
        };

    private static string NotAMember => "Only the two players of a friendship may read or change it.";

    private static string NotYours(string owner) => $"The cloud save of player {owner} is not yours.";

    private static string? FriendsRefusal(JObject? stored, JObject? result, IReadOnlySet<string> ids)
    {
        const string refusal = "Another player's friends may change only by requests or friends that name you.";
        if (result is null || !JToken.DeepEquals(Without(stored, FriendsField), Without(result, FriendsField)))
            return refusal;
        if (
            FriendsRecord(stored) is not var (oldRequests, oldFriends)
            || FriendsRecord(result) is not var (newRequests, newFriends)
        )
            return refusal;
        var requestsNamingOthers = Changed(oldRequests, newRequests)
            .Any(request =>
                !ids.Contains((string?)request["sentFromUser"] ?? "")
                && !ids.Contains((string?)request["sentToUser"] ?? "")
            );
        var friendsNamingOthers = Changed(oldFriends, newFriends)
            .Any(friend => !ids.Contains((string?)friend["userID"] ?? ""));
        return requestsNamingOthers || friendsNamingOthers ? refusal : null;
    }

    private static string? FriendshipRefusal(JObject? stored, JObject? result, IReadOnlySet<string> ids)
    {
        if (stored is not null && !Members(stored).Overlaps(ids))
            return NotAMember;
        if (result is null)
            return null;
        var members = Members(result);
        if (!members.Overlaps(ids))
            return NotAMember;
        return stored is not null && !members.SetEquals(Members(stored))
            ? "The players of a friendship stay who they are."
            : null;
    }

    /// <summary>The lists of a friends record, empty for a missing one; null when its text is no record.</summary>
    private static (JArray Requests, JArray Friends)? FriendsRecord(JObject? document)
    {
        if (document?[FriendsField] is not { } field)
            return ([], []);
        return Record(field) is { } record
            ? (record["gameFriendRequests"] as JArray ?? [], record["gameFriends"] as JArray ?? [])
            : null;
    }

    private static HashSet<string> Members(JObject document) =>
        Record(document[FriendshipField])?["friendIds"] is JArray members
            ? [.. members.Select(member => (string?)member ?? "")]
            : [];

    private static JObject? Record(JToken? field)
    {
        try
        {
            return field?.Type == JTokenType.String ? DocumentJson.Parse((string)field!) : null;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>The entries that one list has and the other lacks, counting repeats.</summary>
    private static List<JToken> Changed(JArray before, JArray after)
    {
        var added = after.ToList();
        var removed = new List<JToken>();
        foreach (var entry in before)
            if (added.FindIndex(kept => JToken.DeepEquals(kept, entry)) is >= 0 and var index)
                added.RemoveAt(index);
            else
                removed.Add(entry);
        return [.. added, .. removed];
    }

    private static JObject Without(JObject? document, string field)
    {
        var copy = (JObject?)document?.DeepClone() ?? [];
        copy.Remove(field);
        return copy;
    }

    private static bool Lists(JToken? list, string id) =>
        id.Length > 0 && list is JArray entries && entries.Any(entry => (string?)entry == id);
}
