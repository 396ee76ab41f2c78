using Brisketvale.Game.Competitions;

namespace Brisketvale.Game.Guidance;

/// <summary>Testers' shortcuts in the team quest's screen: more progress, a quest done, a chest to claim again, or a fresh start.</summary>
public sealed class TeamQuestTestView(TextField increaseScoreField, TextField completeTaskField, Node detector)
    : Component
{
    public void ShowTestview() => detector.Show();

    public void HideTestView() => detector.Hide();

    public void OnButtonClick_IncreaseData()
    {
        if (increaseScoreField.Count() is { } amount)
            TeamQuestEvent.Instance?.ForceAddProgress(amount);
    }

    public void OnButtonClick_ClearData() => TeamQuestEvent.Instance?.ClearData();

    public void OnButtonClick_SetChestToCollect() => TeamQuestEvent.Instance?.SetRewardChestIDToCollect();

    /// <summary>Counts the quests from 1.</summary>
    public void OnButtonClick_CompleteTask()
    {
        if (completeTaskField.Count(least: 1) is { } quest)
            TeamQuestEvent.Instance?.ForceCompleteQuestWithID(quest - 1);
    }
}
