using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The team's standing in the Team Quest, summed on this device from the members' profiles: who takes part, who has
/// done a quest, the team's stars, and who holds or has done each quest. A member's stored state counts as stored,
/// also one made for an earlier week or another team, until that member's own device makes it anew.
/// </summary>
public sealed class TeamQuestEventCalculationData
{
    public List<LBUserDetail> eventAllParticipants { get; } = [];
    public List<LBUserDetail> eventRewardableParticipants { get; } = [];
    public int totalStarsCollected { get; private set; }
    public List<TeamQuestSinglQuestCalculationData> teamQuestSinglQuestCalculationDatas { get; } = [];

    private readonly TeamQuestData data;

    public TeamQuestEventCalculationData(TeamQuestData data, IEnumerable<LBUserDetail> members)
    {
        this.data = data;
        eventAllParticipants.AddRange(members);
        eventRewardableParticipants.AddRange(
            eventAllParticipants.Where(member => GetTotalQuestsCompletedBy(member) > 0)
        );
        totalStarsCollected = eventRewardableParticipants.Sum(GetTotalStarsEarnedBy);
        for (var index = 0; index < data.teamSingleQuestDatas.Count; index++)
        {
            var quest = data.teamSingleQuestDatas[index];
            var standing = new TeamQuestSinglQuestCalculationData
            {
                questIndex = index,
                questID = TeamQuestData.QuestId(index),
                totalQuestsNumber = quest.totalNumberOfTasks,
            };
            foreach (var member in eventAllParticipants)
                if (IsQuestCompletedBy(member, standing.questID))
                    standing.completedQuestByParticipants.Add(member.ID);
                else if (IsQuestRunningBy(member, standing.questID))
                    standing.runningQuestByParticipants.Add(member.ID);
            teamQuestSinglQuestCalculationDatas.Add(standing);
        }
    }

    /// <summary>The standings of the player's team, from the loaded profiles.</summary>
    public static TeamQuestEventCalculationData OfCurrentTeam(TeamQuestData data) =>
        new(data, CurrentTeam.GetMembers());

    public int GetTotalQuestsCompletedBy(LBUserDetail member) => Prefs(member)?.myDoneTasks.Count ?? 0;

    public int GetTotalStarsEarnedBy(LBUserDetail member) =>
        Prefs(member)?.myDoneTasks.Sum(id => data.GetQuestOf(id)?.starRewardOfQuest ?? 0) ?? 0;

    public bool IsQuestCompletedBy(LBUserDetail member, string questId) =>
        Prefs(member)?.myDoneTasks.Contains(questId) ?? false;

    public bool IsQuestRunningBy(LBUserDetail member, string questId) => Prefs(member)?.myActiveTask == questId;

    public int GetTotalQuestsCompletedByMe() => GetTotalQuestsCompletedBy(CurrentUser.User);

    public bool IsQuestCompletedByMe(string questId) => IsQuestCompletedBy(CurrentUser.User, questId);

    public bool IsQuestRunningByMe(string questId) => IsQuestRunningBy(CurrentUser.User, questId);

    public TeamQuestSinglQuestCalculationData? GetQuestCalculationDataOf(string questId) =>
        teamQuestSinglQuestCalculationDatas.FirstOrDefault(standing => standing.questID == questId);

    public TeamQuestSinglQuestCalculationData? GetQuestCalculationDataOf(TeamSingleQuestData quest) =>
        GetQuestCalculationDataOf(data.GetQuestIDOf(quest));

    public LBUserDetail? GetParticipentsUser(string memberId) =>
        eventAllParticipants.FirstOrDefault(member => member.ID == memberId);

    /// <summary>The members with a done quest, by stars earned, most first; equal stars keep the team's order.</summary>
    public List<LBUserDetail> RankedRewardableParticipants() =>
        [.. eventRewardableParticipants.OrderByDescending(GetTotalStarsEarnedBy)];

    private static TeamQuestPlayerPrefs? Prefs(LBUserDetail member) =>
        TeamQuestUtilities.ConvertPrefs(member.TeamQuestPrefsDatastring);
}

/// <summary>One quest's standing in the team.</summary>
public sealed class TeamQuestSinglQuestCalculationData
{
    public int questIndex { get; init; }
    public string questID { get; init; } = "";
    public List<string> completedQuestByParticipants { get; } = [];
    public List<string> runningQuestByParticipants { get; } = [];
    public int totalQuestsNumber { get; init; }

    public bool CanTakeQuest() =>
        completedQuestByParticipants.Count + runningQuestByParticipants.Count < totalQuestsNumber;
}
