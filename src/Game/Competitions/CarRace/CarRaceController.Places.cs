using Brisketvale.Game.Core;

namespace Brisketvale.Game.Competitions;

public sealed partial class CarRaceController
{
    /// <summary>A bot paces itself over at most eight hours from the start.</summary>
    private const int MaxPaceSeconds = 28800;

    /// <summary>Paces the bots, then reads the player's won levels, and stamps whoever is newly at 15.</summary>
    public void UpdateCarRaceUsers()
    {
        if (!CheckIsNotNull)
            return;
        if (!isEventInitialActivate)
            UpdateBotScore();
        isEventInitialActivate = false;
        var users = carRaceUsersClass!.eventGrpUsers!;
        for (var i = 0; i < users.Length; i++)
            UpdateCarRaceUser(i, users[i]);
    }

    public void UpdateCarRaceUser(int index, CarRaceUser racer)
    {
        if (index > CarRaceUsersClass.Size - 1 || !CheckIsNotNull)
            return;
        if (racer.IsPlayer)
        {
            racer.ReachLevel = SPrefs.GetInt(ScoreKey);
            racer.Avtar = SPrefs.GetInt(DBKeys.AvtarKey);
            racer.Frame = SPrefs.GetInt(DBKeys.FrameKey);
            var name = GameUtilities.GetPlayerLoginName(SPrefs.GetString(DBKeys.Login_UserName, "UserName"));
            racer.DisplayName = name.Length > 0 ? "You" : name;
        }
        if (racer.HasFinished && racer.FinishedDate == 0)
            racer.FinishedDate = GameUtilities.Now.Ticks;
        carRaceUsersClass!.eventGrpUsers![index] = racer;
    }

    /// <summary>Places every racer: finishers by their finish times, the others after them by levels.</summary>
    public void UpdateRanks()
    {
        if (!CheckIsNotNull)
            return;
        foreach (var user in carRaceUsersClass!.eventGrpUsers!)
        {
            user.Rank = GetRank(user.UserID) + 1;
            if (user.IsPlayer)
                CurrentUserRank = user.Rank;
        }
    }

    /// <summary>The racers by score, the earlier finish first among equals, then in the race's order.</summary>
    public List<CarRaceUser>? GetSortedParticipantDatas()
    {
        if (!CheckIsNotNull)
            return null;
        try
        {
            return [.. carRaceUsersClass!.eventGrpUsers!.OrderByDescending(ScoreOf).ThenBy(user => user.FinishedDate)];
        }
        catch (InvalidOperationException failure)
        {
            DebugClass.DebugErrorMessage("Error in geting sorted participants : " + failure);
            return null;
        }
    }

    /// <summary>The place of a racer from 0, or -1: finishers by finish time, then the others, equal levels sharing.</summary>
    public int GetRank(string userId)
    {
        if (GetSortedParticipantDatas() is not { } sorted)
            return -1;
        var finishers = sorted.Where(user => user.HasFinished).OrderBy(user => user.FinishedDate).ToList();
        var place = finishers.Count - 1;
        for (var i = 0; i < sorted.Count; i++)
        {
            var user = sorted[i];
            if (user.HasFinished)
            {
                if (finishers.FindIndex(finisher => finisher.UserID == userId) is >= 0 and var at)
                    return at;
                continue;
            }
            if (i == 0 || user.ShownLevels != ScoreOf(sorted[i - 1]))
                place++;
            if (user.UserID == userId)
                return place;
        }
        return -1;
    }

    public int GetFinishedUsersCount() =>
        CheckIsNotNull ? carRaceUsersClass!.eventGrpUsers!.Count(user => user.FinishedDate != 0) : 0;

    /// <summary>The levels gained, not capped at 15: the player keeps winning while the race stands.</summary>
    private static int ScoreOf(CarRaceUser user) => Math.Clamp(user.LevelsGained, 0, Math.Max(0, user.ReachLevel));

    private void UpdateBotScore()
    {
        var now = DateTime.SpecifyKind(GameUtilities.Now, DateTimeKind.Utc).Ticks;
        var seconds = (now - carRaceUsersClass!.StartDate) / (double)TimeSpan.TicksPerSecond;
        foreach (var user in carRaceUsersClass.eventGrpUsers!)
        {
            if (user.IsPlayer || user.LevelTime == 0)
                continue;
            var levels = Math.Clamp(
                BotHandler.GetBotScore(seconds, user.LevelTime, MaxPaceSeconds),
                0,
                CarRaceUser.FinishLevels
            );
            user.ReachLevel = Math.Max(user.ReachLevel, user.StartLevel + levels);
            if (levels - user.StartLevel >= CarRaceUser.FinishLevels && user.FinishedDate == 0)
                user.FinishedDate = now;
        }
    }
}
