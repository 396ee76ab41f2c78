namespace Brisketvale.Store;

/// <summary>
/// One member's Team Quest state, kept as JSON in the member's profile ("TeamQuestPrefsDatastring"). Dates are UTC
/// ticks; 0 means not set. The two lists of ids hold quests and chests alike, each id once.
/// </summary>
public sealed class TeamQuestPlayerPrefs
{
    public long EventStartDate;
    public long EventFinishedDate;
    public string currentTeamID = "";
    public List<string> myDoneTasks = [];
    public string myActiveTask = "";
    public List<int> myActiveTaskProgress = [];
    public List<string> myRewardCollectedIds = [];
    public List<string> myRewardsToCollectIds = [];

    public void AddRewardToClaim(string id)
    {
        if (!myRewardsToCollectIds.Contains(id))
            myRewardsToCollectIds.Add(id);
    }

    public void OnRewardCollected(string id)
    {
        if (!myRewardCollectedIds.Contains(id))
            myRewardCollectedIds.Add(id);
    }
}
