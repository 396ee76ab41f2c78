/*
 * Turns one quest, its team record and the player's progress into the look of a card: free to
 * take, held, ready to claim, or closed. InitializeSingleTeamQuestData must run first, because the
 * other methods read the quest it stores. SetUI then looks up the team record, clears the old
 * state and hands a SingleTeamQuestUIShowData, built from the event and the standings, to
 * SetUIData. A tap leads either to Claim, which saves the reward before it animates anything, or
 * to the quest popup.
 */
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// One quest's card in the main popup's grid: its goals, its slots taken, its coins and stars, and the player's
/// progress on it. A tap claims a done quest, or opens the quest popup.
/// </summary>
public sealed partial class SingleTeamQuestInfoUI : Component
{
    /// <summary>
    /// Filled with the slots taken, then the quest's total: 3 members running it and 2 done, out of
    /// 10, give "5/10 is taken".
    /// </summary>
    public const string TaskTakenFormat = "{0}/{1} is taken";

    /// <summary>After the tap that claims, the coins fly and the side panel closes.</summary>
    private const float CoinFlightAfter = 0.8f;
    /// <summary>
    /// Counted from the start of the sequence, like the time above, so the panel stays open for 1.5
    /// seconds after the coins set off.
    /// </summary>
    private const float SidePanelClosesAfter = 2.3f;

    public TeamSingleQuestData teamSingleQuestData { get; private set; } = null!;
    /// <summary>
    /// Null while there is no controller or no standings. The card then counts 0 slots taken and
    /// looks closed unless the player holds the quest.
    /// </summary>
    public TeamQuestSinglQuestCalculationData? teamQuestSinglQuestCalculationData { get; private set; }

    private static TeamQuestEvent? Event => TeamQuestEvent.Instance;
    private static TeamQuestEventCalculationData? Standings =>
        TeamQuestController.Instance?.teamQuestEventCalculationData;

    /// <summary>
    /// Empty when no event exists, so the lookups that take an ID still get a string.
    /// </summary>
    private string QuestId => Event?.teamQuestData.GetQuestIDOf(teamSingleQuestData) ?? "";

    public void InitializeSingleTeamQuestData(TeamSingleQuestData quest)
    {
        teamSingleQuestData = quest;
        SetUI();
    }

    public TeamSingleQuestData GetAssignedData() => teamSingleQuestData;

    /// <summary>
    /// Fetches the team record anew before drawing, so call this, not RefreshUI, after someone
    /// takes, leaves or finishes the quest.
    /// </summary>
    public void SetUI()
    {
        teamQuestSinglQuestCalculationData = Standings?.GetQuestCalculationDataOf(teamSingleQuestData);
        ResetUI();
        eventTargetView.SetUI(TeamQuestUtilities.GetEventTargetData(teamSingleQuestData));
        var record = teamQuestSinglQuestCalculationData;
        var taken = record is null
            ? 0
            : record.runningQuestByParticipants.Count + record.completedQuestByParticipants.Count;
        taskTakenText.Text = Tr(TaskTakenFormat, taken, teamSingleQuestData.totalNumberOfTasks);
        rewardCoinsText.Text = teamSingleQuestData.questReward.GetAmountString();
        SetUIData(GetDefaultSingleTeamQuestUIShowData());
    }

    public void ResetAndRefreshUI()
    {
        buttonClickAnimation.DoClickAnimation();
        SetUI();
    }

    /// <summary>
    /// Works from the record fetched by the last SetUI and does not hide the states first.
    /// </summary>
    public void RefreshUI() => SetUIData(GetDefaultSingleTeamQuestUIShowData());

    /// <summary>
    /// SetUIData mainly turns parts on, so SetUI calls this first to clear what an earlier state
    /// left visible.
    /// </summary>
    public void ResetUI()
    {
        foreach (var state in States)
            state.Hide();
    }

    public SingleTeamQuestUIShowData GetDefaultSingleTeamQuestUIShowData()
    {
        var id = QuestId;
        var isActive = Standings?.IsQuestRunningByMe(id) ?? false;
        // "Completed" here also covers a quest that the player neither holds nor can take,
        // including one without a record. A held quest counts as completed only when the standings
        // say that the player finished it.
        var isCompleted =
            Standings?.IsQuestCompletedByMe(id) == true
            || (!isActive && teamQuestSinglQuestCalculationData?.CanTakeQuest() != true);
        return new(isCompleted, Event?.GetTaskScore(id) ?? 0, isActive);
    }

    public void SetUIData(SingleTeamQuestUIShowData show)
    {
        var canTake = teamQuestSinglQuestCalculationData?.CanTakeQuest() ?? false;
        starGameObject.Active = show.isQuestActive || canTake;
        if (!show.isQuestCompleted && (show.isQuestActive || canTake))
        {
            rewardInfoGameObject.Show();
            questBGImage.Picture = taskUnCompletedBG;
            // A quest that is free to take needs only its reward and the open background; the bar
            // and the claim button are for the holder.
            if (!show.isQuestActive)
                return;
            progressGameObject.Show();
            var target = teamSingleQuestData.TotalTarget;
            progressFillBar.InitializeProgressView(target, show.questProgress);
            // Claim and reward swap places at the exact target: with a target of 20, progress 19
            // shows the reward and 20 shows the claim button.
            var isDone = show.questProgress == target;
            claimButtonGameObject.Active = isDone;
            rewardInfoGameObject.Active = !isDone;
        }
        else
        {
            claimedButtonGameObject.Show();
            questBGImage.Picture = taskCompletedBG;
        }
    }

    /// <summary>Claims the quest when it is done and held, else opens the quest popup.</summary>
    public void OnButtonClick_ShowQuest()
    {
        var id = QuestId;
        // Both tests must pass: a reward is waiting for this quest, and it is the one the player
        // holds now.
        if (Event is { } quest && quest.IsRewardCollectionPending(id) && quest.GetActiveTaskID() == id)
            Claim(quest, id);
        else
        {
            buttonClickAnimation.DoClickAnimation();
            TeamQuestEventQuestInfoPopUp.Instance?.ShowPanel(teamSingleQuestData);
        }
    }

    private void Claim(TeamQuestEvent quest, string id)
    {
        var reward = teamSingleQuestData.questReward;
        // The claim saves the quest's coins with it, so that closing the game mid-flight loses none: the flight below
        // only shows them.
        quest.OnQuestEventDataClaim(id);
        TeamQuestMainPopUp.Instance?.OnEachSingleQuestUIRefresh();
        // The quest's index is raised by one for this call, so index 0 is reported as 1.
        TeamQuestController.SingleCollectTargetEvent(
            quest.teamQuestData.GetQuestIndex(teamSingleQuestData) + 1,
            reward
        );
        // Kept in a local so that both delayed callbacks act on the same panel that is opened
        // here.
        var side = SideDiamondCoinPanel.instance;
        side?.OpenSideStorage(false);
        Tween
            .Sequence(Node)
            .InsertCallback(
                CoinFlightAfter,
                () =>
                {
                    TopPanelObjects.instance?.UpdatePanel();
                    side?.CoinDiamondMove(
                        rewardCoinsText.Node.Position,
                        side.CoinsAddPos.Position,
                        CoinDiamondMoveEnum.CoinMoveEffect
                    );
                }
            )
            .InsertCallback(SidePanelClosesAfter, () => side?.CloseSideStorage());
    }
}
