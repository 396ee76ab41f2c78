using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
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
    public const string EventStartKey = "TeamQuestStartKey";
    public const string EventCompleteKey = "TeamQuestCompleteKey";
    public const string MembersNeededMessage =
        "Your Team Should Have At Least {0} Members to Participate In Team Quest!";
    public const string ContributeFirstMessage = "You Must Contribute to the Tournament to claim this Reward !";
    public const string RewardsHeader = "Team Quest Event Rewards!";

    public static TeamQuestController? Instance
    {
        get => field.OrNull();
        private set;
    }

    public TeamQuestEventCalculationData? teamQuestEventCalculationData { get; private set; }

    /// <summary>Texts that show the event's countdown; the panels add theirs before the controller starts.</summary>
    public List<Label> Timers { get; } = [];

    /// <summary>The icons of goals without a reward picture: level wins, kitchen upgrades, lives sent.</summary>
    public Picture[] extraSprites { get; init; } =
    [Art.Get("icons/trophy"), Art.Get("icons/upgrade"), Art.Get("icons/heart")];

    public HintInfo? HintUIView { get; set; }
    public List<LBUserDetail> fakeLBUserDetails { get; } = [];

    public static string PlayedLevelKey => ByteBrewEventsHeader.PlayedLevelKey(ByteBrewEventsHeader.TeamQuest);

    private static TeamQuestEvent? Event => TeamQuestEvent.Instance;

    public static Node Create() => new(nameof(TeamQuestController), new TeamQuestController());

    public void OnButtonClick_Play() { }

    public IEnumerator<Wait> PlayButtonCoroutine()
    {
        yield break;
    }

    public void TeamQuest_AutoOpenPopUp() { }

    public void InitializeTeamQuestEventCalculationData() { }

    public void CheckForEventPopUpShow() { }

    public void OnClaimRewardBox(int index) { }

    public void OnRewardsClaimAnimationOver(bool collected) => TeamQuestEvent.RaiseOnCurrentQuestDataChanged();

    public Picture? GetSprite(EventGoalTarget target) => null;

    public static void StartEvent() { }

    public static void CompletEvent() { }

    public static void CollectTargetEvent(int Target, List<RewardDataType> rewards) { }

    public static void SingleCollectTargetEvent(int Target, RewardDataType rewards) { }

    protected override void OnCreated() => Instance = this;
}
