/*
 * Shows one quest in detail and lets the player take, switch to or leave it. ShowPanel stores the
 * quest and its team record, and SetUI redraws from them: it resets the parts, then sets the
 * choose button, the player's own progress and the other members' slots. The two button handlers
 * check the held quest and, where progress would be lost, ask for confirmation first. The OnChoose
 * methods then change the event, close the popup and refresh the main popup's cards.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// One quest, opened from its card: its goals and text, the player's progress, who of the team has done or holds it,
/// and the buttons to take it, switch to it or leave it.
/// </summary>
public sealed partial class TeamQuestEventQuestInfoPopUp : Component
{
    public const string SwitchQuestMessage = "Do you want to switch Quest?\nCurrent Progress will be lost !";
    public const string LeaveQuestMessage = "Do you want to Leave Quest?\nCurrent Progress will be lost !";
    public const string ConfirmHeader = "Are you sure?";

    public static TeamQuestEventQuestInfoPopUp? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>
    /// Null until the first ShowPanel, and kept after closing. The methods that need a quest return
    /// early while it is null.
    /// </summary>
    public TeamSingleQuestData? teamSingleQuestData { get; private set; }
    /// <summary>
    /// Fetched by ShowPanel only; SetUI redraws from the same record, so opening the quest again is
    /// what looks it up anew.
    /// </summary>
    public TeamQuestSinglQuestCalculationData? teamQuestSinglQuestCalculationData { get; private set; }

    public bool IsShowing => popup.isPopupOn;

    private static TeamQuestEvent? Event => TeamQuestEvent.Instance;
    private static TeamQuestEventCalculationData? Standings =>
        TeamQuestController.Instance?.teamQuestEventCalculationData;

    /// <summary>
    /// Empty when no quest was shown yet or no event exists.
    /// </summary>
    private string QuestId => teamSingleQuestData is { } quest ? Event?.teamQuestData.GetQuestIDOf(quest) ?? "" : "";

    /// <summary>
    /// A missing record counts as "cannot take".
    /// </summary>
    private bool CanTake => teamQuestSinglQuestCalculationData?.CanTakeQuest() ?? false;

    public void ShowPanel(TeamSingleQuestData quest)
    {
        GameUtilities.ShowBannerAD(Node);
        teamSingleQuestData = quest;
        teamQuestSinglQuestCalculationData = Standings?.GetQuestCalculationDataOf(quest);
        panelDetector.Active = true;
        // Needs the quest and the record stored above, and runs before the popup opens so that the
        // previous quest's content is not seen.
        SetUI();
        popup.OpenPanel();
    }

    public void SetUI()
    {
        // Must come first: the steps below mostly turn parts on and may return early, relying on
        // buttons, bars and names being hidden.
        ResetUI();
        SetQuestChangeButton();
        SetProgressView();
        SetCompletedQuestUsersInformation();
        // Raised last, once the parts' visibility and texts are settled, since both affect the
        // sizes.
        LayoutRefresher.RaiseOnLayoutRefresh();
        ContentSizeFollower.RaiseOnSizeChange();
    }

    public void HidePanel() => popup.ClosePanel();

    public void OnButtonClick_Close() => HidePanel();

    public void OnButtonClick_SelectTask()
    {
        // Choosing the quest already held would only clear its progress, so it does nothing.
        if (Event is not { } quest || quest.GetActiveTaskID() == QuestId)
            return;
        // With no quest held there is no progress to lose, so the choice takes effect without a
        // question.
        if (!quest.DoIHaveAnyActiveTask())
            OnChooseSelectedTask();
        else
            ConfimationPopupController.instance?.ShowConfimationPopUp(
                ConfirmHeader,
                SwitchQuestMessage,
                OnChooseSelectedTask,
                null
            );
    }

    public void OnButtonClick_LevelTask()
    {
        // Asks only if the quest shown is the one held; otherwise there is nothing to leave.
        if (Event is { } quest && quest.DoIHaveAnyActiveTask() && quest.GetActiveTaskID() == QuestId)
            ConfimationPopupController.instance?.ShowConfimationPopUp(
                ConfirmHeader,
                LeaveQuestMessage,
                OnChooseToLeaveTask,
                null
            );
    }

    public void OnChooseSelectedTask()
    {
        // Checked again because this may run from the confirmation popup, some time after the tap.
        if (Event is not { } quest || teamSingleQuestData is not { } chosen)
            return;
        quest.ClearColletIds();
        quest.OnChooseQuest(chosen);
        HidePanel();
        TeamQuestMainPopUp.Instance?.OnEachSingleQuestUIRefresh();
    }

    public void OnChooseToLeaveTask()
    {
        if (Event is not { } quest || teamSingleQuestData is not { } left)
            return;
        quest.ClearColletIds();
        quest.OnLeaveQuest(left);
        HidePanel();
        TeamQuestMainPopUp.Instance?.OnEachSingleQuestUIRefresh();
    }

    public EventTargetData GetEventTargetData() =>
        teamSingleQuestData is { } quest ? TeamQuestUtilities.GetEventTargetData(quest) : new();

    protected override void OnCreated() => Instance = this;

    /// <summary>
    /// Restores the neutral look: names, bars, buttons and tick hidden, backgrounds set to running.
    /// The slots' own visibility is left to SetCompletedQuestUsersInformation.
    /// </summary>
    private void ResetUI()
    {
        tickParent.Hide();
        leaveTaskButton.Node.Hide();
        selectTaskButton.Node.Hide();
        foreach (var view in questProgressViews)
            view.Node.Hide();
        foreach (var slot in questBGImages)
            slot.Picture = questRunningBgSprite;
        myQuestBGImage.Picture = questRunningBgSprite;
        foreach (var name in questTakenParticipantsTexts)
            NameParent(name).Hide();
        NameParent(myQuestParticipantText).Hide();
    }

    private void SetQuestChangeButton()
    {
        // The button stays hidden, as ResetUI left it, unless the event is running, the player has
        // not finished this quest, it can still be taken, and he does not hold it already.
        if (
            Event is not { currentTeamQuestEventState: TeamQuestEventState.ACTIVE_AND_RUNNING } quest
            || Standings?.IsQuestCompletedByMe(QuestId) == true
            || !CanTake
            || quest.GetActiveTaskID() == QuestId
        )
            return;
        selectTaskButton.Node.Show();
        selectButtonText.Text = Tr(quest.DoIHaveAnyActiveTask() ? "Switch" : "Choose");
    }

    private void SetProgressView()
    {
        if (teamSingleQuestData is not { } quest)
            return;
        var me = CurrentUser.User.ID;
        var record = teamQuestSinglQuestCalculationData;
        var running = record?.runningQuestByParticipants.Contains(me) ?? false;
        var done = record?.completedQuestByParticipants.Contains(me) ?? false;
        var canTake = CanTake;
        // Name, leave button and bars concern only a player who holds or has finished the quest;
        // anyone else sees just the marks and the reward set below.
        if (running || done)
        {
            NameParent(myQuestParticipantText).Show();
            RowLook.Show(myQuestParticipantText, CurrentUser.User.DisplayName);
            leaveTaskButton.Node.Active =
                running && Event?.currentTeamQuestEventState == TeamQuestEventState.ACTIVE_AND_RUNNING;
            // Saved progress belongs to the held quest, so for another quest the list is empty and
            // the defaults below apply.
            var progress =
                Event?.GetActiveTaskID() == QuestId ? Event.TeamQuestPlayerPrefs?.myActiveTaskProgress ?? [] : [];
            var goals = quest.taskSingleQuestGoalDatas;
            for (var i = 0; i < Math.Min(goals.Count, questProgressViews.Count); i++)
            {
                // A finished goal defaults to full, an unfinished one to 0, and saved progress
                // overrides both. Goals of 10 and 5 with saved progress [4] show 4/10 and 0/5;
                // finished with none saved, they show 10/10 and 5/5.
                var current = done ? goals[i].requiredAmount : 0;
                if (i < progress.Count)
                    current = progress[i];
                questProgressViews[i].Node.Show();
                questProgressViews[i].InitializeProgressView(goals[i].requiredAmount, current);
            }
        }
        // The completed look is for a quest the player has finished, or one he neither holds nor
        // can take. Only holding it, or being free to take it, gives the running look.
        myQuestBGImage.Picture =
            (running && done) || (!running && (done || !canTake)) ? questCompletedBgSprite : questRunningBgSprite;
        // For a player with a part in the quest the tick means finished; for others it means that
        // the quest is closed to them.
        tickParent.Active = running || done ? done : !canTake;
        eventTargetView.SetUI(GetEventTargetData());
        // The text is translated with its places, then filled with the goals' amounts.
        eventQuestInfoText.Text = Tr(
            quest.questInfoString,
            [.. quest.taskSingleQuestGoalDatas.Select(goal => (object?)goal.requiredAmount)]
        );
        starParent.Active = running || canTake;
        // The reward shows while it can still be earned: to a holder, or to a player without a
        // part who can take the quest.
        rewardInfoParent.Active = running || done ? running : canTake;
        rewardCountText.Text = quest.questReward.GetAmountString();
    }

    /// <summary>The other members' slots, done ones first, then those who hold the quest now.</summary>
    private void SetCompletedQuestUsersInformation()
    {
        if (teamSingleQuestData is not { } quest || teamQuestSinglQuestCalculationData is not { } record)
            return;
        foreach (var slot in questBGImages)
            slot.Node.Hide();
        // One less than the total, because the player's own slot stands for one: a quest for 5
        // shows 4 slots here.
        foreach (var slot in questBGImages.Take(quest.totalNumberOfTasks - 1))
            slot.Node.Show();
        myQuestBGImage.Node.Show();
        var cursor = 0;
        if (quest.totalNumberOfTasks == 1)
        {
            // Create does not put the player's slot in this list, so the index is -1 and a quest
            // for one member lists no others.
            cursor = questBGImages.IndexOf(myQuestBGImage);
            if (cursor < 0)
                return;
        }
        var me = CurrentUser.User.ID;
        // Each ID is paired with its slot's look, finished members before running ones. The player
        // is left out because he has his own slot.
        var others = record
            .completedQuestByParticipants.Select(id => (id, questCompletedBgSprite))
            .Concat(record.runningQuestByParticipants.Select(id => (id, questRunningBgSprite)))
            .Where(pair => pair.id != me);
        foreach (var (id, sprite) in others)
        {
            // Stops when the slots built by Create are used up; further members are not listed.
            if (cursor >= questBGImages.Count)
                break;
            questBGImages[cursor].Picture = sprite;
            var name = questTakenParticipantsTexts[cursor];
            NameParent(name).Show();
            RowLook.Show(name, Standings?.GetParticipentsUser(id)?.DisplayName);
            cursor++;
        }
    }

    /// <summary>
    /// The "Name" node that Slot wraps around each label; hiding it leaves the slot's background
    /// visible.
    /// </summary>
    private static Node NameParent(Label name) => name.Node.Parent!;
}
