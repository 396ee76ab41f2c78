using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The Team Quest's main popup: the team's name and badge, its star bar with the chests, the grid of quest cards and,
/// on the second tab, the members by the stars they earned. It only shows the event's state and passes taps on to the
/// event and the controller; the chests are claimed here alone.
/// </summary>
public sealed partial class TeamQuestMainPopUp : EventBasePanelInitialzer
{
    public const string StarMessage = "Collect {0} Stars {1}\nRewards for each Team Members !";
    public const string TeamNameFormat = "{0}";
    private const float CardRefreshStep = 0.05f;

    public static TeamQuestMainPopUp? Instance
    {
        get => field.OrNull();
        private set;
    }

    public List<SingleTeamQuestInfoUI> generatedTeamQuestInfoObjects { get; } = [];
    public List<TeamQuestTeamMemberDetailsUI> generatedTeamQuestTeamMembersObjects { get; } = [];
    public TeamQuestTeamMemberDetailsUI? myRealteamQuestTeamMemberObject { get; private set; }

    /// <summary>The queue's open call is still waiting for the controller's loads.</summary>
    private bool isOpeningForQueue;

    /// <summary>The queue's turn went to the info popup, which hands it back as it hides.</summary>
    private bool isTurnWithInfoPopup;

    public bool IsShowing => panelDetector.Active;

    private static TeamQuestEvent? Event => TeamQuestEvent.Instance;
    private static TeamQuestEventCalculationData? Standings =>
        TeamQuestController.Instance?.teamQuestEventCalculationData;

    public override string GetEventCode() => "TeamQuest";

    public void ShowPanel()
    {
        panelDetector.Active = true;
        SetUI(GetDefaultUIData());
        EnableTasksScrollView();
        isOpeningForQueue = false;
        OpenPanel();
        popup.OpenAction = PlayPendingProgress;
        popup.OpenPanel();
    }

    public void HidePanel()
    {
        teamQuestMainPopUpUIAnimation.StopChain();
        popup.ClosePanel();
        panelDetector.Active = false;
        Event?.OnCheckForEventOver();
        ClosePanel();
    }

    public void OnCloseButtonClicked()
    {
        if (!HasPendingRewards())
            HidePanel();
    }

    public void SetUI() => SetUI(GetDefaultUIData());

    public void SetUI(TeamQuestMainPopUpUIData data)
    {
        SetHeader();
        SetChestTargetScores();
        SetProgressFillAmount(data.totalScore);
        SetChestStates(data);
        currentStarsText.Text = Numbers.Count(data.totalScore);
    }

    public TeamQuestMainPopUpUIData GetDefaultUIData() => new(Standings?.totalStarsCollected ?? 0);

    public void UpdateView()
    {
        foreach (var card in generatedTeamQuestInfoObjects)
            card.ResetAndRefreshUI();
        SetUI(GetDefaultUIData());
    }

    /// <summary>Redraws the cards one after another, 0.05 s apart.</summary>
    public void OnEachSingleQuestUIRefresh()
    {
        var sequence = Tween.Sequence(Node);
        foreach (var (i, card) in generatedTeamQuestInfoObjects.Index())
            sequence.InsertCallback(i * CardRefreshStep, card.ResetAndRefreshUI);
    }

    public int IndexOf(SingleTeamQuestInfoUI card) => generatedTeamQuestInfoObjects.IndexOf(card);

    public SingleTeamQuestInfoUI GetSingleQuestUIOfIndex(int index) => generatedTeamQuestInfoObjects[index];

    public SingleTeamQuestInfoUI? GetSingleQuestUIOfIndex(string taskId) =>
        Event?.teamQuestData.GetQuestOf(taskId) is { } quest
            ? generatedTeamQuestInfoObjects.FirstOrDefault(card => card.GetAssignedData() == quest)
            : null;

    public void EnableTasksScrollView()
    {
        ResetView();
        tasksScrollView.Show();
        teamQuestMainPopUpUIAnimation.OnTournamentButtonSelect();
        CheckForTeamQuestInfoObjectsGeneration();
        teamQuestInfoPrefab.Hide();
        singleTasksViewContentParent.AnchoredPosition = Vector2.Zero;
    }

    public void EnableTeamMembersScrollView()
    {
        ResetView();
        teamMembersScrollView.Show();
        teamQuestMainPopUpUIAnimation.OnMyTeamsButtonSelect();
        CheckForTeamQuestMembersObjectsGeneration();
        teamMembersViewContentParent.AnchoredPosition = Vector2.Zero;
    }

    public void ResetView()
    {
        tasksScrollView.Hide();
        teamMembersScrollView.Hide();
    }

    public void OnButtonClick_TeamMembers() => EnableTeamMembersScrollView();

    public void OnButtonClick_GoBackFromTeamMembers() => EnableTasksScrollView();

    public void OnButtonClick_Help() => TeamQuestController.Instance?.HintUIView?.ShowHint(true);

    public void OnButtonClick_OnShowHint() => OnButtonClick_Help();

    /// <summary>Nothing: the stars' count only shows.</summary>
    public void OnButtonClick_CurrentStars() { }

    /// <summary>Claims the chest through the controller, and shows at once what the claim left it.</summary>
    public void ShowChestRewardClaimAnimationAtIndex(int index)
    {
        TeamQuestController.Instance?.OnClaimRewardBox(index);
        SetUI();
    }

    public void ShowChestRewardDataOfIndex(int index)
    {
        if (Event?.teamQuestData.teamQuestCheckPointRewardDatas.ElementAtOrDefault(index) is not { } chest)
            return;
        CommonPanelHandler.instance?.MessageRewardInfoPopup.OnShowPopUpInformation(
            Tr(StarMessage, chest.goalToReach, "{0}"),
            (int)RewardType.CookPassStar,
            chest.RewardsOfChest,
            teamQuestRewardChestUIs[index].mainRect,
            InfoPopUpLayoutType.HORIZONTAL,
            null
        );
    }

    public bool IsAnyClaimAvailable(TeamQuestMainPopUpUIData data)
    {
        if (Event is not { } quest)
            return false;
        return teamQuestRewardChestUIs
            .Index()
            .Any(pair =>
                ChestId(pair.Index) is var id
                && !quest.IsRewardCollected(id)
                && pair.Item.targetScore <= data.totalScore
                && quest.IsRewardCollectionPending(id)
            );
    }

    /// <summary>
    /// The map's queue: the controller loads what it lacks, then shows this popup, the info popup, a toast or nothing.
    /// The turn is held through the loads and handed back once: by this popup as it closes, by the info popup as it
    /// hides, or at once after a toast or nothing.
    /// </summary>
    public override void InitialPanelOpenCall(Action closeCallback)
    {
        base.InitialPanelOpenCall(closeCallback);
        HoldTurnUntilShown();
        isOpeningForQueue = true;
        StartRoutine(OpenForQueue());
    }

    public void AddInAutoPopup() => AddEventInAutoOpen();

    /// <summary>The info popup, shown in the queue's turn, has hidden: the turn goes back unless this popup took it.</summary>
    internal void OnInfoPopupHidden()
    {
        if (!isTurnWithInfoPopup)
            return;
        isTurnWithInfoPopup = false;
        if (!IsPanelOpen)
            RefuseOpening();
    }

    /// <summary>Whether an info popup shown now takes the queue's turn.</summary>
    internal void OnInfoPopupShown()
    {
        if (isOpeningForQueue)
            isTurnWithInfoPopup = true;
    }

    protected override void OnCreated() => Instance = this;

    /// <summary>The controller's play, after which only this popup or the info popup keeps the turn.</summary>
    private IEnumerator<Wait> OpenForQueue()
    {
        if (TeamQuestController.Instance is { } controller)
            yield return Wait.For(controller.PlayButtonCoroutine());
        isOpeningForQueue = false;
        if (!IsPanelOpen && !isTurnWithInfoPopup)
            RefuseOpening();
    }

    /// <summary>The gain of the last level plays once, as the popup has opened; the map then queues the popup no more.</summary>
    private void PlayPendingProgress()
    {
        if (Event is not { TeamQuestProgressAnimationData: { } record } quest)
            return;
        quest.OnProgressAnimationFetched();
        // A record of a quest no longer held has nothing left to fill or claim.
        if (quest.GetActiveTaskID() == record.taskID)
            teamQuestMainPopUpUIAnimation.OnPlayProgressAnimation(record);
    }

    private void SetHeader()
    {
        if (!CurrentTeam.IsInitialized() || string.IsNullOrEmpty(CurrentTeam.Team.TeamID))
            return;
        var team = CurrentTeam.Team;
        // The team's name as its members typed it, never read as a term or as markup.
        mainPlayerTeamName.Text = string.Format(TeamNameFormat, RowLook.Literal(team.TeamName));
        mainPlayerTeamIcon.Picture = ProfilePictureController.Entry(
            APIHandler.THIS.teamModuleScriptable.TeamIconList,
            team.TeamIcon
        );
    }

    private void SetChestTargetScores()
    {
        var chests = Event?.teamQuestData.teamQuestCheckPointRewardDatas ?? [];
        foreach (var (i, widget) in teamQuestRewardChestUIs.Index())
            if (i < chests.Count)
                widget.SetTarget(chests[i].goalToReach);
    }

    private void SetProgressFillAmount(int totalScore) =>
        progressFillImage.FillAmount = BarFill(
            totalScore,
            [.. teamQuestRewardChestUIs.Select(chest => (chest.targetFillAmount, chest.targetScore))]
        );

    /// <summary>The bar runs straight from chest to chest; stars past the last chest add nothing.</summary>
    public static float BarFill(float value, IReadOnlyList<(float Fill, int Target)> chests)
    {
        var (fill, previousFill, previousTarget) = (0f, 0f, 0f);
        foreach (var (chestFill, target) in chests)
        {
            var segment = target - previousTarget;
            var ratio = segment == 0 ? 0 : Math.Clamp((value - previousTarget) / segment, 0, 1);
            fill += (chestFill - previousFill) * ratio;
            if (value <= target)
                break;
            (previousFill, previousTarget) = (chestFill, target);
        }
        return fill;
    }

    private void SetChestStates(TeamQuestMainPopUpUIData data)
    {
        foreach (var (i, chest) in teamQuestRewardChestUIs.Index())
        {
            var id = ChestId(i);
            if (Event?.IsRewardCollected(id) == true)
                chest.OnSetClaimedState();
            else if (data.totalScore >= chest.targetScore && Event?.IsRewardCollectionPending(id) == true)
                chest.OnSetClaimState();
            else
                chest.OnSetOnProgressState();
        }
    }

    /// <summary>Claims the first chest waiting, if any: one tap of the close button claims at most one.</summary>
    private bool HasPendingRewards()
    {
        for (var i = 0; i < teamQuestRewardChestUIs.Count; i++)
            if (Event?.IsRewardCollectionPending(ChestId(i)) == true)
            {
                teamQuestRewardChestUIs[i].OnButtonClick_Claim(i);
                return true;
            }
        return false;
    }

    private void CheckForTeamQuestInfoObjectsGeneration()
    {
        if (generatedTeamQuestInfoObjects.Count > 0)
        {
            foreach (var card in generatedTeamQuestInfoObjects)
                card.ResetAndRefreshUI();
            return;
        }
        foreach (var quest in Event?.teamQuestData.teamSingleQuestDatas ?? [])
        {
            var card = teamQuestInfoPrefab.Copy();
            singleTasksViewContentParent.Add(card);
            var ui = card.Get<SingleTeamQuestInfoUI>()!;
            ui.InitializeSingleTeamQuestData(quest);
            card.Show();
            generatedTeamQuestInfoObjects.Add(ui);
        }
    }

    private static string ChestId(int index) => TeamQuestData.ChestId(index);
}
