using System.Globalization;

namespace Brisketvale.Game.Teams;

/// <summary>A team, one document per team under its id.</summary>
public sealed class TeamDetail
{
    public string TeamID = "";

    /// <summary>The leader's user id.</summary>
    public string Leader = "";

    public string TeamName = "";
    public string TeamDESC = "";

    /// <summary>How many players are in the team.</summary>
    public int Member;

    public string Country = "India";

    /// <summary>The team's badge; 0 is none.</summary>
    public int TeamIcon;

    /// <summary>"Public" (anyone may join) or "Private" (by request).</summary>
    public string TeamType = "Public";

    /// <summary>The members' levels added up; the team lists run by it.</summary>
    public int TeamScore;

    /// <summary>The lowest level that may join.</summary>
    public int RequiredLevel;

    /// <summary>Lives the members gave in answer to their mates' requests.</summary>
    public int Help;

    /// <summary>The members' answered requests for lives.</summary>
    public int TeamRequest;

    /// <summary>The members' user ids, joined by commas; readers also split at blanks.</summary>
    public string TeamUserIDs = "";

    public int TrmScore;

    /// <summary>The co-leader's user id; empty when there is none.</summary>
    public string CoLeader = "";

    /// <summary>Unix seconds of the last update.</summary>
    public long LastUpdateTime;

    public TeamDetail() { }

    /// <summary>
    /// A team read from a document: every field starts at zero (no defaults), and each key takes its value's text. A
    /// number that does not parse reads 0; an empty country reads "India" and an empty kind "Public".
    /// </summary>
    public TeamDetail(IReadOnlyDictionary<string, object?> teamdict, string teamId)
    {
        (TeamID, Leader, TeamName, TeamDESC, Country, TeamType, TeamUserIDs, CoLeader) = (
            teamId,
            null!,
            null!,
            null!,
            null!,
            null!,
            null!,
            null!
        );
        foreach (var (key, value) in teamdict)
            if (value is not null)
                Read(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
    }

    /// <summary>The document's field names.</summary>
    public static class Keys
    {
        public const string TeamID = "TeamID";
        public const string Leader = "Leader";
        public const string TeamName = "TeamName";
        public const string TeamDESC = "TeamDESC";
        public const string Member = "Member";
        public const string Country = "Country";
        public const string TeamIcon = "TeamIcon";
        public const string TeamType = "TeamType";
        public const string TeamScore = "TeamScore";
        public const string RequiredLevel = "RequiredLevel";
        public const string Help = "Help";
        public const string TeamRequest = "TeamRequest";
        public const string TeamUserIDs = "TeamUserIDs";
        public const string TrmScore = "TrmScore";
        public const string CoLeader = "CoLeader";
        public const string LastUpdateTime = "LastUpdateTime";
    }

    /// <summary>All sixteen keys, in the order above.</summary>
    public Dictionary<string, object?> ToDictionary() =>
        new()
        {
            [Keys.TeamID] = TeamID,
            [Keys.Leader] = Leader,
            [Keys.TeamName] = TeamName,
            [Keys.TeamDESC] = TeamDESC,
            [Keys.Member] = Member,
            [Keys.Country] = Country,
            [Keys.TeamIcon] = TeamIcon,
            [Keys.TeamType] = TeamType,
            [Keys.TeamScore] = TeamScore,
            [Keys.RequiredLevel] = RequiredLevel,
            [Keys.Help] = Help,
            [Keys.TeamRequest] = TeamRequest,
            [Keys.TeamUserIDs] = TeamUserIDs,
            [Keys.TrmScore] = TrmScore,
            [Keys.CoLeader] = CoLeader,
            [Keys.LastUpdateTime] = LastUpdateTime,
        };

    public override string ToString() =>
        $"TeamID: {TeamID}, Leader: {Leader}, TeamName: {TeamName}, TeamDESC: {TeamDESC}, Member: {Member}, "
        + $"Country: {Country}, TeamIcon: {TeamIcon}, TeamType: {TeamType}, TeamScore: {TeamScore}, "
        + $"RequiredLevel: {RequiredLevel}, Help: {Help}, TeamRequest: {TeamRequest}, TeamUserIDs: {TeamUserIDs}, "
        + $"TrmScore: {TrmScore}, CoLeader: {CoLeader}";

    private void Read(string key, string text)
    {
        switch (key)
        {
            case Keys.TeamID:
                TeamID = text;
                break;
            case Keys.Leader:
                Leader = text;
                break;
            case Keys.TeamName:
                TeamName = text;
                break;
            case Keys.TeamDESC:
                TeamDESC = text;
                break;
            case Keys.Member:
                Member = Number(text);
                break;
            case Keys.Country:
                Country = text.Length == 0 ? "India" : text;
                break;
            case Keys.TeamIcon:
                TeamIcon = Number(text);
                break;
            case Keys.TeamType:
                TeamType = text.Length == 0 ? "Public" : text;
                break;
            case Keys.TeamScore:
                TeamScore = Number(text);
                break;
            case Keys.RequiredLevel:
                RequiredLevel = Number(text);
                break;
            case Keys.Help:
                Help = Number(text);
                break;
            case Keys.TeamRequest:
                TeamRequest = Number(text);
                break;
            case Keys.TeamUserIDs:
                TeamUserIDs = text;
                break;
            case Keys.TrmScore:
                TrmScore = Number(text);
                break;
            case Keys.CoLeader:
                CoLeader = text;
                break;
            case Keys.LastUpdateTime:
                LastUpdateTime = long.TryParse(
                    text,
                    NumberStyles.AllowLeadingSign,
                    CultureInfo.InvariantCulture,
                    out var seconds
                )
                    ? seconds
                    : 0;
                break;
        }
    }

    private static int Number(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
