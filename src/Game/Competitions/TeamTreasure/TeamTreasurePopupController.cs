using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// Team Treasure: every level the player wins while it runs adds a point, and the team's points open three gift
/// boxes together. A box is claimed by its button with 1 point, or by closing the popup with 10, which also pays the
/// reward of the player's rank among the team mates. Once the run is over, what still waits is paid at the next opening
/// and the group is cleared.
/// </summary>
public sealed partial class TeamTreasurePopupController : EventBasePanelInitialzer
{
    public const string PanelPath = "TeamTreasure/TeamTreasurePopup";
    public const string RewardHeader = "Team Treasure Rewards!";
    public const string EventStartKey = "TeamTreasureStartKey";
    public const string EventCompleteKey = "TeamTreasureCompleteKey";

    /// <summary>The least own score that lets the player claim by closing the popup.</summary>
    public const int RequiredScoreForClaimReward = DBKeys.TeamTreasureRequiredScore;

    public const int Boxes = 3;

    public static TeamTreasurePopupController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The three boxes, in rising order of goal; the last goal caps the team score.</summary>
    public TeamTreasureGiftBox[] teamTreasureGiftBoxesAr { get; } =
    [
        Box(40, 0.25f, new(RewardType.Coin, 150), new(RewardType.InstaCook, 1)),
        Box(100, 0.6f, new(RewardType.Coin, 300), new(RewardType.NoBurn, 1), new(RewardType.Diamond, 5)),
        Box(180, 1, new(RewardType.Coin, 600), new(RewardType.MagicBooster, 1), new(RewardType.Diamond, 10)),
    ];

    /// <summary>
    /// Entry k is the reward of rank k + 1 among the team mates; the ranks beyond get none. Three, one for each medal
    /// of the list's rows.
    /// </summary>
    public EventsCommonRewardData UserRewardData { get; } =
        new()
        {
            givenRewards = [new(RewardType.Diamond, 20), new(RewardType.Coin, 400), new(RewardType.NoBurnInfinite, 15)],
        };

    public CommonEventReward_WithTarget_GoogleSheet? _ABTestingdata { get; private set; }
    public bool IsABTestingDataLoaded { get; private set; }

    /// <summary>The group in memory; none when there is none.</summary>
    public TeamTreasureUsersClass? teamTreasureUsersClass { get; set; }

    /// <summary>The group belongs to the running run.</summary>
    public bool IsNewRecord { get; private set; }

    public bool IsPopupActive { get; private set; }

    /// <summary>A member refresh runs; saving the group waits for it.</summary>
    public bool isRunning { get; private set; }

    /// <summary>A payout is on screen.</summary>
    public bool isRewardCollecting { get; private set; }

    /// <summary>The tester's switch that makes the run count as over.</summary>
    public bool IsTestFinished { get; private set; }

    public int TotalMembers { get; private set; }

    /// <summary>The levels played since the last start or completion report.</summary>
    public static string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(ByteBrewEventsHeader.TeamTreasure);

    private static WeekMonthlyEventTimer? Calendar => TeamTreasureEventStartCheck.instance?.timeScript;

    private static string OwnId => SPrefs.GetString(DBKeys.Login_UserID);

    private TeamTreasureGiftBox LastBox => teamTreasureGiftBoxesAr[^1];

    public override string GetEventCode() => "TTreasure";

    /// <summary>Applies the tuning record once: its first three rows give the boxes, the rows after the rank rewards.</summary>
    public void SetABTestingData()
    {
        if (IsABTestingDataLoaded)
            return;
        _ABTestingdata = ABTestingEventsHelper.GetEventData<CommonEventReward_WithTarget_GoogleSheet>(
            EventCalenderName.TeamTreasure
        );
        if (_ABTestingdata?.list is not { } rows)
        {
            IsABTestingDataLoaded = false;
            return;
        }
        try
        {
            IsABTestingDataLoaded = rows.Count > 0;
            for (var i = 0; i < teamTreasureGiftBoxesAr.Length; i++)
                if (rows.FirstOrDefault(row => row.Rank == i + 1) is { } row)
                {
                    var box = teamTreasureGiftBoxesAr[i];
                    box.GoalScore = row.Target;
                    box.ContainsRewards.Clear();
                    box.ContainsRewards.AddRange(row.rewardList);
                }
            if (rows.Count >= 4)
            {
                UserRewardData.givenRewards.Clear();
                foreach (var row in rows.Skip(3))
                    UserRewardData.givenRewards.AddRange(row.rewardList);
            }
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage("TeamTreasure ABTesting Wrong Format: " + failure.Message);
        }
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        SetABTestingData();
        StartRoutine(StartUp());
    }

    private IEnumerator<Wait> StartUp()
    {
        yield return Wait.Until(() => Calendar is { CheckIsSet: true });
        var calendar = Calendar!;
        var isReachable = !InternetConnection.IsInternetOff && SignInState.IsLoggedIn;
        if (
            calendar.IsEventActiveAndUnlocked
            && isReachable
            && !CheckEventActivateDeActivate.CheckIsOpenOnce(DBKeys.TeamTreasureEvent)
        )
            AddEventInAutoOpen();
        IsPopupActive = false;
        AssignTimers();
        if (isReachable && HasDataKey() && HasClaimAvailable(OwnId))
            AddEventInAutoOpen();
        if (!calendar.IsEventIsActive && SPrefs.GetInt(DBKeys.TeamTreasureScore) > 0)
        {
            SPrefs.SetInt(DBKeys.TeamTreasureScore, 0);
            UserManager.UpdatedUserIfRequire();
        }
        TeamTreasureEventStartCheck.instance?.newsFeedEventBtnState?.checkEventClaim = HasNewsFeedClaim;
        ActivateTestBtn();
    }

    private static TeamTreasureGiftBox Box(int goal, float place, params RewardDataType[] rewards)
    {
        var box = new TeamTreasureGiftBox { GoalScore = goal, FillerAmount = place };
        box.ContainsRewards.AddRange(rewards);
        return box;
    }
}
