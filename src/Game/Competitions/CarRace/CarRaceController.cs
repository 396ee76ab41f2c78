using System.Globalization;
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Newtonsoft.Json;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// Car Race's rules and its saved race: the player and four bots race to 15 won levels, and the first three to
/// finish are paid by place. It lives under the team module's hub, so that it outlasts the map.
/// </summary>
public sealed partial class CarRaceController : Component
{
    public const string DataKey = DBKeys.CarRaceDataKey;
    public const string ScoreKey = DBKeys.CarRaceScore;
    public const string LastWinClaimDateKey = "LastWinClaimDate_CarRace";

    public CarRace_Scriptable? carRace_Scriptable;

    /// <summary>The player can claim now; the race popup and the claim popup keep it.</summary>
    public bool hasClaimRewardAvailable;

    public CommonEventReward_GoogleSheet? _ABTestingdata;
    public bool IsABTestingDataLoaded;
    public CarRaceUsersClass? carRaceUsersClass;

    /// <summary>The race belongs to the window that runs now; true after a clear.</summary>
    public bool IsNewRecord = true;

    /// <summary>The race was made and has not been refreshed since, so its bots stay at the start once more.</summary>
    public bool isEventInitialActivate;
    public bool isEventUnlockedAndActive;
    public OnlineEventState eventState;
    public int CurrentUserRank;

    /// <summary>Testers only: the running race counts as over.</summary>
    public bool IsTestFinished;

    /// <summary>The side panel of the level scene, once made.</summary>
    public Func<Node>? sidepanel;

    public static CarRaceController? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create() => new(nameof(CarRaceController), new CarRaceController());

    /// <summary>The group in memory holds exactly five racers.</summary>
    public bool CheckIsNotNull => carRaceUsersClass?.IsUsable == true;

    public string GetUserID => StaticGameVariables.GuestID;

    /// <summary>The player's profile as the device holds it; a new race takes the player's racer from it.</summary>
    public LBUserDetail GetUser =>
        new()
        {
            ID = StaticGameVariables.GuestID,
            DisplayName = GameUtilities.GetPlayerLoginName(SPrefs.GetString(DBKeys.Login_UserName)),
            AvtarPic = SPrefs.GetInt(DBKeys.AvtarKey),
            AvtarFrame = SPrefs.GetInt(DBKeys.FrameKey),
            IsSelectFBPhoto = SPrefs.GetBool("IsSelectFBPhoto"),
            ReachLevel = SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked),
            CarRaceScore = SPrefs.GetInt(ScoreKey),
        };

    private static WeekMonthlyEventTimer? Calendar => CarRaceEventStartCheck.instance?.timeScript;

    /// <summary>The validity test of the saved race: it reads the race into memory and sets the state.</summary>
    public bool HasDataKey()
    {
        if (!SPrefs.HasKey(DataKey))
        {
            eventState = OnlineEventState.NotActivate;
            return false;
        }
        try
        {
            carRaceUsersClass = JsonConvert.DeserializeObject<CarRaceUsersClass>(SPrefs.GetString(DataKey));
            if (carRaceUsersClass?.eventGrpUsers is not { Length: > 0 } users)
                throw new JsonException("the race holds no racers");
            if (users.Length > CarRaceUsersClass.Size)
            {
                SPrefs.DeleteKey(DataKey);
                carRaceUsersClass = new();
                return false;
            }
            if (carRaceUsersClass.CurrentUserID != GetUserID || users[0].UserID != GetUserID)
            {
                eventState = OnlineEventState.NotActivate;
                return false;
            }
            if (
                CheckEventActivateDeActivate.CheckEvent_LastupdateTime(DBKeys.CarRaceEvent, carRaceUsersClass.StartDate)
            )
                eventState = isEventUnlockedAndActive ? OnlineEventState.Running : OnlineEventState.NotActivate;
            else if (eventState is OnlineEventState.NotActivate or OnlineEventState.Running)
                eventState = HasClaimAvailable(GetUserID) ? OnlineEventState.Win : OnlineEventState.Loss;
            return true;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            DebugClass.DebugMessageWithColor("CarRace HasDataKey Error: " + failure.Message, "red");
            SPrefs.DeleteKey(DataKey);
            carRaceUsersClass = new();
            eventState = OnlineEventState.NotActivate;
            return false;
        }
    }

    /// <summary>Makes a race of the player and four bots, unless a valid one is saved.</summary>
    public void ActivateCarRace()
    {
        if (HasDataKey())
            return;
        SPrefs.DeleteKey(ScoreKey);
        if (SignInState.IsLoggedIn)
            UserManager.UpdatedUserIfRequire();
        var shortest = GameTimeRecord.GetUserMinLevelPlayedTime();
        var race = new CarRaceUsersClass
        {
            StartDate = DateTime.SpecifyKind(GameUtilities.Now, DateTimeKind.Utc).Ticks,
            BaseTime = IsWinToday() && shortest != 0 ? shortest : GlobalVariable.BotScoreIncreaseBaseTimer,
            CurrentUserID = GetUserID,
        };
        var range = Dice.Range(20, 45);
        var timers = GetBotTimers(CarRaceUsersClass.Size, range, race.BaseTime);
        race.PlayTimeAtStartTime = range + race.BaseTime;
        var user = GetUser;
        var users = new CarRaceUser[CarRaceUsersClass.Size];
        users[0] = new()
        {
            UserID = GetUserID,
            DisplayName = user.DisplayName,
            Avtar = user.AvtarPic,
            Frame = user.AvtarFrame,
            IsSelectedFBPhoto = user.IsSelectFBPhoto,
        };
        for (var i = 1; i < users.Length; i++)
            users[i] = BotHandler.GenerateBotData(new CarRaceUser(), timers[i], 0, 0);
        race.eventGrpUsers = users;
        carRaceUsersClass = race;
        isEventInitialActivate = true;
        SaveDataKey();
    }

    /// <summary>Writes a usable race, and only when it differs from the saved text.</summary>
    public void SaveDataKey()
    {
        if (!CheckIsNotNull)
            return;
        var json = JsonConvert.SerializeObject(carRaceUsersClass);
        if (json != SPrefs.GetString(DataKey))
            SPrefs.SetString(DataKey, json);
    }

    /// <summary>Ends the race: the next play in the window makes a new one.</summary>
    public void ClearDataKey()
    {
        SPrefs.DeleteKey(DataKey);
        MyDB.SETDATA(ScoreKey, 0);
        carRaceUsersClass = null;
        IsNewRecord = true;
        eventState = OnlineEventState.NotActivate;
        CarRace_InfoPopup.IsOpenOnce = false;
        CarRace_LevelPanelController.IsOpenOnce = false;
        if (Calendar is { } calendar)
            calendar.HasClaimAvailable = false;
        IsTestFinished = false;
        UserManager.UpdatedUserIfRequire();
    }

    /// <summary>The player has finished, unpaid, in places 1 to 3.</summary>
    public bool HasClaimAvailable(string userId) =>
        CheckIsNotNull
        && carRaceUsersClass!.StartDate > 0
        && Racer(userId) is { HasFinished: true, IsClaimed: false }
        && GetRank(userId) is >= 0 and < CarRace_Scriptable.PaidPlaces;

    public bool IsClaimed(string userId) =>
        CheckIsNotNull && carRaceUsersClass!.StartDate > 0 && Racer(userId) is { IsClaimed: true };

    /// <summary>The news feed's question: is a race saved whose reward the player can claim?</summary>
    public bool HasNewsFeedClaim() => HasDataKey() && HasClaimAvailable(GetUserID);

    /// <summary>The reward service has paid the player's place.</summary>
    public void OnClaimed()
    {
        if (!CheckIsNotNull)
            return;
        carRaceUsersClass!.eventGrpUsers![0].IsClaimed = true;
        SPrefs.SetString(LastWinClaimDateKey, GameUtilities.Now.ToString(CultureInfo.InvariantCulture));
        SaveDataKey();
    }

    public void UserFailed() => SPrefs.DeleteKey(LastWinClaimDateKey);

    public void SetABTestingData()
    {
        if (IsABTestingDataLoaded)
            return;
        try
        {
            _ABTestingdata = ABTestingEventsHelper.GetEventData<CommonEventReward_GoogleSheet>(
                EventCalenderName.CarRace
            );
            IsABTestingDataLoaded = _ABTestingdata is { list.Count: > 0 };
        }
        catch (Exception failure) when (failure is JsonException or InvalidCastException)
        {
            DebugClass.DebugErrorMessage("CarRace ABTesting Wrong Format: " + failure.Message);
        }
    }

    /// <summary>The profile of racer <paramref name="index"/>, for a player whose profile is loaded; bots have none.</summary>
    public LBUserDetail? KnownRacer(int index) =>
        CheckIsNotNull && index < CarRaceUsersClass.Size
            ? AllUsers.Users.GetValueOrDefault(carRaceUsersClass!.eventGrpUsers![index].UserID)
            : null;

    public int GetIndexOfCarRaceUser(string userId) =>
        CheckIsNotNull ? Array.FindIndex(carRaceUsersClass!.eventGrpUsers!, user => user.UserID == userId) : -1;

    public List<int> GetBotTimers(int TotalTimers, int Range, int baseTime) =>
        BotHandler.GetBotTimersNew(TotalTimers, Range, baseTime);

    /// <summary>Makes the level scene's side panel; nothing in the game asks for it yet.</summary>
    public Node GenerateCloneAtGamePlay()
    {
        sidepanel ??= CarRace_LevelPanelController.Create;
        return sidepanel().Spawn();
    }

    /// <summary>Whether the player claimed a Car Race reward on this day of the year; the year is not compared.</summary>
    public static bool IsWinToday()
    {
        if (!SPrefs.HasKey(LastWinClaimDateKey))
            return false;
        var text = SPrefs.GetString(LastWinClaimDateKey);
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var at))
            return at.DayOfYear == GameUtilities.Now.DayOfYear;
        DebugClass.DebugErrorMessage("LastWinClaimDate " + text + " Error: it is not a date");
        SPrefs.DeleteKey(LastWinClaimDateKey);
        return false;
    }

    protected override void OnCreated()
    {
        if (instance is not null)
        {
            Node.Destroy();
            return;
        }
        instance = this;
        if (APIHandler.instance is { } hub)
            Node.SetParent(hub.Node, keepWorld: false);
    }

    private CarRaceUser? Racer(string userId) =>
        carRaceUsersClass?.eventGrpUsers?.FirstOrDefault(user => user.UserID == userId);
}
