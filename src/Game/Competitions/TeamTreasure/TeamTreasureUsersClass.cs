using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Newtonsoft.Json;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The player's Team Treasure group: the run it belongs to, whose it is, the boxes claimed and the team mates. Saved
/// as JSON whose keys are the field names, in this order.
/// </summary>
public sealed class TeamTreasureUsersClass
{
    /// <summary>Ticks of the game clock when the group was made, which fix its run.</summary>
    public long StartDate;
    public string CurrentUserID = "";
    public string TeamId = "";

    /// <summary>One per gift box, in box order: the player has claimed it in this run.</summary>
    public bool[]? claims;
    public List<TeamTreasureUser> eventGrpUsers = [];
}

/// <summary>A member of a Team Treasure group, with the score counted for the run.</summary>
public sealed class TeamTreasureUser : CompetitionUser
{
    public int ReachScore;

    /// <summary>Kept in the stored format; nothing reads it.</summary>
    public int Rank;

    /// <summary>The member's score in the run, never below 0.</summary>
    [JsonIgnore]
    public int Score => Math.Max(0, ReachScore - StartScore);

    /// <summary>
    /// A member made from a loaded profile. Its score counts when its stamp lies in the run: in the event's current
    /// interval while the group is known to belong to the running run, else within the event's interval of days.
    /// </summary>
    public static TeamTreasureUser From(LBUserDetail profile, bool isCheckPrevious) =>
        new()
        {
            UserID = profile.ID,
            DisplayName = profile.DisplayName,
            Avtar = profile.AvtarPic,
            Frame = profile.AvtarFrame,
            StartScore = 0,
            ReachScore = CountedScore(profile, isCheckPrevious),
        };

    public static int CountedScore(LBUserDetail profile, bool isCheckPrevious) =>
        AllTeams.IsCurrentInterval(DBKeys.TeamTreasureEvent, profile.TeamTreasureScore_Date, isCheckPrevious)
            ? profile.TeamTreasureScore
            : 0;
}
