using Newtonsoft.Json.Linq;

namespace Brisketvale.Store;

/// <summary>
/// What one player can make is what the game makes: documents only for the players and teams that exist, no more of
/// them than the game keeps, and a team founded as the game founds it, one led at a time, its score no higher than its
/// members' levels bring it.
/// </summary>
public static partial class AccessRules
{
    /// <summary>The lowest and highest ids that the game draws for a new team.</summary>
    public const int LowestTeamId = 1_000_000;

    public const int HighestTeamId = 99_999_998;

    /// <summary>The trucks whose records a cloud save holds, one document each.</summary>
    private const int LastTruck = WrittenBounds.TruckCount;

    private const string ReachLevelField = "ReachLevel";

    /// <summary>The documents of a cloud save that are no truck's.</summary>
    private static readonly string[] SaveDocuments = ["GlobalData", "LogInDevice"];

    /// <summary>The figures that a new team starts with at 0, as the game founds it.</summary>
    private static readonly string[] FoundingZeros = ["TrmScore", "Help", "TeamRequest"];

    /// <summary>The query of the teams that name a player their leader, of which <see cref="IsLedBy"/> tells those led.</summary>
    public static Query TeamsLedBy(string leader) =>
        new CollectionReference($"{SocialRoot}/{Teams}").WhereEqualTo(LeaderField, leader);

    /// <summary>
    /// Whether a team is led by the player: it names them its leader and lists them, as a leader who left, with
    /// nobody listed to hand it to, leads it no more.
    /// </summary>
    public static bool IsLedBy(JObject team, string leader) =>
        Field(team, LeaderField) == leader && MembersOf(team).Contains(leader);

    /// <summary>The path of a player's profile.</summary>
    public static string ProfilePathOf(string id) => ProfilePath(id);

    /// <summary>Whether the text is a team's id as the game draws it: a number in its range, in its plain digits.</summary>
    public static bool IsGameTeamId(string id) =>
        WrittenBounds.IsId(id) && id[0] != '0' && long.Parse(id) is >= LowestTeamId and <= HighestTeamId;

    /// <summary>
    /// A team's founding or a new leader reads the teams that the leader leads, and a rising score its members'
    /// profiles; another player's friends list or mailbox, made anew, reads its player's registry entry; the jackpot
    /// record its winner's profile.
    /// </summary>
    private static RuleReads CountReadsOf(
        string documentPath,
        JObject? stored,
        JObject? result,
        IReadOnlySet<string> ids
    ) =>
        documentPath.Split('/') switch
        {
            [_, _, Teams, _] when IsSocial(documentPath) && result is not null => Reads(
                (IsScoreRaised(stored, result) ? MembersOf(result) : []).Select(ProfilePath)
            ) with
            {
                // A leader named anew, or listed anew, as one who left would be on joining again.
                LeaderNamed =
                    Field(result, LeaderField) is { Length: > 0 } leader
                    && (
                        stored is null
                        || Field(stored, LeaderField) != leader
                        || !MembersOf(stored).Contains(leader) && MembersOf(result).Contains(leader)
                    )
                        ? leader
                        : null,
            },
            [Friends, var owner] when stored is null && !ids.Contains(owner) => Reads([RegistryPath(owner)]),
            [_, _, LivesMail, var owner] when IsSocial(documentPath) && stored is null && !ids.Contains(owner) =>
                Reads([RegistryPath(owner)]),
            // The jackpot's winner, whose profile it names them as.
            _ when documentPath == JackpotRecord => Reads([ProfilePath(Field(result, JackpotWinnerField))]),
            _ => RuleReads.None,
        };

    /// <summary>Why the game would not keep what this write makes, or null.</summary>
    private static string? CountsRefusal(
        string documentPath,
        JObject? stored,
        JObject result,
        IReadOnlySet<string> ids,
        RuleFacts facts
    ) =>
        documentPath.Split('/') switch
        {
            [SaveRoot, _, _, var name] when !IsSaveDocument(name) =>
                $"A cloud save holds only \"{string.Join("\", \"", SaveDocuments)}\" and \"TruckDoc_1\" to "
                    + $"\"TruckDoc_{LastTruck}\".",
            [_, _, Teams, var team] when IsSocial(documentPath) => TeamCountRefusal(team, stored, result, ids, facts),
            [_, _, TeamChats, _] when IsSocial(documentPath) =>
                "A team chat's root document is never written: it is only deleted with its team.",
            [_, _, TeamChats, var team, ChatMessages, var author]
                when IsSocial(documentPath) && Written(stored, result).Any() => facts.Document(TeamPath(team)) is null
                ? "A team chat takes messages only while its team exists."
            : facts.Document(ProfilePath(author)) is null
                ? "A team chat takes messages only for a player whose profile exists."
            : null,
            [Friends, var owner] when !ids.Contains(owner) => OthersFriendsCountRefusal(
                owner,
                stored,
                result,
                ids,
                facts
            ),
            [_, _, LivesMail, var owner]
                when IsSocial(documentPath)
                    && stored is null
                    && !ids.Contains(owner)
                    && facts.Document(RegistryPath(owner)) is null => NoSuchPlayer,
            _ when IsGlobalChat(documentPath, out var sender)
                    && ids.Contains(sender)
                    && Written(stored, result).Any(field => stored?[field.Name] is null)
                    && result.Count > KeptGlobalMessages =>
                $"A global chat document holds at most {KeptGlobalMessages} messages, as many as the chat keeps: "
                    + "remove your oldest first.",
            _ => null,
        };

    private static string NoSuchPlayer => "No player has this id.";

    private static string RegistryPath(string id) => $"{Registry}/{id}";

    private static bool IsSaveDocument(string name) =>
        SaveDocuments.Contains(name)
        || name.StartsWith("TruckDoc_", StringComparison.Ordinal)
            && name["TruckDoc_".Length..] is var truck
            && WrittenBounds.IsId(truck)
            && truck[0] != '0'
            && truck.Length <= 2
            && int.Parse(truck) <= LastTruck;

    /// <summary>
    /// A team is founded under an id that the game draws, which its record names, with its founder's level as its
    /// score and its other figures at 0; its leader leads no other team; and its score rises only as far as the
    /// levels of the members it lists.
    /// </summary>
    private static string? TeamCountRefusal(
        string team,
        JObject? stored,
        JObject result,
        IReadOnlySet<string> ids,
        RuleFacts facts
    )
    {
        if (stored is null && !IsGameTeamId(team))
            return $"A team's id is a number from {LowestTeamId} to {HighestTeamId}, as the game draws it.";
        if (
            !JToken.DeepEquals(stored?[TeamIdField], result[TeamIdField])
            && result[TeamIdField] is { Type: not JTokenType.Null } named
            && Text(named) != team
        )
            return $"A team's \"{TeamIdField}\" is the id of its document.";
        var leader = Field(result, LeaderField);
        if (stored is null)
        {
            if (FoundingZeros.Any(key => Count(result[key]) is not 0))
                return $"A new team's {string.Join(", ", FoundingZeros.Select(key => $"\"{key}\""))} are 0.";
            if (facts.Document(ProfilePath(leader)) is null)
                return "A team is founded only by a player whose profile exists.";
        }
        if (facts.TeamsLed?.Any(led => led != team) == true)
            return "A player leads one team at a time.";
        if (!IsScoreRaised(stored, result))
            return null;
        // Each level within 32 bits, as the game keeps it, so that fifty of them add up without overflow.
        var reached = MembersOf(result)
            .Sum(member =>
                Math.Clamp(Count(facts.Document(ProfilePath(member))?[ReachLevelField]) ?? 0, 0, int.MaxValue)
            );
        return Count(result[TeamScoreField]) <= reached
            ? null
            : $"A team's \"{TeamScoreField}\" is a whole number no higher than the sum of its members' levels, "
                + $"{reached}.";
    }

    private const string TeamScoreField = "TeamScore";

    /// <summary>Whether a team's score is higher than it stood, a new team's than 0.</summary>
    private static bool IsScoreRaised(JObject? stored, JObject result) =>
        !JToken.DeepEquals(stored?[TeamScoreField], result[TeamScoreField])
        && (Count(result[TeamScoreField]) is not { } score || score > (Count(stored?[TeamScoreField]) ?? 0));

    /// <summary>
    /// Another player's friends list is made only for a player who exists, names the writer as a friend once, for
    /// one request of theirs accepted, and holds one request of the writer's, as the game asks once.
    /// </summary>
    private static string? OthersFriendsCountRefusal(
        string owner,
        JObject? stored,
        JObject result,
        IReadOnlySet<string> ids,
        RuleFacts facts
    )
    {
        if (stored is null && facts.Document(RegistryPath(owner)) is null)
            return NoSuchPlayer;
        if (
            FriendsRecord(stored) is not var (oldRequests, oldFriends)
            || FriendsRecord(result) is not var (requests, friends)
        )
            return null;
        var isWriter = (JToken entry, string key) => ids.Contains(Text(At(entry, key)) ?? "");
        var (added, _) = Changed(oldFriends, friends);
        var (asked, _) = Changed(oldRequests, requests);
        var isOnce =
            added.Count(friend => isWriter(friend, FriendIdKey)) <= 1
            && (added.Count == 0 || friends.Count(friend => isWriter(friend, FriendIdKey)) <= 1)
            && (asked.Count == 0 || requests.Count(request => isWriter(request, "sentFromUser")) <= 1);
        return isOnce
            ? null
            : "Another player's friends name you once, for one request of theirs that you accept, and hold one "
                + "request of yours.";
    }
}
