using System.Globalization;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The info popup's record of the event start it was last shown for while the event ran ("TeamQuestEventShowedTime"),
/// and whether it is due again: only for a start more than 26 hours from the recorded one.
/// </summary>
public static class TeamQuestInfoKey
{
    public const string LastPopUpShowdEventTimeKey = "TeamQuestEventShowedTime";

    public static string LastPopUpShowdEventTime
    {
        get => MyDB.GetStringData(LastPopUpShowdEventTimeKey);
        set => SPrefs.SetString(LastPopUpShowdEventTimeKey, value);
    }

    /// <summary>Whether the info popup is due for the running event.</summary>
    public static bool CanShowPanel(TeamQuestEvent? quest) =>
        quest is { currentTeamQuestEventState: TeamQuestEventState.ACTIVE_AND_RUNNING, TeamQuestPlayerPrefs: { } prefs }
        && long.TryParse(LastPopUpShowdEventTime, NumberStyles.None, CultureInfo.InvariantCulture, out var shown)
        && !GameUtilities.IsEqual(shown, new DateTime(prefs.EventStartDate));

    /// <summary>Notes the running event's start as shown.</summary>
    public static void MarkShown(TeamQuestEvent? quest)
    {
        if (
            quest is
            { currentTeamQuestEventState: TeamQuestEventState.ACTIVE_AND_RUNNING, TeamQuestPlayerPrefs: { } prefs }
        )
            LastPopUpShowdEventTime = prefs.EventStartDate.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Forgets the last showing: the key goes, as an empty text would not be stored.</summary>
    public static void ClearKey() => SPrefs.DeleteKey(LastPopUpShowdEventTimeKey);
}
