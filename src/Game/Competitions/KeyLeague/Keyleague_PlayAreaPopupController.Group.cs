using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;
using Newtonsoft.Json;

namespace Brisketvale.Game.Competitions;

// The group: whether the saved one holds, its making, its bots' keys, its ranking and what it pays.
public sealed partial class Keyleague_PlayAreaPopupController
{
    /// <summary>The fewest participants a group has; more when there are more reward rows.</summary>
    public const int SmallestGroup = 10;

    /// <summary>A group has up to this many participants more than the smallest.</summary>
    public const int GroupSpread = 10;

    public const int LowestPace = 180;
    public const int HighestPace = 359;

    /// <summary>The most seconds that count towards a bot's keys: eight hours.</summary>
    public const int MostSeconds = 28800;

    /// <summary>A new bot's keys, before the first refresh counts them from its pace.</summary>
    private const int LeastFirstKeys = 2;

    private const int MostFirstKeys = 5;

    private int FewestParticipants => Math.Max(SmallestGroup, rewardData.Count);

    /// <summary>
    /// Reads the saved group into memory and says whether it is the player's and can be ranked. One that cannot be read,
    /// or is too small to pay its rows, is deleted; one that is not the player's is kept but counts as none.
    /// </summary>
    public bool IsValidGroup()
    {
        if (!SPrefs.HasKey(DBKeys.KeyLeagueDataKey))
            return false;
        var text = SPrefs.GetString(DBKeys.KeyLeagueDataKey);
        try
        {
            keyLeagueUsersClass = JsonConvert.DeserializeObject<KeyLeagueUsersClass>(text);
        }
        catch (JsonException failure)
        {
            DebugClass.DebugErrorMessage($"KeyLeague group unreadable, made afresh: {failure.Message}");
            keyLeagueUsersClass = null;
        }
        if (!CheckIsNotNull())
        {
            SPrefs.DeleteKey(DBKeys.KeyLeagueDataKey);
            keyLeagueUsersClass = null;
            return false;
        }
        var group = keyLeagueUsersClass!;
        return group.StartDate != 0
            && group.CurrentUserID == StaticGameVariables.GuestID
            && group.eventGrpUsers![0].UserID == StaticGameVariables.GuestID;
    }

    /// <summary>The group in memory can be ranked: it has a participant for every reward row, and at least ten.</summary>
    public bool CheckIsNotNull() =>
        keyLeagueUsersClass?.eventGrpUsers is { } users
        && users.Length >= FewestParticipants
        && Array.TrueForAll(users, user => user is not null);

    /// <summary>Makes a new group when no valid one is saved: the player with no keys, and bots with their paces.</summary>
    public void ActivateKeyLeague()
    {
        if (IsValidGroup())
            return;
        var group = new KeyLeagueUsersClass();
        var size = Dice.Range(FewestParticipants, FewestParticipants + GroupSpread);
        BotHandler.MakeGroup(
            group,
            DBKeys.KeyLeagueDataKey,
            DBKeys.KeyLeagueScore,
            size,
            LowestPace,
            HighestPace,
            () =>
            {
                var keys = SPrefs.GetInt(DBKeys.KeyLeagueScore);
                return new KeyLeagueUser
                {
                    UserID = StaticGameVariables.GuestID,
                    DisplayName = GameUtilities.GetPlayerLoginName(SPrefs.GetString(DBKeys.Login_UserName)),
                    Avtar = SPrefs.GetInt(DBKeys.AvtarKey),
                    Frame = SPrefs.GetInt(DBKeys.FrameKey),
                    StartScore = keys,
                    KeyScore = keys,
                };
            },
            timer =>
            {
                var bot = BotHandler.GenerateBotData(new KeyLeagueUser(), timer, 0, 0);
                bot.KeyScore = Dice.Range(LeastFirstKeys, MostFirstKeys + 1);
                return bot;
            }
        );
        keyLeagueUsersClass = group;
    }

    /// <summary>The player's keys from the save, and each bot's from the time since the group was made.</summary>
    public void UpdateCurrentAndBotUsersScore()
    {
        if (!CheckIsNotNull())
            return;
        var group = keyLeagueUsersClass!;
        var seconds = group.SpentSeconds();
        var ceiling = SPrefs.GetInt(DBKeys.TotalKeysToCollect);
        foreach (var user in group.eventGrpUsers!)
        {
            if (IsPlayer(user))
            {
                user.DisplayName = CompetitionUser.PlayerName();
                user.Avtar = SPrefs.GetInt(DBKeys.AvtarKey);
                user.Frame = SPrefs.GetInt(DBKeys.FrameKey);
                user.KeyScore = SPrefs.GetInt(DBKeys.KeyLeagueScore);
                user.StartScore = Math.Min(user.StartScore, user.KeyScore);
            }
            else if (user.LevelTime != 0)
                user.KeyScore = Math.Min(
                    user.StartScore + BotHandler.GetBotScore(seconds, user.LevelTime, MostSeconds),
                    ceiling
                );
        }
    }

    /// <summary>The participants by keys won in this league, most first; equal ones keep their order.</summary>
    public List<KeyLeagueUser> GetSortedParticipantDatas() =>
        CheckIsNotNull() ? [.. keyLeagueUsersClass!.eventGrpUsers!.OrderByDescending(user => user.LeagueScore())] : [];

    /// <summary>The place from 0 of a participant; -1 for one who is not in a group that can be ranked.</summary>
    public int GetRank(string userId) => GetSortedParticipantDatas().FindIndex(user => user.UserID == userId);

    /// <summary>Writes every participant's place, and shows and keeps the player's.</summary>
    public void SetUsersRank()
    {
        if (!CheckIsNotNull())
            return;
        var sorted = GetSortedParticipantDatas();
        for (var place = 0; place < sorted.Count; place++)
            sorted[place].Rank = place + 1;
        var player = sorted.FindIndex(IsPlayer);
        CurrentUserRank = player + 1;
        YourRankText.Text = Numbers.Count(CurrentUserRank);
        CheckEventActivateDeActivate.SetRank(DBKeys.KeyLeagueEvent, CurrentUserRank);
        ShowRewardPreview(player >= 0 && sorted[player].LeagueScore() >= 1 ? player : -1);
        SetRankOnLevelScreen();
    }

    /// <summary>
    /// The participant has won keys in this league, has not been paid, stands on a paid place, and the league is over.
    /// </summary>
    public bool HasClaimAvailable(string userId)
    {
        if (
            !CheckIsNotNull()
            || Array.Find(keyLeagueUsersClass!.eventGrpUsers!, user => user.UserID == userId) is not { } user
        )
            return false;
        var place = GetRank(userId);
        return user.KeyScore - user.StartScore > 0
            && user.KeyScore > 0
            && !user.IsClaimed
            && place >= 0
            && place < rewardData.Count
            && !IsLeagueRunning();
    }

    /// <summary>
    /// Whether the league in memory is this window's while the window runs: so is no league at all. A tester may end it.
    /// </summary>
    private bool IsLeagueRunning()
    {
        if (IsTestFinished && CheckZQV_STORE.IsTester())
            return false;
        return keyLeagueUsersClass is not { } group
            || CheckEventActivateDeActivate.CheckEvent_LastupdateTime(DBKeys.KeyLeagueEvent, group.StartDate)
                && IsEventOn;
    }

    private void SaveGroup()
    {
        if (keyLeagueUsersClass is not { } group)
            return;
        var text = JsonConvert.SerializeObject(group);
        if (text != SPrefs.GetString(DBKeys.KeyLeagueDataKey))
            TextSaves.SetText(DBKeys.KeyLeagueDataKey, text);
    }

    private static bool IsPlayer(KeyLeagueUser user) => user.UserID == StaticGameVariables.GuestID;
}
