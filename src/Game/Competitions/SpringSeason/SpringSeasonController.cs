using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;
using Newtonsoft.Json;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The Spring Season's state, alive under the team module's hub for the whole run: the player's group of five against
/// four bots whose springs grow with time, their ranks, the first-place claim once the window is over, and the
/// competition's reports. Its play area runs the flow; the screens only show what it holds.
/// </summary>
public sealed partial class SpringSeasonController : Component
{
    public const string EventStartKey = "SpringSeasonStartKey";
    public const string EventCompleteKey = "SpringSeasonCompleteKey";

    /// <summary>A key of older saves, deleted at every set-up.</summary>
    public const string OldDataKey = "SpringSeasonNewDataKey";
    public const int GroupSize = 5;

    private const int PaceFrom = 60;
    private const int PaceTo = 239;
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

    /// <summary>What first place pays once the window is over.</summary>
    public EventsCommonRewardData rewardData { get; } =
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

    /// <summary>What starting the competition pays: entry 0 holds the minutes of unlimited lives.</summary>
    public EventsCommonRewardData EventStartReward { get; } =
        new() { givenRewards = [new(RewardType.InfiniteHeartTime, 15)] };

    public CommonEventReward_GoogleSheet? _ABTestingdata { get; private set; }
    public bool IsABTestingDataLoaded { get; private set; }
    public SpringSeasonUsersClass? springSeasonUsersClass { get; set; }
    public bool IsEventActiveAndUnlocked { get; set; }
    public bool IsNewRecord { get; set; }

    /// <summary>A group was made in this run, and the side panel has not yet closed with its list showing.</summary>
    public bool isEventInitialActivate { get; set; }
    public OnlineEventState eventState { get; set; }
    public bool hasClaimRewardAvailable { get; set; }
    public bool isInfiniteHeartLifeAvailble { get; set; } = true;
    public int CurrentUserRank { get; private set; }

    /// <summary>Testers only: the window counts as over.</summary>
    public bool IsTestFinished { get; set; }

    /// <summary>Set when a group is made, cleared when the play area closes: the bots wait meanwhile.</summary>
    public bool isRunning { get; set; }

    public string GetUserID => StaticGameVariables.GuestID;

    /// <summary>A group is in memory with its five participants.</summary>
    public bool CheckIsNotNull => springSeasonUsersClass?.eventGrpUsers is { Length: GroupSize };

    /// <summary>The player as the group records them: a profile of the saved values, under the id "Guest".</summary>
    public LBUserDetail GetUser =>
        new()
        {
            ID = GetUserID,
            DisplayName = GameUtilities.GetPlayerLoginName(SPrefs.GetString(DBKeys.Login_UserName)),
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

    private static bool IsTesterSwitchOn => FirebaseTeamChatAdmin.CheckIsTester();

    private SpringSeasonUser[] Users => springSeasonUsersClass?.eventGrpUsers ?? [];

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

    /// <summary>Loads the reward table of the event configuration once, over the rows set here.</summary>
    public void SetABTestingData()
    {
        if (IsABTestingDataLoaded)
            return;
        try
        {
            _ABTestingdata = ABTestingEventsHelper.GetEventData<CommonEventReward_GoogleSheet>(
                EventCalenderName.SpringSeason
            );
            if (_ABTestingdata?.list is not { } rows)
            {
                IsABTestingDataLoaded = false;
                return;
            }
            IsABTestingDataLoaded = rows.Count == 2;
            if (!IsABTestingDataLoaded)
                return;
            // The second row is the start reward, not a second place: only first place is ever paid.
            Refill(rewardData, rows.FirstOrDefault(row => row.Rank == 1));
            Refill(EventStartReward, rows.FirstOrDefault(row => row.Rank == 2));
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage("SpringSeason ABTesting Wrong Format: " + failure.Message);
        }

        static void Refill(EventsCommonRewardData rewards, EventRewardClass? row)
        {
            if (row is null)
                return;
            rewards.givenRewards.Clear();
            rewards.givenRewards.AddRange(row.rewardList);
        }
    }

    /// <summary>
    /// Whether a group is saved that the competition can use: it re-reads the save into memory and sets the state.
    /// A group that is not of five is deleted, so that a new one is made.
    /// </summary>
    public bool HasDataKey()
    {
        if (!SPrefs.HasKey(DBKeys.SpringDataKey))
        {
            eventState = OnlineEventState.NotActivate;
            return false;
        }
        var saved = SPrefs.GetString(DBKeys.SpringDataKey);
        try
        {
            springSeasonUsersClass =
                JsonConvert.DeserializeObject<SpringSeasonUsersClass>(saved)
                ?? throw new JsonException("the group is empty");
            var users =
                springSeasonUsersClass.eventGrpUsers ?? throw new JsonException("the group has no participants");
            if (users.Length != GroupSize)
            {
                // Only a group of five is ever ranked, saved or shown: a smaller one would stand for ever.
                springSeasonUsersClass = new();
                SPrefs.DeleteKey(DBKeys.SpringDataKey);
                eventState = OnlineEventState.NotActivate;
                return false;
            }
            if (springSeasonUsersClass.CurrentUserID != GetUserID || users[0].UserID != GetUserID)
            {
                eventState = OnlineEventState.NotActivate;
                return false;
            }
            if (IsInCurrentWindow(springSeasonUsersClass.StartDate))
            {
                eventState = IsEventActiveAndUnlocked ? OnlineEventState.Running : OnlineEventState.NotActivate;
                return true;
            }
            if (eventState is OnlineEventState.NotActivate or OnlineEventState.Running)
                eventState = HasClaimAvailable(GetUserID) ? OnlineEventState.Win : OnlineEventState.Loss;
            return true;
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage("SpringSeason_HasDayKey Error: " + failure.Message);
            if (!CheckZQV_STORE.IsTester())
            {
                CrashlyticsInitializer.ReportCaughtException(failure);
                CrashlyticsInitializer.ReportCustomKeyException(
                    CrashlyticsInitializer.CustomKey.Unidentified,
                    "SpringSeason_HasDayKey_" + saved
                );
            }
            springSeasonUsersClass = null;
            SPrefs.DeleteKey(DBKeys.SpringDataKey);
            eventState = OnlineEventState.NotActivate;
            return false;
        }
    }

    /// <summary>Makes a new group of the player and four bots, unless a valid one is saved.</summary>
    public void ActivateSpringSeason()
    {
        if (HasDataKey())
            return;
        isRunning = true;
        var group = new SpringSeasonUsersClass();
        BotHandler.MakeGroup(group, DBKeys.SpringDataKey, DBKeys.SpringScore, GroupSize, PaceFrom, PaceTo, MakePlayer);
        springSeasonUsersClass = group;
        isEventInitialActivate = true;
    }

    public void SaveDataKey()
    {
        if (!CheckIsNotNull)
            return;
        var text = JsonConvert.SerializeObject(springSeasonUsersClass);
        if (text != SPrefs.GetString(DBKeys.SpringDataKey))
            SPrefs.SetString(DBKeys.SpringDataKey, text);
    }

    /// <summary>Forgets the group and the player's springs, so that the next opening starts anew.</summary>
    public void ClearDataKey()
    {
        SPrefs.DeleteKey(DBKeys.SpringDataKey);
        springSeasonUsersClass = null;
        IsNewRecord = true;
        SPrefs.DeleteKey(DBKeys.SpringScore);
        hasClaimRewardAvailable = false;
        SpringSeason_InfoPopup.IsOpenOnce = false;
        SpringSeasonLevelPanelController.IsOpenOnce = false;
        if (SpringSeasonStartCheck.instance?.timeScript is { } calendar)
            calendar.HasClaimAvailable = false;
        IsTestFinished = false;
    }

    public void OnClaimed()
    {
        if (!CheckIsNotNull)
            return;
        Users[0].IsClaimed = true;
        SaveDataKey();
    }

    /// <summary>Paces the bots from the group's start, and takes the player's springs and looks from the save.</summary>
    public void UpdateSpringSeasonUsers()
    {
        if (!CheckIsNotNull)
            return;
        if (!isEventInitialActivate && !isRunning)
        {
            var seconds = springSeasonUsersClass!.SpentSeconds();
            foreach (var bot in Users.Where(user => user.UserID != GetUserID && user.LevelTime != 0))
            {
                var springs = bot.StartScore + SpringsPerStep * GetBotScore(seconds, bot.LevelTime);
                bot.SpringScore = Math.Max(bot.SpringScore, springs);
            }
        }
        foreach (var user in Users)
        {
            if (user.UserID == GetUserID)
            {
                user.SpringScore = SPrefs.GetInt(DBKeys.SpringScore);
                user.DisplayName = GameUtilities.GetPlayerLoginName(SPrefs.GetString(DBKeys.Login_UserName));
                user.Avtar = SPrefs.GetInt(DBKeys.AvtarKey);
                user.Frame = SPrefs.GetInt(DBKeys.FrameKey);
                user.IsSelectedFBPhoto = SPrefs.GetBool(DBKeys.IsSelectFBPhoto);
                user.FBProfileLink = SPrefs.GetString(DBKeys.FBProfilePicURL);
                user.GoogleProfileLink = SPrefs.GetString(DBKeys.GoogleProfileUrl);
            }
            user.SpringScore = Math.Max(user.SpringScore, user.StartScore);
        }
    }

    /// <summary>The participants by earned springs, highest first; equal ones keep their order, the player first.</summary>
    public List<SpringSeasonUser>? GetSortedParticipantDatas() =>
        CheckIsNotNull ? [.. Users.OrderByDescending(user => user.Earned)] : null;

    /// <summary>The 0-based place of an id with earned springs; -1 for none.</summary>
    public int GetRank(string userId) =>
        GetSortedParticipantDatas() is { } sorted
        && sorted.FindIndex(user => user.UserID == userId) is >= 0 and var place
        && sorted[place].Earned > 0
            ? place
            : -1;

    public void UpdateRanks()
    {
        if (!CheckIsNotNull)
            return;
        foreach (var user in Users)
            user.Rank = GetRank(user.UserID) + 1;
        CurrentUserRank = Users[0].Rank;
    }

    /// <summary>Whether the group's window still runs: false once it is over, or when the season is off.</summary>
    public bool GetIsNewRecord()
    {
        if (!CheckIsNotNull)
            return true;
        if (IsTestFinished && IsTesterSwitchOn)
            return false;
        return IsInCurrentWindow(springSeasonUsersClass!.StartDate) && IsEventActiveAndUnlocked;
    }

    /// <summary>Only first place is ever paid, once, with springs earned, and only once the window is over.</summary>
    public bool HasClaimAvailable(string userId)
    {
        if (!CheckIsNotNull || Users.FirstOrDefault(user => user.UserID == userId) is not { } user)
            return false;
        return user.Earned > 0 && !user.IsClaimed && GetRank(userId) == 0 && !GetIsNewRecord();
    }

    public List<int> GetBotTimers(int TotalTimers, int Range, int baseTime) =>
        BotHandler.GetBotTimersNew(TotalTimers, Range, baseTime);

    public int GetBotScore(double TotalSpendTime, int LevelTime) =>
        BotHandler.GetBotScore(TotalSpendTime, LevelTime, BotSecondsCap);

    public int GetIndexOfSpringSeasonUser(string userId) =>
        CheckIsNotNull ? Array.FindIndex(Users, user => user.UserID == userId) : -1;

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
    private SpringSeasonUser MakePlayer()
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

    private static bool IsInCurrentWindow(long ticks) =>
        CheckEventActivateDeActivate.CheckEvent_LastupdateTime(DBKeys.SpringSeasonEvent, ticks);
}
