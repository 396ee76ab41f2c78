namespace Brisketvale.Game.Competitions;

public sealed partial class TeamQuestEvent
{
    /// <summary>Raises every goal target of the held quest by <paramref name="progress"/>, as the game would.</summary>
    public void ForceAddProgress(int progress)
    {
        foreach (
            var target in GetActiveTask()?.taskSingleQuestGoalDatas.Select(goal => goal.taskTarget).Distinct() ?? []
        )
            EventsStarterController_onGameEventTargetRaise(target, progress);
    }

    /// <summary>Counts the quest at list place <paramref name="index"/> as done and claimed.</summary>
    public void ForceCompleteQuestWithID(int index)
    {
        if (TeamQuestPlayerPrefs is not { } prefs || index < 0 || index >= teamQuestData.teamSingleQuestDatas.Count)
            return;
        var id = TeamQuestData.QuestId(index);
        if (prefs.myActiveTask == id)
        {
            DropActiveQuest(prefs);
            RaiseOnCurrentQuestDataChanged();
        }
        if (!prefs.myDoneTasks.Contains(id))
            prefs.myDoneTasks.Add(id);
        prefs.OnRewardCollected(id);
        SaveData();
    }

    /// <summary>Makes the chest at <see cref="_TstChest"/> claimable again.</summary>
    public void SetRewardChestIDToCollect()
    {
        if (
            TeamQuestPlayerPrefs is not { } prefs
            || _TstChest < 0
            || _TstChest >= teamQuestData.teamQuestCheckPointRewardDatas.Count
        )
            return;
        var id = TeamQuestData.ChestId(_TstChest);
        prefs.myRewardCollectedIds.Remove(id);
        prefs.AddRewardToClaim(id);
        SaveData();
        UpdateEventRewardsState();
        RaiseOnRecalculateTeamQuestEventData();
    }
}
