/*
 * Leads the player into the team event and through a chest claim. Opening runs a routine that
 * loads users and teams if needed, brings the current team and the quest state in line with the
 * player's team, and only then picks what to show. The standings are calculated and held here, and
 * both chest marking and the player's rank depend on them. The quest state itself lives in
 * TeamQuestEvent, which is told of a claim before the reward box is asked to show it. While
 * enabled, this component recalculates the standings whenever that event asks.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The root of the Team Quest's panels: it loads what opening the event needs, decides what opening shows (the info
/// popup, a toast or the main popup), owns the team standings, claims chests through the reward box, sends the
/// event's reports and gives each goal kind its icon.
/// </summary>
public sealed partial class TeamQuestController : Component
{
    public const string PanelPath = "TeamQuest/TeamQuestPanels";
    public const string MembersNeededMessage =
        "Your Team Should Have At Least {0} Members to Participate In Team Quest!";
    public const string ContributeFirstMessage = "You Must Contribute to the Tournament to claim this Reward !";
    public const string RewardsHeader = "Team Quest Event Rewards!";

    /// <summary>
    /// TeamQuestEvent.GetMyRank reaches the standings through this, and answers -1 while it is
    /// null.
    /// </summary>
    public static TeamQuestController? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>
    /// Null until the first calculation, then replaced as a whole by each later one. A rank read
    /// from it is only as recent as the last calculation.
    /// </summary>
    public TeamQuestEventCalculationData? teamQuestEventCalculationData { get; private set; }

    /// <summary>Texts that show the event's countdown; the panels add theirs as they are made.</summary>
    public List<Label> Timers { get; } = [];

    /// <summary>The icons of goals without a reward picture: level wins, kitchen upgrades, lives sent.</summary>
    public Picture[] extraSprites { get; init; } =
    [Art.Get("icons/trophy"), Art.Get("icons/upgrade"), Art.Get("icons/heart")];

    public HintInfo? HintUIView { get; set; }
    public List<LBUserDetail> fakeLBUserDetails { get; } = [];

    private static TeamQuestEvent? Event => TeamQuestEvent.Instance;

    public static Node Create() => new(nameof(TeamQuestController), new TeamQuestController());

    /// <summary>Opens the event: loads what is missing, then shows what the player's team and state call for.</summary>
    public void OnButtonClick_Play() => StartRoutine(PlayButtonCoroutine());

    /// <summary>
    /// When users and teams are already loaded, nothing here waits and the routine runs straight to
    /// the popup choice.
    /// </summary>
    public IEnumerator<Wait> PlayButtonCoroutine()
    {
        if (APIHandler.instance is { } hub && !hub.IsLoadedUsersAndTeams)
        {
            LoaderController.THIS?.On();
            yield return Wait.For(hub.LoadUserAndTeamsIfNotLoaded(canShowLoading: true));
            // Read after the wait above, because the current team may not be initialised before
            // the load has finished.
            var teamId = CurrentTeam.IsInitialized() ? CurrentTeam.Team.TeamID : "";
            if (
                CurrentUser.IsCurrentUserLoaded()
                && !string.IsNullOrWhiteSpace(CurrentUser.User.TeamID)
                && !string.IsNullOrWhiteSpace(teamId)
                && LoadTeamUsersFromFirebase.Instance is { } loader
            )
            {
                // The callback sets this flag, and the routine goes on only once it has, so the
                // members are in before the standings are summed from them.
                var isLoaded = false;
                loader.LoadUsersOfTeam(teamId, _ => isLoaded = true);
                yield return Wait.Until(() => isLoaded);
            }
            UserManager.UpdatedUserIfRequire();
            LoaderController.THIS?.Off();
            // The quest state is read from the player's profile, so it is taken again now that the
            // profile is loaded. The call changes nothing while the event's period is unset.
            Event?.InitializeBasicEvent();
        }
        // The current team can lag behind the team named in the player's profile. It is updated
        // here because the member count and the standings further on are taken from it.
        var ownTeam = CurrentUser.User.TeamID;
        if (
            !string.IsNullOrWhiteSpace(ownTeam)
            && CurrentTeam.Team.TeamID != ownTeam
            && AllTeams.IsInitialized()
            && AllTeams.Teams.ContainsKey(ownTeam)
        )
            CurrentTeam.UpdateTeam();
        // Must come before the popup choice, which shows nothing for a state made for another
        // team. A player who moved from team A to team B gets a fresh state for B here.
        Event?.CheckForTeamChange();
        CheckForEventPopUpShow();
    }

    /// <summary>Queues the main popup on the map when the info popup is due, a result waits, or a gain waits to be played.</summary>
    public void TeamQuest_AutoOpenPopUp()
    {
        if (APIHandler.instance is not { IsLoadedUsersAndTeams: true } || Event is not { } quest)
            return;
        if (
            TeamQuestInfoKey.CanShowPanel(quest)
            || quest.currentTeamQuestEventState == TeamQuestEventState.QUEST_RESULT
            || quest
                is {
                    // A gain counts as waiting while its data names a quest.
                    // OnProgressAnimationFetched sets the data to null, which ends this reason to
                    // open.
                    currentTeamQuestEventState: TeamQuestEventState.ACTIVE_AND_RUNNING,
                    TeamQuestProgressAnimationData.taskID: [_, ..],
                }
        )
            TeamQuestMainPopUp.Instance?.AddInAutoPopup();
    }

    /// <summary>
    /// Without an event the previous standings stay as they are.
    /// </summary>
    public void InitializeTeamQuestEventCalculationData()
    {
        if (Event is { } quest)
            teamQuestEventCalculationData = TeamQuestEventCalculationData.OfCurrentTeam(quest.teamQuestData);
    }

    /// <summary>Shows the info popup, the members toast or the main popup, as the player's team and state call for.</summary>
    public void CheckForEventPopUpShow()
    {
        var teamId = CurrentUser.User.TeamID ?? "";
        if (string.IsNullOrWhiteSpace(teamId))
        {
            TeamQuestEventInfoPopUp.Instance?.ShowPanel();
            return;
        }
        // Opens nothing when the state names no team, names another team than the player's, or the
        // team is absent from the loaded list.
        if (
            Event is not { TeamQuestPlayerPrefs.currentTeamID: [_, ..] stateTeam } quest
            || stateTeam != teamId
            || !AllTeams.Teams.ContainsKey(teamId)
        )
            return;
        if (CurrentTeam.Team.Member < DBKeys.TeamQuestEvent_RequiredMembers)
        {
            ToastMessageController.THIS?.ShowToastMessage(
                Tr(MembersNeededMessage, DBKeys.TeamQuestEvent_RequiredMembers),
                wantToApplyMultiLanguage: false
            );
            return;
        }
        if (
            quest.currentTeamQuestEventState
                is TeamQuestEventState.ACTIVE_AND_RUNNING
                    or TeamQuestEventState.QUEST_RESULT
            && !TeamQuestInfoKey.CanShowPanel(quest)
        )
        {
            // The order matters: the stars come from the standings, the stars mark the chests
            // claimable, and the popup is shown after both. The standings cannot be skipped here,
            // as the event was found above.
            InitializeTeamQuestEventCalculationData();
            quest.UpdateChestRewardState(teamQuestEventCalculationData!.totalStarsCollected);
            TeamQuestMainPopUp.Instance?.ShowPanel();
        }
        else
            TeamQuestEventInfoPopUp.Instance?.ShowPanel();
    }

    /// <summary>Claims chest <paramref name="index"/> when it waits for the player, through the reward box.</summary>
    public void OnClaimRewardBox(int index)
    {
        // Without an event the list is empty, and the check below turns the call away.
        var chests = Event?.teamQuestData.teamQuestCheckPointRewardDatas ?? [];
        if (Event is not { } quest || index < 0 || index >= chests.Count)
            return;
        if (!quest.IsRewardCollectionPending(TeamQuestData.ChestId(index)))
        {
            // Only a player with no finished quest, or with no readable state, is told to
            // contribute. For others the chest is either not reached or already claimed, and the
            // tap does nothing.
            if (
                TeamQuestUtilities.ConvertPrefs(CurrentUser.User.TeamQuestPrefsDatastring)
                is not { myDoneTasks: [_, ..] }
            )
                ToastMessageController.THIS?.ShowToastMessage(ContributeFirstMessage);
            return;
        }
        // Moves the chest from waiting to collected and saves, so a second tap stops at the check
        // above. For the last chest it also pays the rank reward, which does not pass through the
        // reward box.
        quest.OnQuestChestDataClaim(index);
        // Builds new rows for the box, since the chest's own belong to the definition or the
        // tuning record and serve later reads too.
        List<RewardDataType> rewards =
        [
            .. chests[index]
                .RewardsOfChest.Select(reward => new RewardDataType(
                    reward.rewardType,
                    reward.Amount,
                    reward.remoteConfigType
                )),
        ];
        // With three chests, index 2 is the last. The other test needs a held quest, because it
        // compares that quest's progress with the goals of every quest.
        if (index == chests.Count - 1 || quest.IsAllIsQuestCompleted())
            CompletEvent();
        // The chest number passed on payment counts from 1, as chest ids do: index 0 gives 1,
        // matching TeamQuest_Chest_1.
        RewardSpriteController.instance?.GenerateSpecifieRewardsList(
            RewardBoxType.None,
            rewards,
            save: true,
            OnRewardsClaimAnimationOver,
            isClaimWithWatchAd: true,
            RewardsHeader,
            paid: grant => CollectTargetEvent(index + 1, grant.Rewards)
        );
    }

    /// <summary>
    /// Raised whether or not the reward was collected, so listeners refresh in both cases.
    /// </summary>
    public void OnRewardsClaimAnimationOver(bool collected) => TeamQuestEvent.RaiseOnCurrentQuestDataChanged();

    /// <summary>The goal kind's icon: its reward's picture where it has one, else one of <see cref="extraSprites"/>.</summary>
    public Picture? GetSprite(EventGoalTarget target) =>
        target switch
        {
            EventGoalTarget.KitchenUpgrade => extraSprites[1],
            EventGoalTarget.SendHeartRequest => extraSprites[2],
            EventGoalTarget.LevelWin
            or EventGoalTarget.LevelWinNoLose
            or EventGoalTarget.LevelWinFirstTry
            or EventGoalTarget.LevelWinStars
            or EventGoalTarget.LevelWin3Star => extraSprites[0],
            _ => RewardOf(target) is { } reward ? RewardSpriteController.GetRewardSprite(reward) : null,
        };

    protected override void OnCreated() => Instance = this;

    protected override void OnEnabled() =>
        TeamQuestEvent.onRecalculateTeamQuestEventData += InitializeTeamQuestEventCalculationData;

    /// <summary>
    /// The event is static and would keep calling, and holding on to, a disabled controller without
    /// this.
    /// </summary>
    protected override void OnDisabled() =>
        TeamQuestEvent.onRecalculateTeamQuestEventData -= InitializeTeamQuestEventCalculationData;

    // The panels have added their countdown texts by now.
    protected override void OnStart()
    {
        if (TeamQuestEventStartCheck.instance?.timeScript is { } calendar)
            foreach (var label in Timers)
            {
                // Sets the text at once, then registers the label unless it is already listed, so
                // that no label is entered twice.
                label.Text = calendar.TimerString;
                if (!calendar.TimerTextAr.Contains(label))
                    calendar.TimerTextAr.Add(label);
            }
        TeamQuest_AutoOpenPopUp();
    }

    /// <summary>
    /// Kinds without a reward give null, and GetSprite then has no icon for them. Level wins,
    /// kitchen upgrades and sent hearts are answered there before this is asked. Double and triple
    /// combos share one picture.
    /// </summary>
    private static RewardType? RewardOf(EventGoalTarget target) =>
        target switch
        {
            EventGoalTarget.CoinCollect or EventGoalTarget.ComboCoinCollect or EventGoalTarget.TipsCollect =>
                RewardType.Coin,
            EventGoalTarget.DiamondCollect => RewardType.Diamond,
            EventGoalTarget.DishServed => RewardType.DishHarvestTarget,
            EventGoalTarget.LikeCollect => RewardType.Like,
            EventGoalTarget.CustomerServed => RewardType.CustomerTarget,
            EventGoalTarget.KeyCollect => RewardType.Key,
            EventGoalTarget.TwoXCombo or EventGoalTarget.ThreeXCombo => RewardType._3xComboTarget,
            EventGoalTarget.FourXCombo => RewardType._4xComboTarget,
            EventGoalTarget.FiveXCombo => RewardType._5xComboTarget,
            EventGoalTarget.AnyBoosterUse or EventGoalTarget.MagicDish_BoosterUse => RewardType.MagicBooster,
            EventGoalTarget.Candy_BoosterUse => RewardType.CandyBooster,
            EventGoalTarget.InstaServe_BoosterUse => RewardType.InstaServe,
            EventGoalTarget.BurnProof_BoosterUse => RewardType.NoBurn,
            EventGoalTarget.DoubleCoin_BoosterUse => RewardType.TwoXCoin,
            EventGoalTarget.InstaCook_BoosterUse => RewardType.InstaCook,
            EventGoalTarget.AutoServe_BoosterUse => RewardType.AutoServeBooster,
            _ => null,
        };
}
