using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.Startup;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// Like Fever's group, scores, places and claim. It lives under the team module's hub, so the level's end and the side
/// panel beside the level-start panel reach it in every scene.
/// </summary>
public sealed partial class LikeFeverController : BotCompetition<LikeFeverUsersClass, LikeFeverUser>
{
    public const string EventStartKey = "LikeFeverStartKey";
    public const string EventCompleteKey = "LikeFeverCompleteKey";

    /// <summary>A key of earlier versions, deleted at every set-up.</summary>
    public const string OldDataKey = "LikeFeverNewDataKey";

    /// <summary>A bot's points count for the first three hours of its group.</summary>
    private const int MostSpendSeconds = 10800;

    private const int LeastRange = 120;
    private const int MostRange = 359;
    private const int LeastFactor = 5;
    private const int MostFactor = 9;

    public static LikeFeverController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The side panel's rank badges, by place - 1.</summary>
    public Picture[] RankSprites { get; init; } =
    [.. Enumerable.Range(1, 5).Select(place => Art.Get($"likefever/rank-{place}"))];

    /// <inheritdoc/>
    public override EventsCommonRewardData rewardData { get; } =
        new()
        {
            givenRewards =
            [
                new(RewardType.Coin, 300),
                new(RewardType.Diamond, 10),
                new(RewardType.InfiniteHeartTime, 30),
            ],
        };

    /// <inheritdoc/>
    public override EventsCommonRewardData EventStartReward { get; } =
        new() { givenRewards = [new(RewardType.InfiniteHeartTime, 15)] };

    /// <summary>The in-level side panel's template, once looked up.</summary>
    public Func<Node>? sidepanel { get; private set; }

    public LikeFeverUsersClass? likeFeverUsersClass => Group;

    public bool IsRunning
    {
        get => Running;
        set => Running = value;
    }

    protected override string LogName => "LikeFever";
    protected override EventCalenderName CalendarName => EventCalenderName.LikeFever;
    protected override string DataKey => DBKeys.LikeDataKey;
    protected override string ScoreKey => DBKeys.LikeScore;
    protected override string WindowKey => DBKeys.LikeFeverEvent;
    protected override int PaceFrom => LeastRange;
    protected override int PaceTo => MostRange;

    /// <summary>The screens read an unreadable group as an empty one.</summary>
    protected override LikeFeverUsersClass Unreadable => new();

    public static LikeFeverController Create() => new();

    /// <summary>Makes a new group, the player and four bots at 0 likes, unless a valid one stands.</summary>
    public void ActivateLikeFever() => Activate();

    /// <inheritdoc/>
    protected override LikeFeverUser MakePlayer()
    {
        var user = GetUser();
        return new()
        {
            UserID = StaticGameVariables.GuestID,
            DisplayName = user.DisplayName,
            Avtar = user.AvtarPic,
            Frame = user.AvtarFrame,
            IsSelectedFBPhoto = user.IsSelectFBPhoto,
            FBProfileLink = user.FBProfilePicUrl,
            GoogleProfileLink = user.GoogleProfileUrl,
            StartScore = user.LikeScore,
        };
    }

    /// <summary>The player as the saved values describe them.</summary>
    public static LBUserDetail GetUser()
    {
        var user = new LBUserDetail
        {
            ID = StaticGameVariables.GuestID,
            DisplayName = GameUtilities.GetPlayerLoginName(SPrefs.GetString("Login_UserName")),
            AvtarPic = SPrefs.GetInt("AvtarKey"),
            AvtarFrame = SPrefs.GetInt("FrameKey"),
            IsSelectFBPhoto = SPrefs.GetBool("IsSelectFBPhoto"),
            Gender = SPrefs.GetString("Gender"),
            Country = SPrefs.GetString("Country", "India"),
            ReachLevel = SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked),
            ReachTruck = SPrefs.GetInt(DBKeys.LastTruckUnlocked),
            CarRaceScore = SPrefs.GetInt("CarRaceScore"),
            LikeScore = SPrefs.GetInt(DBKeys.LikeScore),
            SpringScore = SPrefs.GetInt(DBKeys.SpringScore),
            ZodiacSigns = SPrefs.GetInt("ZodiacSigns"),
            Slogan = SPrefs.GetString("SloganKey"),
            IsVIP = SPrefs.GetBool(DBKeys.IsVIP),
        };
        if (SPrefs.HasKey(DBKeys.vipOfferPlayerDataKeyNew))
            user.vipOfferPlayerDataKeyNew = SPrefs.GetString(DBKeys.vipOfferPlayerDataKeyNew);
        if (SPrefs.HasKey("CurrentUser_TeamID"))
            user.TeamID = SPrefs.GetString("CurrentUser_TeamID");
        return user;
    }

    /// <summary>Brings the bots up to the time, unless the group is new, and the player's row up to the saved values.</summary>
    public void UpdateLikeFeverUsers()
    {
        if (!IsUsable)
            return;
        if (!isEventInitialActivate && !IsRunning)
            UpdateBotScore();
        isEventInitialActivate = false;
        for (var i = 0; i < Participants.Length; i++)
            UpdateLikeFeverUser(i, Participants[i]);
    }

    public void UpdateLikeFeverUser(int index, LikeFeverUser participant)
    {
        if (index >= LikeFeverUsersClass.Size)
            return;
        if (participant.UserID == StaticGameVariables.GuestID)
        {
            participant.LikeScore = SPrefs.GetInt(DBKeys.LikeScore);
            participant.TakeSavedLooks(
                index == 0
                    ? CompetitionUser.PlayerName()
                    : GameUtilities.GetPlayerLoginName(SPrefs.GetString(DBKeys.Login_UserName))
            );
        }
        if (participant.LikeScore < participant.StartScore)
            participant.LikeScore = participant.StartScore;
        Participants[index] = participant;
    }

    /// <summary>Each bot's likes: its points so far times a factor drawn anew, kept only when they rise.</summary>
    public void UpdateBotScore()
    {
        if (IsUsable)
            PaceBots();
    }

    public bool HasNewsFeedClaim() => HasDataKey() && HasClaimAvailable(StaticGameVariables.GuestID);

    public void ClearDataKey()
    {
        Forget();
        eventState = OnlineEventState.NotActivate;
        LikeFever_InfoPopup.IsOpenOnce = false;
        LikeFever_LevelPanelController.IsOpenOnce = false;
        if (LikeFeverStartCheck.instance?.timeScript is { } calendar)
            calendar.HasClaimAvailable = false;
        IsTestFinished = false;
    }

    /// <summary>The array index of <paramref name="userId"/> in a usable group, else -1.</summary>
    public int GetIndexOfLikeFeverUser(string userId) => IndexOf(userId);

    /// <summary>A bot's likes after <paramref name="TotalSpendTime"/> seconds: its points times a factor of 5 to 9.</summary>
    public int GetBotScore(double TotalSpendTime, int LevelTime) =>
        BotHandler.GetBotScore(TotalSpendTime, LevelTime, MostSpendSeconds) * Dice.Range(LeastFactor, MostFactor + 1);

    protected override int BotPoints(double seconds, int levelTime) => GetBotScore(seconds, levelTime);

    protected override int Won(LikeFeverUser user) => user.FeverScore;

    protected override ref int RankOf(LikeFeverUser user) => ref user.Rank;

    protected override ref bool ClaimedOf(LikeFeverUser user) => ref user.IsClaimed;

    /// <summary>Places a copy of the in-level side panel in the scene; the package holds none, so nothing shows.</summary>
    public void GenerateCloneAtGamePlay()
    {
        sidepanel ??= PackageResources.Templates.GetValueOrDefault(LikeFeverEventRecord.SideGamePlayPanelPath);
        sidepanel?.Invoke().Spawn();
    }

    protected override void OnCreated()
    {
        if (instance is { } first && first != this)
        {
            Node.Destroy();
            return;
        }
        instance = this;
        if (APIHandler.instance is { } hub)
            Node.SetParent(hub.Node);
    }
}
