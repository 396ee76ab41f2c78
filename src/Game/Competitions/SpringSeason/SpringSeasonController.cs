using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The Spring Season's state, alive under the team module's hub for the whole run: the player's group of five against
/// four bots whose springs grow with time, their ranks, the first-place claim once the window is over, and the
/// competition's reports. Its play area runs the flow; the screens only show what it holds.
/// </summary>
public sealed partial class SpringSeasonController : BotCompetition<SpringSeasonUsersClass, SpringSeasonUser>
{
    public const string EventStartKey = "SpringSeasonStartKey";
    public const string EventCompleteKey = "SpringSeasonCompleteKey";

    /// <summary>A key of older saves, deleted at every set-up.</summary>
    public const string OldDataKey = "SpringSeasonNewDataKey";
    public const int GroupSize = Size;

    private const int BotSecondsCap = 28800;
    private const int SpringsPerStep = 10;

    private Node? sidepanel;

    public static SpringSeasonController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The side panel's place badges, for places 1 to 5.</summary>
    public List<Picture> RankSprites { get; } =
    [.. Enumerable.Range(1, GroupSize).Select(place => Art.Get($"springseason/place-{place}"))];

    /// <inheritdoc/>
    public override EventsCommonRewardData rewardData { get; } =
        new()
        {
            givenRewards =
            [
                new(RewardType.Diamond, 30),
                new(RewardType.Coin, 1500),
                new(RewardType.MagicBooster, 2),
                new(RewardType.InfiniteHeartTime, 60),
            ],
        };

    /// <inheritdoc/>
    public override EventsCommonRewardData EventStartReward { get; } =
        new() { givenRewards = [new(RewardType.InfiniteHeartTime, 15)] };

    public SpringSeasonUsersClass? springSeasonUsersClass
    {
        get => Group;
        set => Group = value;
    }

    public bool isInfiniteHeartLifeAvailble { get; set; } = true;

    /// <summary>Set when a group is made, cleared when the play area closes: the bots wait meanwhile.</summary>
    public bool isRunning
    {
        get => Running;
        set => Running = value;
    }

    /// <summary>A group is in memory with its five participants.</summary>
    public bool CheckIsNotNull => IsUsable;

    /// <summary>The player as the group records them: a profile of the saved values, under the id "Guest".</summary>
    public LBUserDetail GetUser =>
        new()
        {
            ID = GetUserID,
            DisplayName = CompetitionUser.PlayerName(),
            AvtarPic = SPrefs.GetInt(DBKeys.AvtarKey),
            AvtarFrame = SPrefs.GetInt(DBKeys.FrameKey),
            IsSelectFBPhoto = SPrefs.GetBool(DBKeys.IsSelectFBPhoto),
            Gender = SPrefs.GetString(DBKeys.Gender),
            Country = SPrefs.GetString(DBKeys.Country, DBKeys.DefaultCountry),
            ReachLevel = SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked),
            ReachTruck = SPrefs.GetInt(DBKeys.LastTruckUnlocked),
            CarRaceScore = SPrefs.GetInt(DBKeys.CarRaceScore),
            SpringScore = SPrefs.GetInt(DBKeys.SpringScore),
            ZodiacSigns = SPrefs.GetInt(DBKeys.ZodiacSigns),
            Slogan = SPrefs.GetString(DBKeys.SloganKey),
            IsVIP = SPrefs.GetBool(DBKeys.IsVIP),
            vipOfferPlayerDataKeyNew = SPrefs.GetString(DBKeys.vipOfferPlayerDataKeyNew),
            TeamID = SPrefs.GetString(UserManager.CurrentUser_TeamID),
        };

    protected override string LogName => "SpringSeason";
    protected override EventCalenderName CalendarName => EventCalenderName.SpringSeason;
    protected override string DataKey => DBKeys.SpringDataKey;
    protected override string ScoreKey => DBKeys.SpringScore;
    protected override string WindowKey => DBKeys.SpringSeasonEvent;
    protected override int PaceFrom => 60;
    protected override int PaceTo => 239;

    private SpringSeasonUser[] Users => Participants;

    public static Node Create() => new(nameof(SpringSeasonController), new SpringSeasonController());

    /// <summary>The controller, made under the team module's hub the first time it is asked for.</summary>
    public static SpringSeasonController Ensure()
    {
        if (instance is { } made)
            return made;
        var node = Create();
        if (APIHandler.instance is { } hub)
            hub.Node.Add(node);
        else
            node.KeepAlive();
        return instance!;
    }

    /// <summary>Makes a new group of the player and four bots, unless a valid one is saved.</summary>
    public void ActivateSpringSeason() => Activate();

    /// <summary>Forgets the group and the player's springs, so that the next opening starts anew.</summary>
    public void ClearDataKey()
    {
        Forget();
        SpringSeason_InfoPopup.IsOpenOnce = false;
        SpringSeasonLevelPanelController.IsOpenOnce = false;
        if (SpringSeasonStartCheck.instance?.timeScript is { } calendar)
            calendar.HasClaimAvailable = false;
        IsTestFinished = false;
    }

    /// <summary>Paces the bots from the group's start, and takes the player's springs and looks from the save.</summary>
    public void UpdateSpringSeasonUsers()
    {
        if (!CheckIsNotNull)
            return;
        if (!isEventInitialActivate && !isRunning)
            PaceBots();
        foreach (var user in Users)
        {
            if (user.UserID == GetUserID)
            {
                user.SpringScore = SPrefs.GetInt(DBKeys.SpringScore);
                user.TakeSavedLooks(CompetitionUser.PlayerName());
            }
            user.SpringScore = Math.Max(user.SpringScore, user.StartScore);
        }
    }

    public int GetBotScore(double TotalSpendTime, int LevelTime) =>
        BotHandler.GetBotScore(TotalSpendTime, LevelTime, BotSecondsCap);

    public int GetIndexOfSpringSeasonUser(string userId) => IndexOf(userId);

    protected override int BotPoints(double seconds, int levelTime) => SpringsPerStep * GetBotScore(seconds, levelTime);

    protected override int Won(SpringSeasonUser user) => user.Earned;

    protected override ref int RankOf(SpringSeasonUser user) => ref user.Rank;

    protected override ref bool ClaimedOf(SpringSeasonUser user) => ref user.IsClaimed;

    /// <summary>A group of the wrong size also ends the state it stood in.</summary>
    protected override void ForgetWrongSize()
    {
        base.ForgetWrongSize();
        eventState = OnlineEventState.NotActivate;
    }

    /// <summary>A copy of the level scene's side panel, whose template is made once.</summary>
    public Node GenerateCloneAtGamePlay() => (sidepanel ??= SpringSeasonLevelPanelController.Create()).Copy();

    protected override void OnCreated()
    {
        if (instance is not null)
        {
            Node.Destroy();
            return;
        }
        instance = this;
        if (APIHandler.instance is { } hub && Node.Parent != hub.Node)
            Node.SetParent(hub.Node, keepWorld: false);
    }

    /// <summary>The player, from the profile snapshot, once the saved springs have been deleted.</summary>
    protected override SpringSeasonUser MakePlayer()
    {
        var player = GetUser;
        return new()
        {
            UserID = player.ID,
            DisplayName = player.DisplayName,
            Avtar = player.AvtarPic,
            Frame = player.AvtarFrame,
            IsSelectedFBPhoto = player.IsSelectFBPhoto,
            FBProfileLink = player.FBProfilePicUrl,
            GoogleProfileLink = player.GoogleProfileUrl,
            StartScore = player.SpringScore,
        };
    }
}
