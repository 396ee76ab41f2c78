using Newtonsoft.Json.Linq;

namespace Brisketvale.Store;

/// <summary>
/// What the store keeps of a write: only the documents that the game writes in the collections of one document, no
/// text longer than the game's field takes, lists of ids that hold ids alone, and times written for others that are
/// the store's own clock's, within the minute that a device's clock may stray.
/// </summary>
public static partial class AccessRules
{
    public const string ClockCollection = "TestTime";
    public const string ClockDocument = "TimeStore";

    /// <summary>The field of the clock's document, which holds the store's own stamp of its time.</summary>
    public const string ClockField = "myTimestamp";

    private const string LastUpdateField = "LastUpdateTime";

    /// <summary>What the game writes into the jackpot record, whole, as the wheel's jackpot is won.</summary>
    private static readonly string[] JackpotKeys = ["Time", "UserId", "DisplayName", "AvtarPic", "AvtarFrame"];

    /// <summary>Why the store may not keep what this write leaves, or null.</summary>
    private static string? BoundsRefusal(
        string documentPath,
        JObject? stored,
        JObject? result,
        IReadOnlySet<string> ids,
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
            _ when documentPath == JackpotRecord => JackpotRefusal(result, now),
            [_, _, Profiles, var owner] when IsSocial(documentPath) => ProfileBoundsRefusal(
                stored,
                result,
                ids.Contains(owner),
                now
            ),
            [_, _, Teams, _] when IsSocial(documentPath) => TeamBoundsRefusal(stored, result, ids, now),
            [_, _, TeamChats, _, ChatMessages, _] when IsSocial(documentPath) => TeamChatBoundsRefusal(stored, result),
            [Friendships, _] => FriendChatBoundsRefusal(stored, result, now),
            _ when IsGlobalChat(documentPath, out _) => GlobalChatBoundsRefusal(stored, result),
            _ => null,
        };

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
    private static string? JackpotRefusal(JObject? result, DateTimeOffset now) =>
        result is null ? "The jackpot record is never deleted."
        : !result.Properties().Select(field => field.Name).Order().SequenceEqual(JackpotKeys.Order())
            ? $"The jackpot record holds {string.Join(", ", JackpotKeys.Select(key => $"\"{key}\""))}, and no more."
        : TextRefusal(null, result, "DisplayName", WrittenBounds.LongestName)
            ?? TimeRefusal(null, result, "Time", isOwn: false, now, inTicks: true);

    /// <summary>
    /// A profile's name and slogan are as long as its editor takes them, its viewers a list of ids, and its time of
    /// change the moment of the write.
    /// </summary>
    private static string? ProfileBoundsRefusal(JObject? stored, JObject? result, bool isOwn, DateTimeOffset now) =>
        result is null
            ? null
            : TextRefusal(stored, result, "DisplayName", WrittenBounds.LongestName)
                ?? TextRefusal(stored, result, "Slogan", WrittenBounds.LongestSlogan)
                ?? IdsRefusal(stored, result, ViewedUsersField, int.MaxValue)
                ?? TimeRefusal(stored, result, LastUpdateField, isOwn, now);

    /// <summary>
    /// A team's name and description are as long as its form takes them, its members a list of ids no longer than the
    /// largest team's, and its time of change the moment of the write; its leader may write one from before, as a new
    /// team's 0.
    /// </summary>
    private static string? TeamBoundsRefusal(
        JObject? stored,
        JObject? result,
        IReadOnlySet<string> ids,
        DateTimeOffset now
    ) =>
        result is null
            ? null
            : TextRefusal(stored, result, "TeamName", WrittenBounds.LongestTeamName)
                ?? TextRefusal(stored, result, "TeamDESC", WrittenBounds.LongestTeamDescription)
                ?? IdsRefusal(stored, result, MembersField, WrittenBounds.LargestTeam)
                ?? TimeRefusal(
                    stored,
                    result,
                    LastUpdateField,
                    isOwn: ids.Contains(Field(stored ?? result, LeaderField)),
                    now
                );

    /// <summary>
    /// A team chat message is its kind's name, a colon and its text, which is no longer than a typed message; a gift
    /// ends in the ids of those who claimed it.
    /// </summary>
    private static string? TeamChatBoundsRefusal(JObject? stored, JObject? result)
    {
        foreach (var message in Written(stored, result))
        {
            var (kind, body) = (Kind(message.Value), Body(message.Value));
            var text = kind == Gift && body.LastIndexOf('/') is >= 0 and var claims ? body[..claims] : body;
            if (
                message.Value.Type != JTokenType.String
                || kind.Length is 0 or > LongestKind
                || !kind.All(char.IsAsciiLetter)
                || text.Length > WrittenBounds.LongestMessage
            )
                return $"A team chat message is its kind, a colon and at most {WrittenBounds.LongestMessage} characters.";
            if (kind == Gift && text != body && !IsIdList(body[(text.Length + 1)..].TrimEnd(',')))
                return "A gift's claims are the ids of those who claimed it, each once.";
        }
        return null;
    }

    /// <summary>The longest name of a team chat message's kind that the game writes, "RequestInviteToJoinTeam".</summary>
    private const int LongestKind = 23;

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
                refusal = TimeRefusal(null, after[at] as JObject ?? [], "chatTime", isOwn: false, now);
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

    private static string? MessageRefusal(JToken? message) =>
        (Text(At(message, TextField)) ?? "").Length > WrittenBounds.LongestMessage
            ? $"A chat message holds at most {WrittenBounds.LongestMessage} characters."
            : null;

    /// <summary>The fields that a write gives a document anew or changes.</summary>
    private static IEnumerable<JProperty> Written(JObject? stored, JObject? result) =>
        (result ?? []).Properties().Where(field => !JToken.DeepEquals(stored?[field.Name], field.Value)).ToList();

    /// <summary>Why a changed text of the document is longer than the game's field takes, or null.</summary>
    private static string? TextRefusal(JObject? stored, JObject result, string key, int longest) =>
        !JToken.DeepEquals(stored?[key], result[key]) && (Text(result[key]) ?? "").Length > longest
            ? $"\"{key}\" holds at most {longest} characters."
            : null;

    /// <summary>
    /// Why a changed list of ids is not ids joined by commas, each once, or null. A list stored before may have been
    /// written otherwise, and takes one more id at its end as it is.
    /// </summary>
    private static string? IdsRefusal(JObject? stored, JObject result, string key, int most)
    {
        if (JToken.DeepEquals(stored?[key], result[key]) || result[key] is null or { Type: JTokenType.Null })
            return null;
        var (old, list) = (Text(stored?[key]) ?? "", Text(result[key]) ?? "");
        var isListed =
            result[key]!.Type == JTokenType.String
            && (
                WrittenBounds.Ids(list)?.Count <= most
                || list.StartsWith($"{old},", StringComparison.Ordinal)
                    && list[(old.Length + 1)..] is var added
                    && WrittenBounds.IsId(added)
                    && !Viewers(stored?[key]).Contains(added)
            );
        return isListed ? null : $"\"{key}\" holds ids joined by commas, each once, and nothing else.";
    }

    /// <summary>
    /// Why a changed time, in whole seconds since 1970 or in ticks, is not the store's clock within a device's lead on
    /// it, or null. The document's own player may write a time from before, such as 0 for never, but none ahead.
    /// </summary>
    private static string? TimeRefusal(
        JObject? stored,
        JObject result,
        string key,
        bool isOwn,
        DateTimeOffset now,
        bool inTicks = false
    )
    {
        // Its own player may leave it out, as of a profile that was never active.
        if (JToken.DeepEquals(stored?[key], result[key]) || isOwn && result[key] is null)
            return null;
        var (earliest, latest) = inTicks
            ? ((now - ClockLead).UtcTicks, (now + ClockLead).UtcTicks)
            : ((now - ClockLead).ToUnixTimeSeconds(), (now + ClockLead).ToUnixTimeSeconds());
        return
            result[key] is { Type: JTokenType.Integer } time
            && (long)time <= latest
            && (long)time >= (isOwn ? 0 : earliest)
            ? null
            : $"\"{key}\" is the moment of the write by the store's clock, give or take a minute, in whole "
                + (inTicks ? "ticks." : "seconds since 1970.");
    }
}
