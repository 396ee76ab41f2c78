using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Newtonsoft.Json;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The duel: the player against one bot for <see cref="LightningClash_Scriptable.PlayBackTimerTime"/> minutes. Every
/// level won meanwhile is a point, the bot gains points with time up to <see cref="MaxBotPoints"/>, and more points than
/// the bot win the reward row. It lives under the team module's hub, so that levels see it too.
/// </summary>
public sealed partial class LightningClashController : Component
{
    public const string DataKey = DBKeys.LightningClashDataKey;
    public const string ScoreKey = DBKeys.LightningClashScore;
    public const int MaxBotPoints = 80;

    /// <summary>The player's name without a saved one.</summary>
    public const string You = "You";

    /// <summary>The bot's pace range is drawn from this up to, not including, <see cref="RangeEnd"/>.</summary>
    private const int RangeStart = 20;
    private const int RangeEnd = 55;

    public static LightningClashController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>A duel is loaded or made in this run.</summary>
    public bool IsSet { get; private set; }

    public int CurrentScore { get; private set; }
    public int OppponentScore { get; private set; }
    public OnlineEventState eventState { get; set; }

    /// <summary>The duel began in the calendar's period that runs now; true after a clear.</summary>
    public bool IsNewRecord { get; set; } = true;

    /// <summary>A duel was made that no level has shown yet.</summary>
    public bool IsGamePlayStartPanelActive { get; set; }

    /// <summary>The levels' start panel, once loaded.</summary>
    public Func<Node>? LightningClash_StartPanel { get; set; }

    public EventsCommonRewardData rewardData { get; private set; } =
        new() { givenRewards = LightningClash_Scriptable.Built.WinRewards };

    public LightningClashUsersClass? lightningClashUsersClass { get; private set; }
    public CommonEventReward_GoogleSheet? _ABTestingdata { get; private set; }
    public bool IsABTestingDataLoaded { get; private set; }

    public static Node Create() => new(nameof(LightningClashController), new LightningClashController());

    public string GetUserID => StaticGameVariables.GuestID;

    /// <summary>The name the player's side shows: the saved name, or "You" in the player's language without one.</summary>
    public static string ShownName(string? name) => string.IsNullOrWhiteSpace(name) || name == You ? Tr(You) : name;

    private static WeekMonthlyEventTimer? Calendar => LightningClashStartCheck.instance?.timeScript;

    private static int Minutes =>
        (
            LightningClashStartCheck.instance?.lightningClash_Scriptable ?? LightningClash_Scriptable.Built
        ).PlayBackTimerTime;

    /// <summary>The player as the device holds the profile.</summary>
    public LBUserDetail GetUser
    {
        get
        {
            var name = SPrefs.GetString(DBKeys.Login_UserName);
            var user = new LBUserDetail
            {
                ID = GetUserID,
                DisplayName =
                    string.IsNullOrWhiteSpace(name) || name == "UserName"
                        ? "You"
                        : GameUtilities.GetPlayerLoginName(name),
                AvtarPic = SPrefs.GetInt(DBKeys.AvtarKey),
                AvtarFrame = SPrefs.GetInt(DBKeys.FrameKey),
                IsSelectFBPhoto = SPrefs.GetBool("IsSelectFBPhoto"),
                Gender = SPrefs.GetString("Gender"),
                Country = SPrefs.GetString("Country", "India"),
                ReachLevel = SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked),
                ReachTruck = SPrefs.GetInt(DBKeys.LastTruckUnlocked),
                CarRaceScore = SPrefs.GetInt("CarRaceScore"),
                LikeScore = SPrefs.GetInt("LikeScore"),
                SpringScore = SPrefs.GetInt("SpringScore"),
                KeyLeagueScore = SPrefs.GetInt("KeyLeagueScore"),
                LightningClashScore = SPrefs.GetInt(ScoreKey),
                ZodiacSigns = SPrefs.GetInt("ZodiacSigns"),
                Slogan = SPrefs.GetString("SloganKey"),
                IsVIP = SPrefs.GetBool("IsVIP"),
            };
            if (SPrefs.HasKey("vipOfferPlayerDataKeyNew"))
                user.vipOfferPlayerDataKeyNew = SPrefs.GetString("vipOfferPlayerDataKeyNew");
            if (SPrefs.HasKey("CurrentUser_TeamID"))
                user.TeamID = SPrefs.GetString("CurrentUser_TeamID");
            return user;
        }
    }

    /// <summary>The bot as a profile; none without a duel.</summary>
    public LBUserDetail? GetOpponentUser =>
        lightningClashUsersClass?.OpponentUser is { } bot
            ? new()
            {
                ID = bot.UserID,
                DisplayName = bot.DisplayName,
                AvtarPic = bot.Avtar,
                AvtarFrame = bot.Frame,
                LightningClashScore = bot.ReachScore,
                ReachLevel = bot.ReachScore,
            }
            : null;

    /// <summary>Continues the saved duel, or makes a new one; <paramref name="isReset"/> makes one that runs from now.</summary>
    public void ActivateLightningClash(bool isReset)
    {
        if (!isReset && HasDataKey())
        {
            IsSet = true;
            return;
        }
        SPrefs.DeleteKey(DataKey);
        SPrefs.DeleteKey(ScoreKey);
        UserManager.UpdatedUserIfRequire();
        var duel = new LightningClashUsersClass
        {
            StartDate = DateTime.SpecifyKind(GameUtilities.Now, DateTimeKind.Utc).Ticks,
            BaseTime = GlobalVariable.BotScoreIncreaseBaseTimer,
            TotalMinutes = Minutes,
        };
        if (isReset)
            duel.End30MinTime = (Calendar?.GetTimeNow() ?? GameUtilities.Now).AddMinutes(duel.TotalMinutes).Ticks;
        var user = GetUser;
        duel.CurrentUser = new()
        {
            UserID = GetUserID ?? "",
            DisplayName = user.DisplayName,
            Avtar = user.AvtarPic,
            Frame = user.AvtarFrame,
        };
        var range = Dice.Range(RangeStart, RangeEnd);
        var pace = BotHandler.GetBotTimersNew(1, range, duel.BaseTime)[0];
        duel.OpponentUser = BotHandler.GenerateBotData(new LightningClashUser(), pace, 0, 0);
        duel.PlayTimeAtStartTime = range + duel.BaseTime;
        lightningClashUsersClass = duel;
        SPrefs.SetString(LightningStaticClass._30MinTimer, duel.End30MinTime.ToString(CultureInfo.InvariantCulture));
        IsSet = true;
        IsGamePlayStartPanelActive = true;
        SaveDataKey();
    }

    /// <summary>Whether a duel of this player is saved while the calendar runs; it reads the duel into memory.</summary>
    public bool HasDataKey()
    {
        if (!SPrefs.HasKey(DataKey))
            return false;
        try
        {
            var duel =
                JsonConvert.DeserializeObject<LightningClashUsersClass>(SPrefs.GetString(DataKey))
                ?? throw new JsonException("the duel is empty");
            var isValid =
                duel.CurrentUser?.UserID == GetUserID
                && duel.OpponentUser is not null
                && Calendar is { IsEventActiveAndUnlocked: true };
            // Another player's duel, or one outside the calendar's window, is never shown as this one.
            lightningClashUsersClass = isValid ? duel : null;
            return isValid;
        }
        catch (JsonException failure)
        {
            DebugClass.DebugErrorMessage("Zodiveroz Arevu while getting key " + failure.Message);
            SPrefs.DeleteKey(DataKey);
            lightningClashUsersClass = null;
            return false;
        }
    }

    /// <summary>Writes the duel, and only when it differs from the saved text.</summary>
    public void SaveDataKey()
    {
        if (lightningClashUsersClass is not { } duel)
            return;
        var json = JsonConvert.SerializeObject(duel);
        if (json != SPrefs.GetString(DataKey))
            SPrefs.SetString(DataKey, json);
    }

    public void ClearDataKey()
    {
        SPrefs.DeleteKey(LightningStaticClass._30MinTimer);
        SPrefs.DeleteKey(DataKey);
        lightningClashUsersClass = null;
        IsNewRecord = true;
        eventState = OnlineEventState.NotActivate;
    }

    /// <summary>Closes a finished duel but keeps its points on show: it no longer runs.</summary>
    public void EndKeepingScores()
    {
        if (lightningClashUsersClass is not { } duel)
            return;
        duel.End30MinTime = 0;
        eventState = OnlineEventState.NotActivate;
        SaveDataKey();
    }

    /// <summary>Both scores, then the state.</summary>
    public void UpdateScore()
    {
        UpdateBotScore();
        UpdateCurrentScore();
        UpdateState();
    }

    /// <summary>The state from the scores as last computed: the time over decides the winner.</summary>
    public void UpdateState()
    {
        eventState =
            IsStartTimerOver() ? (IsWin() ? OnlineEventState.Win : OnlineEventState.Loss)
            : lightningClashUsersClass is { HasEnd: true } ? OnlineEventState.Running
            : OnlineEventState.NotActivate;
    }

    /// <summary>The points a bot of <paramref name="levelTime"/> seconds a point has after <paramref name="seconds"/>.</summary>
    public static int BotPoints(double seconds, int levelTime) =>
        levelTime <= 0 ? 0 : Math.Clamp((int)(seconds / levelTime), 0, MaxBotPoints);

    /// <summary>Over when the end has passed, or lies implausibly far ahead; never without a running duel.</summary>
    public bool IsStartTimerOver()
    {
        if (!SPrefs.HasKey(LightningStaticClass._30MinTimer) || lightningClashUsersClass is not { HasEnd: true } duel)
            return false;
        _ = long.TryParse(
            SPrefs.GetString(LightningStaticClass._30MinTimer, "0"),
            CultureInfo.InvariantCulture,
            out var end
        );
        var left = TimeSpan.FromTicks(end - GameUtilities.Now.Ticks);
        return left <= TimeSpan.Zero || left >= TimeSpan.FromMinutes(duel.TotalMinutes + 1);
    }

    /// <summary>The player has gained strictly more than the bot, and the time is over.</summary>
    public bool IsWin() =>
        lightningClashUsersClass is { HasEnd: true } duel
        && duel.OpponentUser.Gain() < duel.CurrentUser.Gain()
        && IsStartTimerOver();

    public bool HasClaimAvailable() => lightningClashUsersClass is { IsClaimed: false } && IsWin();

    /// <summary>The news feed's question, which the calendar keeps too.</summary>
    public bool HasNewsFeedClaim()
    {
        var hasClaim = HasDataKey() && HasClaimAvailable();
        if (Calendar is { } calendar)
            calendar.HasClaimAvailable = hasClaim;
        return hasClaim;
    }

    public void SetABTestingData()
    {
        if (IsABTestingDataLoaded)
            return;
        try
        {
            _ABTestingdata = ABTestingEventsHelper.GetEventData<CommonEventReward_GoogleSheet>(
                EventCalenderName.LightningClash
            );
            IsABTestingDataLoaded = _ABTestingdata is { list.Count: > 0 };
            if (IsABTestingDataLoaded)
                rewardData = new() { givenRewards = _ABTestingdata!.list[0].rewardList };
        }
        catch (Exception failure) when (failure is JsonException or InvalidCastException)
        {
            DebugClass.DebugErrorMessage("LightningClash ABTesting Wrong Format: " + failure.Message);
        }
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

    private void UpdateBotScore()
    {
        if (lightningClashUsersClass is not { } duel)
            return;
        var end = Math.Min(GameUtilities.Now.Ticks, duel.End30MinTime);
        var points = BotPoints(TimeSpan.FromTicks(end - duel.StartDate).TotalSeconds, duel.OpponentUser.LevelTime);
        duel.OpponentUser.ReachScore = points + duel.OpponentUser.StartScore;
        OppponentScore = Math.Min(points, duel.OpponentUser.ReachScore);
    }

    private void UpdateCurrentScore()
    {
        if (lightningClashUsersClass is not { } duel)
            return;
        var (player, user) = (duel.CurrentUser, GetUser);
        (player.DisplayName, player.Avtar, player.Frame) = (user.DisplayName, user.AvtarPic, user.AvtarFrame);
        player.ReachScore = SPrefs.GetInt(ScoreKey);
        if (player.ReachScore < player.StartScore)
        {
            player.StartScore = player.ReachScore;
            SaveDataKey();
        }
        CurrentScore = Math.Clamp(player.ReachScore - player.StartScore, 0, Math.Max(player.ReachScore, 0));
    }
}
