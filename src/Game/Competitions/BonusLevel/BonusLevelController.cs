using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Newtonsoft.Json;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The Bonus Level's group of the week: the player and nine bots, formed at the week's first opening of the board and
/// closed once its final ranking has been shown after the week. Holds the group, ranks it and says what it pays.
/// </summary>
public sealed partial class BonusLevelController : Component
{
    public const int GroupSize = 10;

    /// <summary>The most seconds that count towards a bot's rounds: eight hours.</summary>
    public const int MostSeconds = 28800;

    public const string LastUnlockedLevelAtStartEvent = "LastUnlockedLevelAtStartEvent";

    public static BonusLevelController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The player's final place pays a reward that has not been claimed.</summary>
    public static bool hasClaimRewardAvailable { get; set; }

    public BonusLevel_Scriptable bonusLevel_Scriptable { get; init; } = BonusLevel_Scriptable.Built;

    public OnlineEventState eventState { get; private set; } = OnlineEventState.NotActivate;

    /// <summary>The saved group still belongs to the running week, or there is none: nothing to claim yet.</summary>
    public bool IsNewRecord { get; private set; } = true;

    /// <summary>The real players taken into a new group: only the player.</summary>
    public List<string> NearerUserIDs { get; } = [];

    public BonusLevelUsersClass? bonusLevelUsersClass { get; private set; }

    /// <summary>The player's place from 1; -1 until first ranked.</summary>
    public int YourRank { get; private set; } = -1;

    /// <summary>On a tester's device, the group counts as finished.</summary>
    public bool IsTestFinished { get; set; }

    /// <summary>The tester's controls, shown on testers' devices.</summary>
    public List<Node> TestBtns { get; } = [];

    private static string LoginId => SPrefs.GetString(DBKeys.Login_UserID);

    private static bool IsHubLoaded => APIHandler.instance is { IsLoadedUsersAndTeams: true };

    /// <summary>The controller, made under the team hub, which lives for the whole run, the first time it is asked for.</summary>
    public static BonusLevelController Ensure()
    {
        if (instance is { } controller)
            return controller;
        controller = new BonusLevelController();
        var node = new Node(nameof(BonusLevelController), controller);
        if (APIHandler.instance is { } hub)
            hub.Node.Add(node);
        else
            node.Spawn();
        return controller;
    }

    /// <summary>The present moment on the event's clock.</summary>
    public static DateTime EventNow() =>
        BonusLevelEventStartCheck.instance?.timeScript?.GetTimeNow()
        ?? ServerTimeCheckController.instance.OrNull()?.GetServerDateTime
        ?? GameUtilities.Now;

    /// <summary>The refresh that the board runs before it opens.</summary>
    public void NewSetUp()
    {
        ActivateBonuslLevel();
        SetUsersRank();
        SaveDataKey();
        IsNewRecord = SetBonusLevelQuote();
        hasClaimRewardAvailable = HasClaimAvailable(CurrentUser.User.ID);
    }

    /// <summary>Loads and refreshes the saved group, or forms a new one, once the players and teams are loaded.</summary>
    public void ActivateBonuslLevel()
    {
        if (!IsHubLoaded)
            return;
        if (HasDataKey())
        {
            UpdatedMembers();
            BonusLevelUIController.instance?.buttonControls.SetRank();
            return;
        }
        if (HasResetScore())
            ResetScore();
        UserManager.UpdatedUserIfRequire();
        var own = CurrentUser.User;
        NearerUserIDs.Clear();
        NearerUserIDs.Add(own.ID);
        var group = new BonusLevelUsersClass { StartDate = EventNow().Ticks, CurrentUserID = own.ID };
        List<BonusLevelUser> members = [];
        var score = BonusLevelStaticVariables.GetCurrentScore();
        foreach (var id in NearerUserIDs)
            if (AllUsers.Users.GetValueOrDefault(id) is { } profile)
                members.Add(
                    new()
                    {
                        UserID = profile.ID,
                        DisplayName = profile.DisplayName,
                        Avtar = profile.AvtarPic,
                        Frame = profile.AvtarFrame,
                        StartScore = score - 1,
                        RoundScore = 1,
                    }
                );
        if (members.Count < GroupSize)
        {
            var timers = GetBotTimers(GroupSize);
            for (var position = members.Count; position < GroupSize; position++)
                members.Add(NewBot(timers[position]));
        }
        group.eventGrpUsers = [.. members];
        bonusLevelUsersClass = group;
        SaveDataKey();
        eventState = OnlineEventState.Running;
        BonusLevelUIController.instance?.buttonControls.SetRank();
        SPrefs.SetInt(LastUnlockedLevelAtStartEvent, SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked));
    }

    /// <summary>A bot with its id and name from the team module's lists, and a picture and frame drawn from its pictures.</summary>
    private static BonusLevelUser NewBot(int levelTime)
    {
        var settings = APIHandler.THIS.teamModuleScriptable;
        var bot = BotHandler.GenerateBotData(new BonusLevelUser(), levelTime, 0, 1);
        // The bonus bots draw their ids and names as the team module does, apart from the other competitions'.
        bot.UserID = settings.GetUniqueId;
        bot.DisplayName = settings.GetRandomName;
        return bot;
    }

    /// <summary>Reads the saved group and sets the state; a group that cannot be read, or is another account's, is deleted.</summary>
    public bool HasDataKey()
    {
        if (!SPrefs.HasKey(DBKeys.BonusLevelDataKey))
            return false;
        bonusLevelUsersClass = Parse(SPrefs.GetString(DBKeys.BonusLevelDataKey));
        if (bonusLevelUsersClass is null || bonusLevelUsersClass.CurrentUserID != LoginId)
        {
            SPrefs.DeleteKey(DBKeys.BonusLevelDataKey);
            bonusLevelUsersClass = null;
            return false;
        }
        if (
            CheckEventActivateDeActivate.CheckEvent_LastupdateTime(
                DBKeys.BonusLevelEvent,
                bonusLevelUsersClass.StartDate
            )
        )
            eventState = CheckEventActivateDeActivate.IsEventUnlockedAndActive(DBKeys.BonusLevelEvent)
                ? OnlineEventState.Running
                : OnlineEventState.NotActivate;
        else if (eventState is OnlineEventState.NotActivate or OnlineEventState.Running)
            eventState = HasClaimAvailable(LoginId) ? OnlineEventState.Win : OnlineEventState.Loss;
        return true;
    }

    private static BonusLevelUsersClass? Parse(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<BonusLevelUsersClass>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Saves the group when it changed, and lets the profile carry it.</summary>
    public void SaveDataKey()
    {
        if (bonusLevelUsersClass is { } group)
        {
            var json = JsonConvert.SerializeObject(group);
            if (json != SPrefs.GetString(DBKeys.BonusLevelDataKey))
                SPrefs.SetString(DBKeys.BonusLevelDataKey, json);
        }
        if (!InternetConnection.IsInternetOff && CurrentUser.IsInitialize())
            UserManager.UpdatedUserIfRequire();
    }

    /// <summary>Ends the group; the score starts again only when new levels came since the group was formed.</summary>
    public void ClearDataKey()
    {
        if (HasResetScore())
            ResetScore();
        SPrefs.DeleteKey(DBKeys.BonusLevelDataKey);
        bonusLevelUsersClass = null;
        IsNewRecord = true;
        hasClaimRewardAvailable = false;
    }

    /// <summary>New levels have come since the last group was formed.</summary>
    public bool HasResetScore() =>
        SPrefs.HasKey(LastUnlockedLevelAtStartEvent)
        && SPrefs.GetInt(LastUnlockedLevelAtStartEvent) != SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked);

    private static void ResetScore()
    {
        SPrefs.DeleteKey(DBKeys.BonusLevelScore);
        MyDB.SETDATA(DBKeys.BonusLevelEndOnRound, -1);
    }

    /// <summary>Whether there is no group, or the group still belongs to the running week.</summary>
    public bool SetBonusLevelQuote()
    {
        if (bonusLevelUsersClass is not { } group)
            return true;
        var isRunning = CheckEventActivateDeActivate.CheckEvent_LastupdateTime(DBKeys.BonusLevelEvent, group.StartDate);
        return isRunning && !(IsTestFinished && FirebaseTeamChatAdmin.CheckIsTester());
    }

    /// <summary>The week is over and the member stands on a paid place with a score.</summary>
    public bool HasClaimAvailable(string userId)
    {
        if (bonusLevelUsersClass is null || GetSortedParticipantDatas() is not { } sorted)
            return false;
        var place = sorted.FindIndex(member => member.UserID == userId);
        return place >= 0
            && place < bonusLevel_Scriptable.BonusLevelRankDataList.Length
            && sorted[place].RoundScore > 0
            // A place paid as its box opened, in a game that closed before the group was cleared, is not paid again.
            && !sorted[place].IsClaimed
            && !SetBonusLevelQuote();
    }

    public bool HasNewsFeedClaim() => HasDataKey() && HasClaimAvailable(LoginId);

    public void OnClaimed()
    {
        if (bonusLevelUsersClass?.eventGrpUsers?.FirstOrDefault(member => member.UserID == LoginId) is not { } own)
            return;
        own.IsClaimed = true;
        SaveDataKey();
    }

    /// <summary>A tester's fresh start: no score, no group, and the profile told.</summary>
    public void _Cheat_ClearDataKey()
    {
        if (!FirebaseTeamChatAdmin.CheckIsTester())
            return;
        SPrefs.DeleteKey(DBKeys.BonusLevelScore);
        MyDB.SETDATA(DBKeys.BonusLevelEndOnRound, -1);
        SPrefs.DeleteKey(DBKeys.BonusLevelDataKey);
        bonusLevelUsersClass = null;
        IsNewRecord = true;
        hasClaimRewardAvailable = false;
        var own = CurrentUser.User;
        own.BonusLevelScore = 0;
        CurrentUser.SetCurrentUser(own);
        UserManager.UpdatedUserIfRequire();
    }

    protected override void OnCreated()
    {
        if (instance is not null)
        {
            Node.Destroy();
            return;
        }
        instance = this;
    }

    protected override void OnStart()
    {
        var isTester = FirebaseTeamChatAdmin.CheckIsTester();
        foreach (var button in TestBtns)
            button.Active = isTester;
    }

    private void SetUsersRank()
    {
        if (bonusLevelUsersClass is not null && GetSortedParticipantDatas() is not null && IsMemberExist(LoginId))
            YourRank = GetRank(LoginId) + 1;
    }
}
