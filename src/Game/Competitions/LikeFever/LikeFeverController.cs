using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.Startup;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;
using Newtonsoft.Json;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// Like Fever's group, scores, places and claim. It lives under the team module's hub, so the level's end and the side
/// panel beside the level-start panel reach it in every scene.
/// </summary>
public sealed partial class LikeFeverController : Component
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

    /// <summary>What first place pays once the window is over.</summary>
    public EventsCommonRewardData rewardData { get; } =
        new()
        {
            givenRewards =
            [
                new(RewardType.Coin, 300),
                new(RewardType.Diamond, 10),
                new(RewardType.InfiniteHeartTime, 30),
            ],
        };

    /// <summary>What starting the competition pays: its first entry's amount is minutes of unlimited lives.</summary>
    public EventsCommonRewardData EventStartReward { get; } =
        new() { givenRewards = [new(RewardType.InfiniteHeartTime, 15)] };

    public CommonEventReward_GoogleSheet? _ABTestingdata { get; private set; }
    public bool IsABTestingDataLoaded { get; private set; }
    public LikeFeverUsersClass? likeFeverUsersClass { get; private set; }
    public bool IsEventActiveAndUnlocked { get; set; }
    public bool IsNewRecord { get; set; }
    public bool isEventInitialActivate { get; set; }
    public OnlineEventState eventState { get; private set; }
    public bool hasClaimRewardAvailable { get; set; }
    public int CurrentUserRank { get; private set; }
    public bool IsTestFinished { get; set; }
    public bool IsRunning { get; set; }

    /// <summary>The in-level side panel's template, once looked up.</summary>
    public Func<Node>? sidepanel { get; private set; }

    public string GetUserID => StaticGameVariables.GuestID;

    /// <summary>The minutes of unlimited lives that starting pays.</summary>
    public int StartMinutes => EventStartReward.givenRewards is [var first, ..] ? first.Amount : 0;

    private static string EventKey => DBKeys.LikeFeverEvent;

    private LikeFeverUser[] Participants => likeFeverUsersClass?.eventGrpUsers ?? [];

    private bool IsUsable => likeFeverUsersClass?.CheckIsNotNull() == true;

    public static LikeFeverController Create() => new();

    /// <summary>Takes the event configuration's reward table, which must hold exactly a first-place and a start row.</summary>
    public void SetABTestingData()
    {
        if (IsABTestingDataLoaded)
            return;
        try
        {
            _ABTestingdata = ABTestingEventsHelper.GetEventData<CommonEventReward_GoogleSheet>(
                EventCalenderName.LikeFever
            );
            if (_ABTestingdata?.list is not { } rows)
            {
                IsABTestingDataLoaded = false;
                return;
            }
            IsABTestingDataLoaded = rows.Count == 2;
            if (!IsABTestingDataLoaded)
                return;
            Replace(rewardData, rows.Find(row => row.Rank == 1));
            Replace(EventStartReward, rows.Find(row => row.Rank == 2));
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage("LikeFever ABTesting Wrong Format: " + failure.Message);
        }

        static void Replace(EventsCommonRewardData rewards, EventRewardClass? row)
        {
            if (row is null)
                return;
            rewards.givenRewards.Clear();
            rewards.givenRewards.AddRange(row.rewardList);
        }
    }

    /// <summary>
    /// Reads the saved group again and tells whether it is the player's: a group that cannot be read, or whose size is
    /// not five, is deleted, so that a new one can take its place.
    /// </summary>
    public bool HasDataKey()
    {
        if (!SPrefs.HasKey(DBKeys.LikeDataKey))
        {
            eventState = OnlineEventState.NotActivate;
            return false;
        }
        var saved = SPrefs.GetString(DBKeys.LikeDataKey);
        try
        {
            likeFeverUsersClass = new();
            likeFeverUsersClass =
                JsonConvert.DeserializeObject<LikeFeverUsersClass>(saved)
                ?? throw new JsonException("the group is empty");
            // A group of any size but five is never usable, and none is made while it stands.
            if (likeFeverUsersClass.eventGrpUsers is not { Length: LikeFeverUsersClass.Size })
            {
                SPrefs.DeleteKey(DBKeys.LikeDataKey);
                likeFeverUsersClass = new();
                return false;
            }
            if (
                likeFeverUsersClass.CurrentUserID != StaticGameVariables.GuestID
                || likeFeverUsersClass.eventGrpUsers[0].UserID != StaticGameVariables.GuestID
            )
            {
                eventState = OnlineEventState.NotActivate;
                return false;
            }
            if (IsOfThisWindow(likeFeverUsersClass))
                eventState = IsEventActiveAndUnlocked ? OnlineEventState.Running : OnlineEventState.NotActivate;
            else if (eventState is OnlineEventState.NotActivate or OnlineEventState.Running)
                eventState = HasClaimAvailable(StaticGameVariables.GuestID)
                    ? OnlineEventState.Win
                    : OnlineEventState.Loss;
            return true;
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage("LikeFever HasDataKey Error: " + failure.Message);
            if (!CheckZQV_STORE.IsTester())
            {
                CrashlyticsInitializer.ReportCaughtException(failure);
                CrashlyticsInitializer.ReportCustomKeyException(
                    CrashlyticsInitializer.CustomKey.Unidentified,
                    "LikeFever_HasDayKey_" + saved
                );
            }
            SPrefs.DeleteKey(DBKeys.LikeDataKey);
            likeFeverUsersClass = new();
            eventState = OnlineEventState.NotActivate;
            return false;
        }
    }

    /// <summary>Makes a new group, the player and four bots at 0 likes, unless a valid one stands.</summary>
    public void ActivateLikeFever()
    {
        if (HasDataKey())
            return;
        IsRunning = true;
        var group = new LikeFeverUsersClass();
        BotHandler.MakeGroup(
            group,
            DBKeys.LikeDataKey,
            DBKeys.LikeScore,
            LikeFeverUsersClass.Size,
            LeastRange,
            MostRange,
            MakePlayer
        );
        likeFeverUsersClass = group;
        isEventInitialActivate = true;
    }

    /// <summary>The player at the group's start, from the saved values.</summary>
    private static LikeFeverUser MakePlayer()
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
            var name = SPrefs.GetString("Login_UserName");
            participant.DisplayName = name == "" && index == 0 ? "You" : GameUtilities.GetPlayerLoginName(name);
            participant.Avtar = SPrefs.GetInt("AvtarKey");
            participant.Frame = SPrefs.GetInt("FrameKey");
            participant.IsSelectedFBPhoto = SPrefs.GetBool("IsSelectFBPhoto");
            participant.FBProfileLink = SPrefs.GetString("ProfilePicURL");
            participant.GoogleProfileLink = SPrefs.GetString("GoogleProfileUrl");
        }
        if (participant.LikeScore < participant.StartScore)
            participant.LikeScore = participant.StartScore;
        Participants[index] = participant;
    }

    /// <summary>Each bot's likes: its points so far times a factor drawn anew, kept only when they rise.</summary>
    public void UpdateBotScore()
    {
        if (!IsUsable)
            return;
        var spent = likeFeverUsersClass!.SpentSeconds();
        foreach (var bot in Participants)
        {
            if (bot.UserID == StaticGameVariables.GuestID || bot.LevelTime == 0)
                continue;
            var candidate = bot.StartScore + GetBotScore(spent, bot.LevelTime);
            if (candidate > bot.LikeScore)
                bot.LikeScore = candidate;
        }
    }

    /// <summary>The participants by likes won, most first; equal scores keep their order, so the player stays above.</summary>
    public List<LikeFeverUser>? GetSortedParticipantDatas()
    {
        if (!IsUsable)
            return null;
        try
        {
            return [.. Participants.OrderByDescending(participant => participant.FeverScore)];
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage(failure.Message);
            return null;
        }
    }

    /// <summary>The 0-based place of <paramref name="userId"/>; -1 for one without likes, who has no place.</summary>
    public int GetRank(string userId)
    {
        if (GetSortedParticipantDatas() is not { } sorted)
            return -1;
        var place = sorted.FindIndex(participant => participant.UserID == userId);
        return place >= 0 && sorted[place].FeverScore > 0 ? place : -1;
    }

    public void UpdateRanks()
    {
        if (!IsUsable)
            return;
        foreach (var participant in Participants)
            participant.Rank = GetRank(participant.UserID) + 1;
        CurrentUserRank = Participants[0].Rank;
    }

    /// <summary>Whether the group's window still runs: false once the window is over, or a tester has ended it.</summary>
    public bool GetIsNewRecord()
    {
        if (!IsUsable)
            return true;
        return !(IsTestFinished && FirebaseTeamChatAdmin.CheckIsTester())
            && IsOfThisWindow(likeFeverUsersClass!)
            && IsEventActiveAndUnlocked;
    }

    /// <summary>Only first place is paid, with likes, once, after the window.</summary>
    public bool HasClaimAvailable(string userId)
    {
        if (!IsUsable || Array.Find(Participants, participant => participant.UserID == userId) is not { } user)
            return false;
        return user.FeverScore >= 1 && !user.IsClaimed && GetRank(userId) == 0 && !GetIsNewRecord();
    }

    public bool HasNewsFeedClaim() => HasDataKey() && HasClaimAvailable(StaticGameVariables.GuestID);

    /// <summary>Saves a usable group, and only when it has changed.</summary>
    public void SaveDataKey()
    {
        if (!IsUsable)
            return;
        var text = JsonConvert.SerializeObject(likeFeverUsersClass);
        if (text != SPrefs.GetString(DBKeys.LikeDataKey))
            SPrefs.SetString(DBKeys.LikeDataKey, text);
    }

    public void ClearDataKey()
    {
        SPrefs.DeleteKey(DBKeys.LikeDataKey);
        likeFeverUsersClass = null;
        IsNewRecord = true;
        SPrefs.DeleteKey(DBKeys.LikeScore);
        eventState = OnlineEventState.NotActivate;
        hasClaimRewardAvailable = false;
        LikeFever_InfoPopup.IsOpenOnce = false;
        LikeFever_LevelPanelController.IsOpenOnce = false;
        if (LikeFeverStartCheck.instance?.timeScript is { } calendar)
            calendar.HasClaimAvailable = false;
        IsTestFinished = false;
    }

    /// <summary>The player's reward of this group is paid.</summary>
    public void OnClaimed()
    {
        if (!IsUsable)
            return;
        Participants[0].IsClaimed = true;
        SaveDataKey();
    }

    /// <summary>The array index of <paramref name="userId"/> in a usable group, else -1.</summary>
    public int GetIndexOfLikeFeverUser(string userId) =>
        IsUsable ? Array.FindIndex(Participants, participant => participant.UserID == userId) : -1;

    public List<int> GetBotTimers(int TotalTimers, int Range, int baseTime) =>
        BotHandler.GetBotTimersNew(TotalTimers, Range, baseTime);

    /// <summary>A bot's likes after <paramref name="TotalSpendTime"/> seconds: its points times a factor of 5 to 9.</summary>
    public int GetBotScore(double TotalSpendTime, int LevelTime) =>
        BotHandler.GetBotScore(TotalSpendTime, LevelTime, MostSpendSeconds) * Dice.Range(LeastFactor, MostFactor + 1);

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

    private static bool IsOfThisWindow(LikeFeverUsersClass group) =>
        CheckEventActivateDeActivate.CheckEvent_LastupdateTime(EventKey, group.StartDate);
}
