using Newtonsoft.Json.Linq;

namespace Brisketvale.Store;

/// <summary>
/// What a rule reads besides the document it judges: other documents, the profiles that name a team, every document
/// of one collection, the documents that the whole commit writes, and the teams that a player leads. The store reads
/// them in the write's own commit, as the batch leaves them.
/// </summary>
public sealed record RuleReads(
    IReadOnlyList<string> Documents,
    string? TeamNamed,
    string? Collection = null,
    bool IsCommitRead = false,
    string? LeaderNamed = null
)
{
    public static RuleReads None { get; } = new([], null);

    public bool IsEmpty =>
        Documents.Count == 0 && TeamNamed is null && Collection is null && !IsCommitRead && LeaderNamed is null;
}

/// <summary>
/// What the store found for a rule's reads: each document by its path (null: missing), the profiles, the
/// collection's documents by their paths, each document that the commit writes, as it stood before and as the
/// whole commit leaves it, and the ids of the teams that the player leads, as the batch leaves them.
/// </summary>
public sealed record RuleFacts(
    IReadOnlyDictionary<string, JObject?> Documents,
    IReadOnlySet<string> ProfilesNamingTeam,
    IReadOnlyDictionary<string, JObject>? CollectionDocuments = null,
    IReadOnlyDictionary<string, (JObject? Before, JObject? After)>? Commit = null,
    IReadOnlySet<string>? TeamsLed = null
)
{
    public static RuleFacts None { get; } = new(new Dictionary<string, JObject?>(), new HashSet<string>());

    /// <summary>A document that the rule asked for; one it could not ask for, by an id that names none, is missing.</summary>
    internal JObject? Document(string path) => Documents.GetValueOrDefault(path);
}

/// <summary>
/// The rules of teams, their chats and the team a profile names. A team is led by the player its "Leader" names; a
/// player is its member while their profile's "TeamID" names it. The tester and operator tools, which write other
/// players' teams, profiles and chats for test data and upkeep, are for testers alone.
/// </summary>
public static partial class AccessRules
{
    public const string Teams = "LBTeam";
    public const string TeamChats = "LBChat";
    private const string ChatMessages = "Messages";
    private const string TeamIdField = "TeamID";
    private const string RemovedField = "IsUserRemovedBytheLeader";
    private const string LeaderField = "Leader";
    private const string CoLeaderField = "CoLeader";
    private const string MembersField = "TeamUserIDs";
    private const string JoinRequest = "RequestToJoinTeamType";
    private const string JoinedNotice = "JoinedTeamType";
    private const string LeaveNotice = "LeaveType";
    private const string LifeRequest = "RequestingHeartType";
    private const string Gift = "CookPassType";

    private const string MemberCountField = "Member";

    /// <summary>A team's scores, which only its members change, each with the most the game can bring it to.</summary>
    private static readonly (string Key, long Most)[] TeamScores =
    [
        // The sum of the members' levels reached, and the tournament's sum of their key levels won (one key a level).
        ("TeamScore", WrittenBounds.LargestTeamScore),
        ("TrmScore", WrittenBounds.LargestTeamScore),
        // Helps given and lives asked for, counted as long as the team lasts, in the game's 32-bit counts.
        ("Help", int.MaxValue),
        ("TeamRequest", int.MaxValue),
    ];

    /// <summary>What any player with an id may change in a team besides its list: its time of change and its figures.</summary>
    private static readonly string[] OpenTeamKeys =
    [
        MemberCountField,
        "LastUpdateTime",
        .. TeamScores.Select(score => score.Key),
    ];

    /// <summary>The kinds of message that tell of what happened in a team, which its leader posts for others.</summary>
    private static readonly string[] Notices =
    [
        "StartNewTeamType",
        JoinedNotice,
        LeaveNotice,
        "ModifyTeamType",
        "PromoteType",
        "DemoteType",
    ];

    /// <summary>The query of the profiles that name a team.</summary>
    public static Query ProfilesNaming(string team) =>
        new CollectionReference($"{SocialRoot}/{Profiles}").WhereEqualTo(TeamIdField, team);

    /// <summary>What the rules of teams read besides the document.</summary>
    private static RuleReads TeamReadsOf(
        string documentPath,
        JObject? stored,
        JObject? result,
        IReadOnlySet<string> ids,
        DatabaseCaller caller
    ) =>
        caller.IsTester || !IsSocial(documentPath)
            ? RuleReads.None
            : documentPath.Split('/') switch
            {
                [_, _, Teams, var team] when result is null => new([], team),
                [_, _, Teams, _] => Reads([
                    .. Moved(stored, result).Select(ProfilePath),
                    .. ids.Select(ProfilePath),
                    ProfilePath(Field(stored, LeaderField)),
                    ProfilePath(Field(result, LeaderField)),
                ]),
                [_, _, TeamChats, var team] when result is null => new([], team),
                [_, _, TeamChats, var team, ChatMessages, var author] => Reads([
                    TeamPath(team),
                    ProfilePath(author),
                    .. ids.Select(ProfilePath),
                ]),
                [_, _, Profiles, var owner]
                    when TeamOf(stored) is var before
                        && TeamOf(result) is var after
                        && result is not null
                        && before != after => Reads([TeamPath(before), TeamPath(after), ChatPath(after, owner)]),
                _ => RuleReads.None,
            };

    private static RuleReads Reads(IEnumerable<string> paths) =>
        new([.. paths.Distinct().Where(path => DocumentPath.Refusal(path, isDocument: true) is null)], null);

    private static bool IsSocial(string path) => path.StartsWith($"{SocialRoot}/");

    private static string ProfilePath(string id) => $"{SocialRoot}/{Profiles}/{id}";

    private static string TeamPath(string team) => $"{SocialRoot}/{Teams}/{team}";

    private static string ChatPath(string team, string author) =>
        $"{SocialRoot}/{TeamChats}/{team}/{ChatMessages}/{author}";

    /// <summary>Why the caller may not write a team, its chat, or a profile's team, or null; testers may.</summary>
    private static string? TeamsRefusal(
        string documentPath,
        JObject? stored,
        JObject? result,
        IReadOnlySet<string> ids,
        DatabaseCaller caller,
        RuleFacts facts
    )
    {
        if (caller.IsTester)
            return null;
        var path = documentPath.Split('/');
        if (path is [_, _, Profiles, var owner])
            return ProfileTeamRefusal(owner, stored, result, ids, facts);
        if (ids.Count == 0)
            return "Only a player with a player id may write a team or its chat.";
        return path switch
        {
            [_, _, Teams or TeamChats, _] when result is null => facts.ProfilesNamingTeam.Except(ids).Any()
                ? "A team and its chat are deleted only when no other player's profile names the team."
                : null,
            [_, _, Teams, _] when stored is null => FoundingRefusal(result!, ids),
            [_, _, Teams, var team] => TeamRefusal(team, stored, result!, ids, facts),
            [_, _, TeamChats, var team, ChatMessages, var author] => ChatRefusal(
                team,
                author,
                stored,
                result,
                ids,
                facts
            ),
            _ => null,
        };
    }

    /// <summary>A new team has its founder as its leader and only member, and no co-leader.</summary>
    private static string? FoundingRefusal(JObject result, IReadOnlySet<string> ids) =>
        Field(result, LeaderField) is var leader
        && ids.Contains(leader)
        && MembersOf(result).SetEquals([leader])
        && Field(result, CoLeaderField) == ""
            ? FiguresRefusal([], result, isMember: true)
            : "A new team names its founder as its leader and only member, and no co-leader.";

    /// <summary>
    /// A team's count of members is the count of the ids it lists, whoever changes either; its scores change only by
    /// a member's hand, and stay whole numbers from 0 to the most the game brings them to.
    /// </summary>
    private static string? FiguresRefusal(JObject stored, JObject result, bool isMember)
    {
        var changed = ChangedKeys(stored, result).ToHashSet();
        if (
            (changed.Contains(MemberCountField) || changed.Contains(MembersField))
            && Count(result[MemberCountField]) != MembersOf(result).Count
        )
            return $"A team's \"{MemberCountField}\" is the count of the ids it lists.";
        foreach (var (key, most) in TeamScores.Where(score => changed.Contains(score.Key)))
        {
            if (!isMember)
                return "Only a team's members change its scores.";
            if (Count(result[key]) is not (>= 0 and var score) || score > most)
                return $"A team's \"{key}\" is a whole number from 0 to {most}.";
        }
        return null;
    }

    /// <summary>
    /// A team's figures are as <see cref="FiguresRefusal"/> says; its other fields are its leader's, with three exceptions. Anyone may name a
    /// new leader once the leader's profile no longer names the team and the new one's does; the leader hands over only
    /// to a listed member; the co-leader may step down. A member is listed only while their profile names the team,
    /// and is struck off by themselves, by the leader or co-leader (never the leader), or by anyone once their
    /// profile no longer names it. A write that changes the list or the leader leaves someone listed, the leader
    /// among them: a team that the game would delete is not left behind.
    /// </summary>
    private static string? TeamRefusal(
        string team,
        JObject stored,
        JObject result,
        IReadOnlySet<string> ids,
        RuleFacts facts
    )
    {
        var (leader, coLeader) = (Field(stored, LeaderField), Field(stored, CoLeaderField));
        var isLeader = ids.Contains(leader);
        var isCoLeader = coLeader != "" && ids.Contains(coLeader);
        var isNamed = (string id) => TeamOf(facts.Document(ProfilePath(id))) == team;
        var (before, after) = (MembersOf(stored), MembersOf(result));
        var newLeader = Field(result, LeaderField);
        foreach (var key in ChangedKeys(stored, result).Except(OpenTeamKeys))
        {
            var isAllowed = key switch
            {
                MembersField => true,
                LeaderField when isLeader => after.Contains(newLeader),
                LeaderField => !isNamed(leader) && isNamed(newLeader),
                CoLeaderField when !isLeader => isCoLeader && Field(result, CoLeaderField) == "",
                _ => isLeader,
            };
            if (!isAllowed)
                return key == LeaderField
                    ? "A team's leader hands it only to a listed member; another player names a new leader only "
                        + "once the leader's profile no longer names the team, and only one whose profile does."
                    : "Only a team's leader changes its name, description, type, level, badge and co-leader; "
                        + "its co-leader may only step down.";
        }
        if (after.Except(before).Any(id => !isNamed(id)))
            return "A player joins a team's members only while their profile names the team.";
        var mayStrikeOff = (string id) => ids.Contains(id) || (isLeader || isCoLeader) && id != leader || !isNamed(id);
        if (!before.Except(after).All(mayStrikeOff))
            return "A member leaves a team's list by themselves, by its leader or co-leader (never the leader), or once "
                + "their profile no longer names the team.";
        // As the game leaves a team: its last member deletes it, and a leader who goes hands it on in the same write.
        var isListChanged = !before.SetEquals(after);
        if (isListChanged && after.Count == 0)
            return "A team lists at least one member: its last member deletes it as they leave it.";
        if ((newLeader != leader || isListChanged && before.Contains(leader)) && !after.Contains(newLeader))
            return "A team's leader is one of its listed members: a leader who leaves hands the team to one who stays.";
        // One who leaves is listed still as their profile moves on.
        return FiguresRefusal(stored, result, ids.Any(isNamed) || before.Overlaps(ids));
    }

    /// <summary>
    /// A profile's team: its own player names no team, a public one or one they lead. Another player names a team in
    /// it only as that team's leader, answering the profile's request to join stored in the team's chat, and clears
    /// it only as the leader or co-leader of the team it names, saying so in <see cref="RemovedField"/>, which another
    /// player writes in no other change.
    /// </summary>
    private static string? ProfileTeamRefusal(
        string owner,
        JObject? stored,
        JObject? result,
        IReadOnlySet<string> ids,
        RuleFacts facts
    )
    {
        var (before, after) = (TeamOf(stored), TeamOf(result));
        var isRemovalChanged =
            !ids.Contains(owner)
            && result is not null
            && !JToken.DeepEquals(stored?[RemovedField], result[RemovedField]);
        if (isRemovalChanged && (before == "" || after != ""))
            return RemovalRefusal;
        if (result is null || before == after)
            return null;
        var joined = facts.Document(TeamPath(after));
        if (ids.Contains(owner))
            return after == "" || joined is not null && (!IsPrivate(joined) || ids.Contains(Field(joined, LeaderField)))
                ? null
                : "Your profile names only a public team or one you lead: a private team takes you in through its leader.";
        if (after != "")
            return
                joined is not null
                && ids.Contains(Field(joined, LeaderField))
                && MessagesOf(facts.Document(ChatPath(after, owner))).Any(message => Kind(message) == JoinRequest)
                ? null
                : "Another player's profile takes a team only from that team's leader, answering their request to join.";
        var left = facts.Document(TeamPath(before));
        var isRemover =
            left is not null && (ids.Contains(Field(left, LeaderField)) || ids.Contains(Field(left, CoLeaderField)));
        return isRemover && (Text(result[RemovedField]) ?? "").StartsWith($"{before}:", StringComparison.Ordinal)
            ? null
            : RemovalRefusal;
    }

    private static string RemovalRefusal =>
        $"Another player leaves a team only as its leader or co-leader removes them, saying so in \"{RemovedField}\".";

    /// <summary>
    /// A member's chat document: its own player writes any kind while their profile names the team, and before that
    /// only one request to join, or the notice of joining a public team, each worded as the game words it. In another
    /// player's document the leader removes any message and adds notices, the co-leader adds a leave notice and
    /// removes a member's life requests, and a member answers a life request or a gift only by adding their own entry,
    /// and removes a life request that is full or whose author left.
    /// </summary>
    private static string? ChatRefusal(
        string team,
        string author,
        JObject? stored,
        JObject? result,
        IReadOnlySet<string> ids,
        RuleFacts facts
    )
    {
        var isNamed = (string id) => TeamOf(facts.Document(ProfilePath(id))) == team;
        var teamDocument = facts.Document(TeamPath(team));
        var (before, after) = (stored ?? [], result ?? []);
        var added = after.Properties().Where(field => before[field.Name] is null).Select(field => field.Value);
        var removed = before.Properties().Where(field => after[field.Name] is null).Select(field => field.Value);
        var changed = after
            .Properties()
            .Where(field => before[field.Name] is { } old && !JToken.DeepEquals(old, field.Value))
            .Select(field => (Old: before[field.Name]!, New: field.Value));
        if (ids.Contains(author))
        {
            if (isNamed(author))
                return null;
            var isPublic = teamDocument is not null && !IsPrivate(teamDocument);
            if (
                result is null
                || removed.Any()
                || changed.Any()
                || !added.All(message =>
                    IsWorded(message, JoinRequest, JoinRequestWording)
                    || isPublic && IsWorded(message, JoinedNotice, JoinedWording)
                )
            )
                return "Until your profile names a team, your messages in its chat are requests to join it, as the "
                    + $"game words them: your name and \"{JoinRequestWording}\", or, joining a public team, your name "
                    + $"and \"{JoinedWording}\".";
            return added.Any() && AskingToJoin(after).GroupBy(Kind).Any(kind => kind.Count() > 1)
                ? "Until your profile names a team, your messages in its chat since your last of another kind are one "
                    + "request to join it and one notice of joining, as the game asks and joins once."
                : null;
        }
        var leader = Field(teamDocument, LeaderField);
        var isLeader = teamDocument is not null && ids.Contains(leader);
        var isCoLeader = teamDocument is not null && ids.Contains(Field(teamDocument, CoLeaderField));
        var isMember = ids.Any(isNamed);
        if (
            !added.All(message =>
                isLeader && Notices.Contains(Kind(message)) || isCoLeader && Kind(message) == LeaveNotice
            )
        )
            return "In another player's team chat, only the leader adds notices, and the co-leader a leave notice.";
        var mayRemove = (JToken message) =>
            isLeader
            || Kind(message) == LifeRequest
                && (isCoLeader && author != leader || isMember && (IsFull(message) || !isNamed(author)));
        if (!removed.All(mayRemove))
            return "Another player's team chat loses a message only to the leader, a life request only to the "
                + "co-leader, or to a member once it is full or its author has left.";
        return changed.All(change => isMember && IsOwnEntryAdded(change.Old, change.New, ids))
            ? null
            : "A message in another player's team chat changes only as a member adds their own answer to a life "
                + "request or their own claim of a gift.";
    }

    private const string JoinRequestWording = " wants to join the Team";
    private const string JoinedWording = " has joined the Team";

    /// <summary>Whether a message is of the kind, worded as the game words it: a player's name and the words.</summary>
    private static bool IsWorded(JToken message, string kind, string wording) =>
        Kind(message) == kind
        && Body(message) is var body
        && body.EndsWith(wording, StringComparison.Ordinal)
        && body.Length - wording.Length <= WrittenBounds.LongestName;

    /// <summary>
    /// Whether a member document already holds the request to join or the notice of joining that the stored value
    /// names, since its player's last message of another kind: one such is all the chat takes before the player is
    /// listed, so that a join whose later step failed is retried without a second.
    /// </summary>
    public static bool IsAskedToJoin(JObject? chat, string value) =>
        Kind(value) is var kind and (JoinRequest or JoinedNotice)
        && chat is not null
        && AskingToJoin(chat).Any(message => Kind(message) == kind);

    /// <summary>
    /// A member document's requests to join and notices of joining that come after the newest of its other messages,
    /// by the times that name them: what its player wrote since they last took part in the team.
    /// </summary>
    private static IEnumerable<JToken> AskingToJoin(JObject chat) =>
        chat.Properties()
            .Select(field => (Time: long.TryParse(field.Name, out var time) ? time : long.MaxValue, field.Value))
            .OrderByDescending(message => message.Time)
            .Select(message => message.Value)
            .TakeWhile(message => Kind(message) is JoinRequest or JoinedNotice);

    /// <summary>The team that a profile names, "" for none.</summary>
    private static string TeamOf(JObject? profile) =>
        Text(profile?[TeamIdField]) is { } team && !string.IsNullOrWhiteSpace(team) ? team : "";

    private static bool IsPrivate(JObject team) => Text(team["TeamType"]) == "Private";

    private static string Field(JObject? document, string name) => Text(document?[name]) ?? "";

    /// <summary>The ids of a team's members, which its list joins by commas (and, as some lists were written, spaces).</summary>
    private static HashSet<string> MembersOf(JObject? team) =>
        [.. Field(team, MembersField).Split([',', ' '], StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>The ids that joined or left a team's members.</summary>
    private static HashSet<string> Moved(JObject? before, JObject? after)
    {
        var moved = MembersOf(before);
        moved.SymmetricExceptWith(MembersOf(after));
        return moved;
    }

    private static IEnumerable<string> ChangedKeys(JObject stored, JObject result) =>
        stored
            .Properties()
            .Select(field => field.Name)
            .Union(result.Properties().Select(field => field.Name))
            .Where(key => !JToken.DeepEquals(stored[key], result[key]));

    private static IEnumerable<JToken> MessagesOf(JObject? chat) =>
        chat?.Properties().Select(field => field.Value) ?? [];

    /// <summary>A stored message's kind: the name before its first colon.</summary>
    private static string Kind(JToken message) => (Text(message) ?? "").Split(':')[0];

    /// <summary>A stored message's text: all after its first colon.</summary>
    private static string Body(JToken message) =>
        Text(message) is { } text && text.IndexOf(':') is >= 0 and var colon ? text[(colon + 1)..] : "";

    /// <summary>
    /// A life request's total and the answers it holds, by who answered; null when its text cannot be read. The text
    /// is the count, the total and the answers, between slashes, each answer "{id:ticks}," (the count is not read).
    /// </summary>
    private static (string Total, Dictionary<string, string> Answers)? LifeRequestOf(JToken message) =>
        LifeRequestOf(Body(message));

    /// <summary>The same, of a life request's text itself.</summary>
    private static (string Total, Dictionary<string, string> Answers)? LifeRequestOf(string text)
    {
        var pieces = text.Split('/');
        if (pieces.Length < 2)
            return null;
        var answers = new Dictionary<string, string>();
        var entries = pieces.Length > 2 ? pieces[2].Split(',') : [];
        // One entry without its comma is no answer, as the game reads it.
        foreach (var entry in entries.Length > 1 ? entries : [])
            switch (entry.Split(['{', ':', '}'], StringSplitOptions.RemoveEmptyEntries))
            {
                case [var id, var ticks] when long.TryParse(ticks, out _) && answers.TryAdd(id, ticks):
                case [] or [_]:
                    break;
                default:
                    return null;
            }
        return (pieces[1], answers);
    }

    private static bool IsFull(JToken message) =>
        LifeRequestOf(message) is var (total, answers)
        && int.TryParse(total, out var wanted)
        && answers.Count >= wanted;

    /// <summary>
    /// Whether a life request or a gift changed only by one more answer or claim, by one of the writer's ids: the
    /// rest of the message as it was.
    /// </summary>
    private static bool IsOwnEntryAdded(JToken old, JToken changed, IReadOnlySet<string> ids)
    {
        if (Kind(old) != Kind(changed))
            return false;
        if (Kind(old) == LifeRequest)
            return IsOwnAnswerAdded(Body(old), Body(changed), ids);
        if (Kind(old) != Gift || Body(old).Split('/') is not [var reward, var amount, var oldClaims])
            return false;
        var claimed = oldClaims.Split(',', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        return Body(changed).Split('/') is [var newReward, var newAmount, var newClaims]
            && (newReward, newAmount) == (reward, amount)
            && newClaims.Split(',', StringSplitOptions.RemoveEmptyEntries).ToHashSet() is var claims
            && claims.IsSupersetOf(claimed)
            && claims.Except(claimed).ToList() is [var claimer]
            && ids.Contains(claimer);
    }
}
