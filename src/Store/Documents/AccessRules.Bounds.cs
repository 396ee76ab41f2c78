using Newtonsoft.Json.Linq;

namespace Brisketvale.Store;

/// <summary>
/// What the store keeps of a write: only the documents that the game writes in the collections of one document, and
/// in the documents that others read only the fields that the game writes there, each of the type and within the
/// bounds that <see cref="DocumentFields"/> gives it.
/// </summary>
public static partial class AccessRules
{
    public const string ClockCollection = "TestTime";
    public const string ClockDocument = "TimeStore";

    /// <summary>The field of the clock's document, which holds the store's own stamp of its time.</summary>
    public const string ClockField = "myTimestamp";

    /// <summary>What the game writes into the jackpot record, whole, as the wheel's jackpot is won.</summary>
    private static readonly string[] JackpotKeys = [.. DocumentFields.Jackpot.Fields.Select(field => field.Name)];

    /// <summary>What the jackpot record takes from its winner's profile, under the profile's own names.</summary>
    private static readonly string[] JackpotProfileKeys = ["DisplayName", "AvtarPic", "AvtarFrame"];

    private const string JackpotWinnerField = "UserId";

    /// <summary>Why the store may not keep what this write leaves, or null.</summary>
    private static string? BoundsRefusal(
        string documentPath,
        JObject? result,
        DatabaseCaller caller,
        DateTimeOffset now
    ) =>
        documentPath.Split('/') switch
        {
            // Every device reads its clock from there, so not even a tester's tool writes it.
            [ClockCollection, var id] => ClockRefusal(id, result, now),
            _ when caller.IsTester => null,
            [StoreSeeds.CounterCollection, not StoreSeeds.CounterDocument] =>
                $"\"{StoreSeeds.CounterCollection}\" holds only the id counter, \"{StoreSeeds.CounterDocument}\".",
            [var root, var id] when root == JackpotRecord.Split('/')[0] && id != JackpotRecord.Split('/')[1] =>
                $"\"{root}\" takes only the jackpot record, \"{JackpotRecord}\".",
            _ when documentPath == JackpotRecord => JackpotRefusal(result),
            _ => null,
        };

    /// <summary>
    /// Why a field that the write gives a document that others read, anew or changed, is not as the game writes it
    /// there, or null: the table of its collection's fields judges it, and the messages of the chats also by what
    /// they hold. A field that the write keeps as stored is not judged, so that records stored before still update.
    /// </summary>
    private static string? FieldsRefusal(
        string documentPath,
        JObject? stored,
        JObject result,
        IReadOnlySet<string> ids,
        RuleFacts facts,
        DateTimeOffset now
    )
    {
        var (table, isOwn) = documentPath.Split('/') switch
        {
            [_, _, Profiles, var owner] when IsSocial(documentPath) => (DocumentFields.Profiles, ids.Contains(owner)),
            [_, _, Teams, _] when IsSocial(documentPath) => (
                DocumentFields.Teams,
                ids.Contains(Field(stored ?? result, LeaderField))
            ),
            [_, _, TeamChats, _, ChatMessages, _] when IsSocial(documentPath) => (DocumentFields.TeamChat, false),
            [_, _, LivesMail, _] when IsSocial(documentPath) => (DocumentFields.LivesMail, false),
            [Friends, _] => (DocumentFields.Friends, false),
            [Friendships, _] => (DocumentFields.Friendships, false),
            _ when IsGlobalChat(documentPath, out _) => (DocumentFields.GlobalChat, false),
            _ when documentPath == JackpotRecord => (DocumentFields.Jackpot, false),
            _ => ((FieldTable?)null, false),
        };
        // The jackpot record is written whole, so each of its fields is judged.
        if (documentPath == JackpotRecord)
            return JackpotRefusal(result)
                ?? table?.Refusal(null, result, isOwn, now)
                ?? JackpotWinnerRefusal(result, facts);
        return table?.Refusal(stored, result, isOwn, now)
            ?? documentPath.Split('/') switch
            {
                [Friendships, _] => FriendChatBoundsRefusal(stored, result, now),
                _ when IsGlobalChat(documentPath, out _) => GlobalChatBoundsRefusal(stored, result),
                _ => null,
            };
    }

    /// <summary>The clock's document holds the store's stamp of the moment of the write, and nothing else.</summary>
    private static string? ClockRefusal(string id, JObject? result, DateTimeOffset now) =>
        id != ClockDocument
            ? $"\"{ClockCollection}\" holds only the store's clock, \"{ClockCollection}/{ClockDocument}\"."
        : result is { Count: 1 }
        && result[ClockField] is JObject { Count: 1 } stamp
        && stamp[DocumentJson.TimestampMember] is { Type: JTokenType.Integer } ticks
        && (long)ticks == now.UtcTicks
            ? null
        : $"\"{ClockCollection}/{ClockDocument}\" holds only the store's own stamp of its time: write the server's "
            + $"timestamp as \"{ClockField}\", alone.";

    /// <summary>The jackpot record is written whole, as the game writes it, at the moment of the win.</summary>
    private static string? JackpotRefusal(JObject? result) =>
        result is null ? "The jackpot record is never deleted."
        : !result.Properties().Select(field => field.Name).Order().SequenceEqual(JackpotKeys.Order())
            ? $"The jackpot record holds {string.Join(", ", JackpotKeys.Select(key => $"\"{key}\""))}, and no more."
        : null;

    /// <summary>The jackpot names its winner as the winner's stored profile does: its name, avatar and frame.</summary>
    private static string? JackpotWinnerRefusal(JObject result, RuleFacts facts) =>
        facts.Document(ProfilePath(Field(result, JackpotWinnerField))) is { } profile
        && Text(profile["DisplayName"]) == Text(result["DisplayName"])
        && JackpotProfileKeys.Skip(1).All(key => Count(profile[key]) == Count(result[key]))
            ? null
            : $"The jackpot record names its winner as the winner's profile does: its "
                + $"{string.Join(", ", JackpotProfileKeys.Select(key => $"\"{key}\""))}.";

    /// <summary>
    /// Whether a team chat message is the name of one of the game's kinds, a colon and a text no longer than a typed
    /// message; a gift ends in the ids of those who claimed it.
    /// </summary>
    internal static bool IsTeamMessage(JToken message)
    {
        var (kind, body) = (Kind(message), Body(message));
        var text = kind == Gift && body.LastIndexOf('/') is >= 0 and var claims ? body[..claims] : body;
        return message.Type == JTokenType.String
            && DocumentFields.TeamMessageKinds.Contains(kind)
            && text.Length <= WrittenBounds.LongestMessage
            && (kind != Gift || text == body || IsIdList(body[(text.Length + 1)..].TrimEnd(',')));
    }

    private static bool IsIdList(string list) =>
        WrittenBounds.Ids(list) is { } listed && listed.Count <= WrittenBounds.LargestTeam;

    /// <summary>A friend chat's messages are no longer than a typed one, and each new one is timed as it is sent.</summary>
    private static string? FriendChatBoundsRefusal(JObject? stored, JObject? result, DateTimeOffset now)
    {
        var (before, after) = (FriendMessages(stored), FriendMessages(result));
        for (var at = 0; at < after.Count; at++)
        {
            var isNew = at >= before.Count;
            var refusal = isNew || !JToken.DeepEquals(before[at], after[at]) ? MessageRefusal(after[at]) : null;
            if (refusal is null && isNew)
                refusal = MessageTimeRefusal(At(after[at], "chatTime"), now);
            if (refusal is not null)
                return refusal;
        }
        return null;
    }

    /// <summary>
    /// A global message is no longer than a typed one, and a new one is timed by the second that names it, which the
    /// rules of the global chat hold to the store's clock.
    /// </summary>
    private static string? GlobalChatBoundsRefusal(JObject? stored, JObject? result)
    {
        foreach (var message in Written(stored, result))
        {
            if (MessageRefusal(Record(message.Value)) is { } refusal)
                return refusal;
            if (stored?[message.Name] is null && Text(At(Record(message.Value), "chatTime")) != message.Name)
                return "A global message's \"chatTime\" is the second that names it.";
        }
        return null;
    }

    private static readonly FieldBound MessageTime = FieldBound.Time();

    private static string? MessageTimeRefusal(JToken? time, DateTimeOffset now) =>
        MessageTime.IsHeld(new(null, time ?? JValue.CreateNull(), IsOwn: false, now))
            ? null
            : $"\"chatTime\" holds {MessageTime.Says}.";

    private static string? MessageRefusal(JToken? message) =>
        (Text(At(message, TextField)) ?? "").Length > WrittenBounds.LongestMessage
            ? $"A chat message holds at most {WrittenBounds.LongestMessage} characters."
            : null;

    /// <summary>The fields that a write gives a document anew or changes.</summary>
    private static IEnumerable<JProperty> Written(JObject? stored, JObject? result) =>
        (result ?? []).Properties().Where(field => !JToken.DeepEquals(stored?[field.Name], field.Value)).ToList();
}
