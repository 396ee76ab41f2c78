using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Social;
using Newtonsoft.Json;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// A weekly competition of the player against four bots, in a group saved under its own key: the reading and saving of
/// the group, the bots' pace, the places by the score won in the group, and the one claim of first place once the
/// window is over. Each competition names its keys, its score and its bots' points.
/// </summary>
public abstract class BotCompetition<TGroup, TUser> : Component
    where TGroup : BotGroup<TUser>, new()
    where TUser : BotUser, new()
{
    /// <summary>The group's size: a saved group of any other is never ranked, saved or shown.</summary>
    protected const int Size = 5;

    /// <summary>What first place pays once the window is over.</summary>
    public abstract EventsCommonRewardData rewardData { get; }

    /// <summary>What starting the competition pays: its first entry's amount is minutes of unlimited lives.</summary>
    public abstract EventsCommonRewardData EventStartReward { get; }

    public CommonEventReward_GoogleSheet? _ABTestingdata { get; private set; }
    public bool IsABTestingDataLoaded { get; private set; }
    public bool IsEventActiveAndUnlocked { get; set; }
    public bool IsNewRecord { get; set; }

    /// <summary>A group was made in this run, and the side panel has not yet closed with its list showing.</summary>
    public bool isEventInitialActivate { get; set; }
    public OnlineEventState eventState { get; set; }
    public bool hasClaimRewardAvailable { get; set; }
    public int CurrentUserRank { get; private set; }

    /// <summary>Testers only: the window counts as over.</summary>
    public bool IsTestFinished { get; set; }

    public string GetUserID => StaticGameVariables.GuestID;

    /// <summary>The group in memory, as last read, made or forgotten.</summary>
    protected TGroup? Group { get; set; }

    /// <summary>Set when a group is made, cleared when the play area closes: the bots wait meanwhile.</summary>
    protected bool Running { get; set; }

    /// <summary>The competition's name in the logs and crash reports.</summary>
    protected abstract string LogName { get; }

    protected abstract EventCalenderName CalendarName { get; }

    /// <summary>The key of the saved group.</summary>
    protected abstract string DataKey { get; }

    /// <summary>The key of the player's score, which the group's start records and a new group deletes.</summary>
    protected abstract string ScoreKey { get; }

    /// <summary>The calendar's key, whose window the group's start date must fall in.</summary>
    protected abstract string WindowKey { get; }

    protected abstract int PaceFrom { get; }
    protected abstract int PaceTo { get; }

    /// <summary>What the group is after a save that could not be read.</summary>
    protected virtual TGroup? Unreadable => null;

    /// <summary>A group is in memory with its five participants.</summary>
    protected bool IsUsable => Group?.eventGrpUsers is { Length: Size };

    protected TUser[] Participants => Group?.eventGrpUsers ?? [];

    private static bool IsTesterSwitchOn => FirebaseTeamChatAdmin.CheckIsTester();

    /// <summary>The minutes of unlimited lives that starting pays.</summary>
    public int StartMinutes => EventStartReward.givenRewards is [var first, ..] ? first.Amount : 0;

    /// <summary>Takes the event configuration's reward table once, which must hold exactly a first-place and a start row.</summary>
    public void SetABTestingData()
    {
        if (IsABTestingDataLoaded)
            return;
        try
        {
            _ABTestingdata = ABTestingEventsHelper.GetEventData<CommonEventReward_GoogleSheet>(CalendarName);
            if (_ABTestingdata?.list is not { } rows)
            {
                IsABTestingDataLoaded = false;
                return;
            }
            IsABTestingDataLoaded = rows.Count == 2;
            if (!IsABTestingDataLoaded)
                return;
            // The second row is the start reward, not a second place: only first place is ever paid.
            Refill(rewardData, rows.Find(row => row.Rank == 1));
            Refill(EventStartReward, rows.Find(row => row.Rank == 2));
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage(LogName + " ABTesting Wrong Format: " + failure.Message);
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
    /// Reads the saved group again and tells whether it is the player's, setting the state: a group that cannot be
    /// read, or whose size is not five, is deleted, so that a new one can take its place.
    /// </summary>
    public bool HasDataKey()
    {
        if (!SPrefs.HasKey(DataKey))
        {
            eventState = OnlineEventState.NotActivate;
            return false;
        }
        var saved = SPrefs.GetString(DataKey);
        try
        {
            Group = JsonConvert.DeserializeObject<TGroup>(saved) ?? throw new JsonException("the group is empty");
            // Only a group of five is ever ranked, saved or shown: another would stand for ever.
            if (Group.eventGrpUsers is not { Length: Size } users)
            {
                ForgetWrongSize();
                return false;
            }
            if (Group.CurrentUserID != GetUserID || users[0].UserID != GetUserID)
            {
                eventState = OnlineEventState.NotActivate;
                return false;
            }
            if (IsInCurrentWindow(Group.StartDate))
                eventState = IsEventActiveAndUnlocked ? OnlineEventState.Running : OnlineEventState.NotActivate;
            else if (eventState is OnlineEventState.NotActivate or OnlineEventState.Running)
                eventState = HasClaimAvailable(GetUserID) ? OnlineEventState.Win : OnlineEventState.Loss;
            return true;
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage(LogName + "_HasDayKey Error: " + failure.Message);
            if (!CheckZQV_STORE.IsTester())
            {
                CrashlyticsInitializer.ReportCaughtException(failure);
                CrashlyticsInitializer.ReportCustomKeyException(
                    CrashlyticsInitializer.CustomKey.Unidentified,
                    LogName + "_HasDayKey_" + saved
                );
            }
            SPrefs.DeleteKey(DataKey);
            Group = Unreadable;
            eventState = OnlineEventState.NotActivate;
            return false;
        }
    }

    /// <summary>Forgets a saved group of the wrong size, and an empty group takes its place.</summary>
    protected virtual void ForgetWrongSize()
    {
        SPrefs.DeleteKey(DataKey);
        Group = new();
    }

    /// <summary>Makes a new group of the player and four bots at no score, unless a valid one is saved.</summary>
    protected void Activate()
    {
        if (HasDataKey())
            return;
        Running = true;
        var group = new TGroup();
        BotHandler.MakeGroup(group, DataKey, ScoreKey, Size, PaceFrom, PaceTo, MakePlayer);
        Group = group;
        isEventInitialActivate = true;
    }

    /// <summary>The player at the group's start, from the saved values.</summary>
    protected abstract TUser MakePlayer();

    /// <summary>Saves a usable group, and only when it has changed.</summary>
    public void SaveDataKey()
    {
        if (!IsUsable)
            return;
        var text = JsonConvert.SerializeObject(Group);
        if (text != SPrefs.GetString(DataKey))
            SPrefs.SetString(DataKey, text);
    }

    /// <summary>Forgets the group and the player's score, so that the next opening starts anew.</summary>
    protected void Forget()
    {
        SPrefs.DeleteKey(DataKey);
        Group = null;
        IsNewRecord = true;
        SPrefs.DeleteKey(ScoreKey);
        hasClaimRewardAvailable = false;
    }

    /// <summary>The player's reward of this group is paid.</summary>
    public void OnClaimed()
    {
        if (!IsUsable)
            return;
        ClaimedOf(Participants[0]) = true;
        SaveDataKey();
    }

    /// <summary>Each bot's score: its start plus its points so far, kept only when it rises.</summary>
    protected void PaceBots()
    {
        var spent = Group!.SpentSeconds();
        foreach (IBotData bot in Participants)
        {
            if (bot.UserID == GetUserID || bot.LevelTime == 0)
                continue;
            bot.ReachScore = Math.Max(bot.ReachScore, bot.StartScore + BotPoints(spent, bot.LevelTime));
        }
    }

    /// <summary>The score a bot has won after <paramref name="seconds"/> at its pace.</summary>
    protected abstract int BotPoints(double seconds, int levelTime);

    /// <summary>The score won in this group, which ranks it.</summary>
    protected abstract int Won(TUser user);

    protected abstract ref int RankOf(TUser user);

    protected abstract ref bool ClaimedOf(TUser user);

    /// <summary>The participants by the score won, most first; equal scores keep their order, so the player stays above.</summary>
    public List<TUser>? GetSortedParticipantDatas() => IsUsable ? [.. Participants.OrderByDescending(Won)] : null;

    /// <summary>The 0-based place of <paramref name="userId"/>; -1 for one without a score won, who has no place.</summary>
    public int GetRank(string userId) =>
        GetSortedParticipantDatas() is { } sorted
        && sorted.FindIndex(user => user.UserID == userId) is >= 0 and var place
        && Won(sorted[place]) > 0
            ? place
            : -1;

    public void UpdateRanks()
    {
        if (!IsUsable)
            return;
        foreach (var user in Participants)
            RankOf(user) = GetRank(user.UserID) + 1;
        CurrentUserRank = RankOf(Participants[0]);
    }

    /// <summary>Whether the group's window still runs: false once the window is over, or a tester has ended it.</summary>
    public bool GetIsNewRecord()
    {
        if (!IsUsable)
            return true;
        if (IsTestFinished && IsTesterSwitchOn)
            return false;
        return IsInCurrentWindow(Group!.StartDate) && IsEventActiveAndUnlocked;
    }

    /// <summary>Only first place is ever paid, once, with a score won, and only once the window is over.</summary>
    public bool HasClaimAvailable(string userId)
    {
        if (!IsUsable || Array.Find(Participants, user => user.UserID == userId) is not { } user)
            return false;
        return Won(user) > 0 && !ClaimedOf(user) && GetRank(userId) == 0 && !GetIsNewRecord();
    }

    public List<int> GetBotTimers(int TotalTimers, int Range, int baseTime) =>
        BotHandler.GetBotTimersNew(TotalTimers, Range, baseTime);

    /// <summary>The array index of <paramref name="userId"/> in a usable group, else -1.</summary>
    protected int IndexOf(string userId) =>
        IsUsable ? Array.FindIndex(Participants, user => user.UserID == userId) : -1;

    private bool IsInCurrentWindow(long ticks) =>
        CheckEventActivateDeActivate.CheckEvent_LastupdateTime(WindowKey, ticks);
}
