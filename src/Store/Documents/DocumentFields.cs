using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Store;

/// <summary>What a judge of one field is told: the value stored before, the one written, and who writes it when.</summary>
public readonly record struct FieldWrite(JToken? Stored, JToken Value, bool IsOwn, DateTimeOffset Now);

/// <summary>
/// One field as the game writes it: what it holds, in words that the refusal and the store's docs both say, and
/// whether a value is of it. Null in a field stands for none, as the game reads it, but for a time.
/// </summary>
public sealed record FieldBound(string Says, Func<FieldWrite, bool> Holds, bool TakesNull = true)
{
    public bool IsHeld(FieldWrite write) => write.Value.Type == JTokenType.Null ? TakesNull : Holds(write);

    /// <summary>A text of at most so many UTF-16 units, as the game's text fields count.</summary>
    public static FieldBound Text(int longest, string what = "a text") =>
        new(
            $"{what} of at most {longest:N0} characters",
            write => write.Value.Type == JTokenType.String && ((string)write.Value!).Length <= longest
        );

    public static FieldBound Choice(params string[] choices) =>
        new(
            $"one of {string.Join(", ", choices.Select(choice => $"\"{choice}\""))}",
            write => write.Value.Type == JTokenType.String && choices.Contains((string)write.Value!)
        );

    public static FieldBound Whole(long least, long most, string? says = null) =>
        new(
            says ?? $"a whole number from {least.ToString(CultureInfo.InvariantCulture)} to {most:N0}",
            write =>
                write.Value.Type == JTokenType.Integer
                && write.Value.ToObject<System.Numerics.BigInteger>() is var number
                && number >= least
                && number <= most
        );

    /// <summary>One of a list of pictures, by its place in the list.</summary>
    public static FieldBound Picture(int count, string list) =>
        Whole(0, count - 1, $"the number of one of the {count} {list}, from 0 to {count - 1}");

    public static FieldBound Flag { get; } = new("true or false", write => write.Value.Type == JTokenType.Boolean);

    /// <summary>A player's or a team's id, or empty for none.</summary>
    public static FieldBound Id { get; } =
        new(
            "an id (1 to 19 digits), or empty",
            write =>
                write.Value.Type == JTokenType.String
                && (string)write.Value! is var id
                && (id == "" || WrittenBounds.IsId(id))
        );

    /// <summary>
    /// Ids joined by commas, each once. A list stored before may have been written otherwise, and takes one more id
    /// at its end as it is.
    /// </summary>
    public static FieldBound Ids(int most) =>
        new(
            most == int.MaxValue
                ? "player ids (1 to 19 digits) joined by commas, each once, and nothing else; a list stored earlier in another form takes only one more id at its end"
                : $"player ids joined by commas, each once, at most {most}",
            write =>
                write.Value.Type == JTokenType.String
                && (string)write.Value! is var list
                && (WrittenBounds.Ids(list)?.Count <= most || IsOneMoreId(write.Stored, list))
        );

    private static bool IsOneMoreId(JToken? stored, string list)
    {
        var old = stored?.Type == JTokenType.String ? (string)stored! : "";
        return list.StartsWith($"{old},", StringComparison.Ordinal)
            && list[(old.Length + 1)..] is var added
            && WrittenBounds.IsId(added)
            && !old.Split([',', ' ', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries).Contains(added);
    }

    /// <summary>
    /// A time of change that others read, in whole seconds since 1970 or in ticks: the store's clock within a device's
    /// lead on it. The document's own player may write one from before, as 0 for never, but none ahead.
    /// </summary>
    public static FieldBound Time(bool inTicks = false) =>
        new(
            inTicks
                ? "the moment of the write by the store's clock, give or take a minute, in whole ticks"
                : "the moment of the write by the store's clock, give or take a minute, in whole seconds since 1970",
            write =>
            {
                var (earliest, latest) = inTicks
                    ? ((write.Now - ClockLead).UtcTicks, (write.Now + ClockLead).UtcTicks)
                    : ((write.Now - ClockLead).ToUnixTimeSeconds(), (write.Now + ClockLead).ToUnixTimeSeconds());
                return write.Value.Type == JTokenType.Integer
                    && (long)write.Value <= latest
                    && (long)write.Value >= (write.IsOwn ? 0 : earliest);
            },
            TakesNull: false
        );

    /// <summary>How far ahead of the store's clock a device's clock may run as it times what it writes.</summary>
    public static readonly TimeSpan ClockLead = TimeSpan.FromMinutes(1);
}

/// <summary>
/// The fields of one collection's documents: each named field, and the rule of the fields that the game names by
/// their data (a second, a message's key), if its documents hold such. A field that none of them names is no field
/// of the game's there.
/// </summary>
public sealed record FieldTable(
    string Collection,
    IReadOnlyList<(string Name, FieldBound Bound)> Fields,
    (string Says, Func<string, bool> IsName, FieldBound Bound)? Named = null
)
{
    public FieldBound? BoundOf(string name) =>
        Fields.FirstOrDefault(field => field.Name == name).Bound
        ?? (Named is var (_, isName, bound) && isName(name) ? bound : null);

    /// <summary>Why a field that this write gives the document anew or changes is not of the game's, or null.</summary>
    public string? Refusal(JObject? stored, JObject result, bool isOwn, DateTimeOffset now)
    {
        foreach (var field in result.Properties())
        {
            var before = stored?[field.Name];
            if (JToken.DeepEquals(before, field.Value))
                continue;
            if (BoundOf(field.Name) is not { } bound)
                return $"\"{field.Name}\" is no field of the game's in {Collection}.";
            if (!bound.IsHeld(new(before, field.Value, isOwn, now)))
                return $"\"{field.Name}\" holds {bound.Says}.";
        }
        return null;
    }

    /// <summary>The lines of the store's docs that tell these fields, one for each thing they hold.</summary>
    public IEnumerable<string> Lines()
    {
        foreach (var group in Fields.GroupBy(field => field.Bound.Says))
        {
            var names = string.Join(", ", group.Select(field => $"`{field.Name}`"));
            yield return $"- `{Collection}`: {names} {(group.Count() == 1 ? "holds" : "each hold")} {group.Key}.";
        }
        if (Named is var (says, _, named))
            yield return $"- `{Collection}`: each field named by {says} holds {named.Says}.";
    }
}

/// <summary>
/// The one table of the fields of every document that another player reads, which both stores' rules judge a write
/// by and the store's docs are written from. Testers are free of it.
/// </summary>
public static class DocumentFields
{
    /// <summary>A date, a state or a pass's name that the game keeps as a short text.</summary>
    private const int LongestWord = 64;

    /// <summary>A web address, as long as browsers take one.</summary>
    private const int LongestAddress = 2_048;

    /// <summary>The longest e-mail that mail takes.</summary>
    private const int LongestEmail = 254;

    /// <summary>
    /// A record of one of the game's features kept as JSON text (an event's state, a pass's rewards, the
    /// achievements), whose lists the game's content bounds well within this.
    /// </summary>
    private const int LongestRecord = 16_384;

    /// <summary>A global chat message's JSON text: its 500 characters, each escaped at worst, and the rest.</summary>
    private const int LongestGlobalMessage = 4_096;

    private static readonly FieldBound Count = FieldBound.Whole(0, int.MaxValue);
    private static readonly FieldBound Moment = FieldBound.Whole(
        0,
        DateTime.MaxValue.Ticks,
        "a whole number of ticks from 0"
    );
    private static readonly FieldBound Word = FieldBound.Text(LongestWord);
    private static readonly FieldBound Record = FieldBound.Text(LongestRecord, "a feature's record as text");
    private static readonly FieldBound Address = FieldBound.Text(LongestAddress, "a web address");
    private static readonly FieldBound Level = FieldBound.Whole(
        0,
        WrittenBounds.LastLevel + 1,
        $"a level from 0 to {WrittenBounds.LastLevel + 1} (the one after the last, once every truck is done)"
    );

    /// <summary>A field named by a whole second since 1970, as lives and chat messages are.</summary>
    private static readonly Func<string, bool> IsSecond = name =>
        name.Length is > 0 and <= 19 && name.All(char.IsAsciiDigit);

    public static FieldTable Profiles { get; } =
        new(
            AccessRules.Profiles,
            [
                ("ID", FieldBound.Id),
                ("DisplayName", FieldBound.Text(WrittenBounds.LongestName)),
                ("EmailId", FieldBound.Text(LongestEmail, "an e-mail")),
                ("IsSelectFBPhoto", FieldBound.Flag),
                ("Country", FieldBound.Text(WrittenBounds.LongestCountry, "a country's name")),
                ("ReachLevel", Level),
                (
                    "ReachTruck",
                    FieldBound.Whole(
                        0,
                        WrittenBounds.TruckCount + 1,
                        $"a truck from 0 to {WrittenBounds.TruckCount + 1} (the one after the last, once every truck is done)"
                    )
                ),
                ("TeamID", FieldBound.Id),
                ("AvtarPic", FieldBound.Picture(WrittenBounds.Avatars, "avatars")),
                ("AvtarFrame", FieldBound.Picture(WrittenBounds.Frames, "frames")),
                ("Help", Count),
                ("Request", Count),
                ("IsActive", FieldBound.Flag),
                ("TrmScrore", Count),
                ("TrmScoreDate", Moment),
                ("TeamTrmScore", Count),
                ("TeamTrmScoreDate", Moment),
                ("KeyLeagueScore", Count),
                ("IsPurchasedCookPass", FieldBound.Flag),
                ("SpringScore", Count),
                ("LikeScore", Count),
                ("WeeklyContestPrefsDataString", Record),
                ("FBUserID", Word),
                ("FBDisplayName", FieldBound.Text(LongestWord, "a name")),
                ("FBProfilePicUrl", Address),
                ("CarRaceScore", Count),
                ("LightningClashScore", Count),
                ("TeamQuestPrefsDatastring", Record),
                ("GoogleProfileUrl", Address),
                ("Gender", FieldBound.Choice("", "None", "Male", "Female")),
                ("BonusLevelScore", Count),
                ("IsAllLevelCompleted", FieldBound.Flag),
                ("SetCompleted", Count),
                ("CardFound", Count),
                ("MaxWinStreak", Count),
                ("SinceLoginDate", Moment),
                ("ViewedUsers", FieldBound.Ids(int.MaxValue)),
                ("ZodiacSigns", FieldBound.Picture(WrittenBounds.ZodiacSigns, "signs of the zodiac (0: none)")),
                ("Slogan", FieldBound.Text(WrittenBounds.LongestSlogan)),
                ("IsVIP", FieldBound.Flag),
                ("vipOfferPlayerDataKeyNew", Record),
                ("lastHarvestEndDate", Word),
                ("HarvestCurrentProgress", Count),
                ("HarvestActiveCellID", Count),
                ("ChefFortuneData", Record),
                ("StartDateForChefFortuneEvent", Word),
                ("IsCurretlyRunningChefFortuneEvent", Word),
                // Written by earlier games only, and still read.
                ("FoodRushData", Record),
                ("cookingHarvestSaveData", Record),
                ("BonusLevelDataKey", Record),
                // -1 once the round is over.
                ("BonusLevelEndOnRound", FieldBound.Whole(-1, int.MaxValue)),
                ("LastUpdateTime", FieldBound.Time()),
                ("GlobalLifeTime", Moment),
                ("TeamLifeTime", Moment),
                ("PlaymateLifeTime", Moment),
                ("AchievementDataKey", Record),
                ("ProgressDictKey", Record),
                ("ProgressDateDictKey", Record),
                ("TotalTrucksUpgardedKey", Record),
                ("seasonPasseslevelPlayCount", Count),
                ("CurrentChangableSeasonPassIndex", Count),
                .. Passes(),
                ("totalSaleOfferCollectedRewardCount", Count),
                ("totalSpoonTreasureCollectedRewardCount", Count),
                ("totalBoosterTreasureCollectedRewardCount", Count),
                ("ChefEndlessTreasureEventTimerKey", Word),
                ("ChefEndlessTreasureEventStatus", Word),
                ("IsUserRemovedBytheLeader", Word),
                ("DailyLeaderBoardDate", Moment),
                ("DailyLeaderBoardScore", Count),
                ("WeeklyLeaderBoardDate", Moment),
                ("WeeklyLeaderBoardScore", Count),
            ]
        );

    /// <summary>Each season pass's fields, under the base pass's names and those names with the other passes'.</summary>
    private static IEnumerable<(string, FieldBound)> Passes() =>
        from pass in new[] { "", "GemPass", "HalloweenPass" }
        from field in new[]
        {
            ("seasonPassCollectedRewardsIDs", Record),
            ("seasonPassActiveID", Word),
            ("seasonPassPurchaseIDs", Record),
            ("seasonPassStartTime", Word),
            ("seasonPassCompleteTime", Word),
            ("seasonPassCollectedKeyCount", Count),
        }
        select (field.Item1 + pass, field.Item2);

    public static FieldTable Teams { get; } =
        new(
            AccessRules.Teams,
            [
                ("TeamID", FieldBound.Id),
                ("Leader", FieldBound.Id),
                ("TeamName", FieldBound.Text(WrittenBounds.LongestTeamName)),
                ("TeamDESC", FieldBound.Text(WrittenBounds.LongestTeamDescription)),
                ("Member", FieldBound.Whole(0, WrittenBounds.LargestTeam)),
                ("Country", FieldBound.Text(WrittenBounds.LongestCountry, "a country's name")),
                ("TeamIcon", FieldBound.Picture(WrittenBounds.TeamBadges, "badges (0: an empty shield)")),
                ("TeamType", FieldBound.Choice("Public", "Private")),
                // The sum of the members' levels, and of their key levels won in the tournament.
                ("TeamScore", FieldBound.Whole(0, WrittenBounds.LargestTeamScore)),
                ("RequiredLevel", Level),
                ("Help", Count),
                ("TeamRequest", Count),
                ("TeamUserIDs", FieldBound.Ids(WrittenBounds.LargestTeam)),
                ("TrmScore", FieldBound.Whole(0, WrittenBounds.LargestTeamScore)),
                ("CoLeader", FieldBound.Id),
                ("LastUpdateTime", FieldBound.Time()),
            ]
        );

    public static FieldTable Jackpot { get; } =
        new(
            AccessRules.JackpotRecord,
            [
                ("Time", FieldBound.Time(inTicks: true)),
                ("UserId", FieldBound.Id),
                ("DisplayName", FieldBound.Text(WrittenBounds.LongestName)),
                ("AvtarPic", FieldBound.Picture(WrittenBounds.Avatars, "avatars")),
                ("AvtarFrame", FieldBound.Picture(WrittenBounds.Frames, "frames")),
            ]
        );

    /// <summary>A life given: the giver's id, a colon and the name they go by.</summary>
    public static FieldTable LivesMail { get; } =
        new(
            AccessRules.LivesMail,
            [],
            (
                "the second it was given",
                IsSecond,
                new(
                    $"a life given: the giver's id, a colon and a name of at most {WrittenBounds.LongestName} characters",
                    write =>
                        write.Value.Type == JTokenType.String
                        && ((string)write.Value!).Split(':', 2) is [var giver, var name]
                        && WrittenBounds.IsId(giver)
                        && name.Length <= WrittenBounds.LongestName
                )
            )
        );

    public static FieldTable GlobalChat { get; } =
        new(
            AccessRules.GlobalChat,
            [],
            (
                "the second it was sent",
                IsSecond,
                new(
                    $"a message's JSON text of at most {LongestGlobalMessage:N0} characters, with only the members that "
                        + $"the game writes there, whose text holds at most {WrittenBounds.LongestMessage} characters",
                    FieldBound.Text(LongestGlobalMessage).Holds
                )
            )
        );

    public static FieldTable Friends { get; } =
        new(AccessRules.Friends, [("UserGameFriendsData", JsonText("the friends record"))]);

    public static FieldTable Friendships { get; } =
        new(AccessRules.Friendships, [("UserGameFriendShipData", JsonText("the friendship"))]);

    /// <summary>A record's JSON text, whose members the game's class of it and <see cref="RecordMembers"/> judge.</summary>
    private static FieldBound JsonText(string record) =>
        new(
            $"{record}'s JSON text, with only the members that the game writes there",
            write => write.Value.Type == JTokenType.String
        );

    /// <summary>The game's friendship id: the 14 digits of its moment and 5 random ones.</summary>
    private const int FriendshipIdLength = 19;

    /// <summary>
    /// The texts and lists inside the records that a field holds as JSON text, by the name of their member in the
    /// game's class, each as long as the game writes it: a text member's bound, which each text of a list member
    /// holds too, and the most entries of a list. A record's chat message is judged as a chat message is.
    /// </summary>
    public static IReadOnlyDictionary<string, RecordMember> RecordMembers { get; } =
        new Dictionary<string, RecordMember>
        {
            ["sentFromUser"] = new(FieldBound.Id),
            ["sentToUser"] = new(FieldBound.Id),
            ["userID"] = new(FieldBound.Id),
            ["chatUserID"] = new(FieldBound.Id),
            ["currentTeamID"] = new(FieldBound.Id),
            ["friendIds"] = new(FieldBound.Id, 2),
            ["lastSeenMessageTime"] = new(null, 2),
            ["friendshipUniqueID"] = new(FieldBound.Text(FriendshipIdLength, "a friendship's id")),
            ["myDoneTasks"] = new(Word),
            ["myActiveTask"] = new(Word),
            ["myRewardCollectedIds"] = new(Word),
            ["myRewardsToCollectIds"] = new(Word),
        };

    private static IEnumerable<string> RecordLines()
    {
        var names = (IEnumerable<string> members) => string.Join(", ", members.Select(member => $"`{member}`"));
        foreach (
            var group in RecordMembers
                .Where(member => member.Value.Text is not null)
                .GroupBy(member => member.Value.Text!.Says, member => member.Key)
        )
            yield return $"- records in JSON text: {names(group)} {(group.Count() == 1 ? "holds" : "each hold")} "
                + $"{group.Key}.";
        foreach (
            var group in RecordMembers
                .Where(member => member.Value.MostEntries is not null)
                .GroupBy(member => member.Value.MostEntries, member => member.Key)
        )
            yield return $"- records in JSON text: {names(group)} {(group.Count() == 1 ? "holds" : "each hold")} "
                + $"at most {group.Key} entries.";
    }

    /// <summary>The kinds of team chat message that the game's reader knows, by the names that the game stores.</summary>
    public static IReadOnlyList<string> TeamMessageKinds { get; } =
    [
        "StartNewTeamType",
        "JoinedTeamType",
        "ChatType",
        "RequestingHeartType",
        "EmojiType",
        "HelpType",
        "Typing",
        "LeaveType",
        "RequestToJoinTeamType",
        "ModifyTeamType",
        "CookPassType",
        "PromoteType",
        "DemoteType",
        "RequestInviteToJoinTeam",
    ];

    /// <summary>A team chat message: its kind, a colon and its text; a gift ends in the ids of those who claimed it.</summary>
    public static FieldTable TeamChat { get; } =
        new(
            $"{AccessRules.TeamChats}/*/Messages",
            [],
            (
                "the time it was sent",
                IsSecond,
                new(
                    $"its kind, one of {string.Join(", ", TeamMessageKinds.Select(kind => $"\"{kind}\""))}, a colon and at most {WrittenBounds.LongestMessage} characters; a gift's claims are the ids of those who claimed it, each once, at most {WrittenBounds.LargestTeam}",
                    write => AccessRules.IsTeamMessage(write.Value)
                )
            )
        );

    /// <summary>Every table, in the order the docs tell them.</summary>
    public static IReadOnlyList<FieldTable> All { get; } =
    [Profiles, Teams, TeamChat, Jackpot, LivesMail, GlobalChat, Friends, Friendships];

    /// <summary>The docs' lines of every field, as the store's docs hold them.</summary>
    public static IEnumerable<string> Lines() => All.SelectMany(table => table.Lines()).Concat(RecordLines());
}

/// <summary>What a text or a list inside a record kept as JSON text holds, as the game writes it there.</summary>
public sealed record RecordMember(FieldBound? Text, int? MostEntries = null);
