using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Competitions;

// The scores of the group: the player's from the profile, the bots' from the time since forming, and the ranking.
public sealed partial class BonusLevelController
{
    /// <summary>The shortest and longest won levels together below this, and the bots' base is a minute.</summary>
    private const int SlowestFastSum = 120;

    private const int FloorBase = 60;

    /// <summary>Refreshes every member's score; a failure keeps the scores as they were.</summary>
    public void UpdatedMembers()
    {
        if (bonusLevelUsersClass?.eventGrpUsers is not { } members || !IsHubLoaded)
            return;
        try
        {
            var changed = false;
            foreach (var member in members)
                if (member.LevelTime == 0 && AllUsers.Users.GetValueOrDefault(member.UserID) is { } profile)
                {
                    member.RoundScore = Math.Max(profile.BonusLevelScore - member.StartScore, 1);
                    changed = true;
                }
            UpdateBotScore(members);
            if (changed)
                SaveDataKey();
        }
        catch (Exception failure)
        {
            Log.Warning($"The Bonus Level's scores were not refreshed: {failure.Message}");
        }
    }

    // A bot rises one round every LevelTime seconds for the first eight hours, with a jitter drawn anew each time.
    private void UpdateBotScore(BonusLevelUser[] members)
    {
        var seconds = Math.Min(
            (EventNow().Ticks - bonusLevelUsersClass!.StartDate) / (double)TimeSpan.TicksPerSecond,
            MostSeconds
        );
        foreach (var member in members)
        {
            if (member.UserID == LoginId || member.LevelTime < 1)
                continue;
            var rounds = BotHandler.GetBotScore(seconds, member.LevelTime, MostSeconds);
            member.RoundScore = member.StartScore + (rounds >= 1 ? rounds + Dice.Range(1, 5) : 1);
        }
    }

    /// <summary>Seconds per round of <paramref name="TotalTimers"/> bots, around the player's own level times.</summary>
    public static List<int> GetBotTimers(int TotalTimers)
    {
        var sum = GameTimeRecord.GetUserMinLevelPlayedTime() + GameTimeRecord.GetUserMaxLevelPlayedTime();
        var centre = (sum >= SlowestFastSum ? sum / 2 : FloorBase) + Dice.Range(30, 60);
        return BotHandler.EvenTimers(TotalTimers, centre);
    }

    /// <summary>The members by score, highest first; ties keep the saved order, so the player stays above.</summary>
    public List<BonusLevelUser>? GetSortedParticipantDatas()
    {
        try
        {
            return bonusLevelUsersClass?.eventGrpUsers is { } members
                ? [.. members.OrderByDescending(member => Math.Max(member.RoundScore, 0))]
                : null;
        }
        catch (Exception failure)
        {
            Log.Warning($"The Bonus Level's group could not be ranked: {failure.Message}");
            return null;
        }
    }

    /// <summary>The place from 0 of the member in the ranking; -1 when absent.</summary>
    public int GetRank(string userId) =>
        GetSortedParticipantDatas()?.FindIndex(member => member.UserID == userId) ?? -1;

    /// <summary>The place in the saved member list; -1 when absent.</summary>
    public int GetIndexOfBonusLevelUser(string userId) =>
        bonusLevelUsersClass?.eventGrpUsers is { } members
            ? Array.FindIndex(members, member => member.UserID == userId)
            : -1;

    public bool IsMemberExist(string userId) => GetIndexOfBonusLevelUser(userId) >= 0;

    /// <summary>A stand-alone profile for a row of the board.</summary>
    public static LBUserDetail GetLBUser(BonusLevelUser member) =>
        new()
        {
            ID = member.UserID,
            DisplayName = member.DisplayName,
            AvtarPic = member.Avtar,
            AvtarFrame = member.Frame,
            Country = "US",
            ReachLevel = member.RoundScore,
            BonusLevelScore = member.RoundScore,
        };
}
