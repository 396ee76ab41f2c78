using System.Globalization;
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;
using Newtonsoft.Json;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The opponents that the device makes up: their paces, drawn around the player's own, the points a pace has made after
/// a time, their names and pictures, and the making of a competition's group. Holds no state.
/// </summary>
public static class BotHandler
{
    /// <summary>Below this base the player is fast, and meets bots that are by turns fast and slow.</summary>
    private const int FastBase = 20;

    /// <summary>The older draw's floor, and its line between fast and other players.</summary>
    private const int OldFastBase = 40;

    private const int LowestId = 100_000_000;
    private const int IdEnd = 999_999_999;

    private static readonly int[] FastOffsets = [-30, -20, -10];
    private static readonly int[] SlowOffsets = [20, 40, 50, 60, 80, 100];

    /// <summary>Each used once in every run of this many bots.</summary>
    private static readonly int[] EvenOffsets = [-30, -20, -10, 0, 20, 40, 50, 60, 80, 100, 130, 140, 160];

    /// <summary>
    /// Seconds per point for <paramref name="totalTimers"/> participants, around <paramref name="range"/> plus the
    /// player's base time; a base of 0 stands for the stored one.
    /// </summary>
    public static List<int> GetBotTimersNew(int totalTimers, int range, int baseTime)
    {
        if (baseTime == 0)
            baseTime = GlobalVariable.BotScoreIncreaseBaseTimer;
        return Timers(totalTimers, range + Math.Max(baseTime, FastBase), baseTime < FastBase);
    }

    /// <summary>The older draw: the range is drawn here, from the stored base time, with a floor of 40 seconds.</summary>
    public static List<int> GetBotTimers(int totalTimers, int minRange, int maxRange)
    {
        var baseTime = GlobalVariable.BotScoreIncreaseBaseTimer;
        var centre = Dice.Range(minRange, maxRange) + Math.Max(baseTime, OldFastBase);
        return Timers(totalTimers, centre, baseTime < OldFastBase);
    }

    /// <summary>
    /// Seconds per point for <paramref name="count"/> bots around <paramref name="centre"/>: each of the thirteen spread
    /// steps once in every thirteen bots.
    /// </summary>
    public static List<int> EvenTimers(int count, int centre) => Timers(count, centre, fast: false);

    /// <summary>
    /// The levels won in <paramref name="totalSpendTime"/> seconds at <paramref name="levelTime"/> seconds each, counting
    /// at most <paramref name="maxSpendTime"/> seconds; a stored level time of 0 or less wins none.
    /// </summary>
    public static int GetBotScore(double totalSpendTime, int levelTime, int maxSpendTime) =>
        levelTime <= 0 ? 0 : (int)(Math.Min(totalSpendTime, maxSpendTime) / levelTime);

    /// <summary>
    /// Fills <paramref name="botData"/> as a bot, drawing its id, name, avatar and frame in that order, and returns it.
    /// </summary>
    /// <exception cref="InvalidOperationException">The team module has no names, avatars or frames to draw from.</exception>
    public static T GenerateBotData<T>(T botData, int botTimer, int startScore, int reachScore)
        where T : IBotData
    {
        var settings = APIHandler.THIS.teamModuleScriptable;
        if (
            settings.NameList.Count == 0
            || settings.AvtarSpritePicList.Count == 0
            || settings.AvtarFrameList.Count == 0
        )
            throw new InvalidOperationException(
                "Bots need the team module's names, avatars and frames, and one of the lists is empty."
            );
        botData.UserID = Dice.Range(LowestId, IdEnd).ToString(CultureInfo.InvariantCulture);
        botData.DisplayName = settings.NameList[Dice.Range(0, settings.NameList.Count)];
        botData.Avtar = Dice.Range(0, settings.AvtarSpritePicList.Count);
        botData.Frame = Dice.Range(0, settings.AvtarFrameList.Count);
        botData.StartScore = startScore;
        botData.ReachScore = reachScore;
        botData.LevelTime = botTimer;
        return botData;
    }

    /// <summary>
    /// Makes a competition's group anew and saves it under <paramref name="dataKey"/>: the competition's score under
    /// <paramref name="scoreKey"/> is deleted first (and the profile told), then the group is stamped with the game
    /// clock and the player's base time, a pace range is drawn from <paramref name="minRange"/> to
    /// <paramref name="maxRange"/> inclusive, <paramref name="makePlayer"/> makes participant 0 and
    /// <paramref name="makeBot"/> each bot from its seconds per point (by default a bot with no score).
    /// </summary>
    public static void MakeGroup<TUser>(
        BotGroup<TUser> group,
        string dataKey,
        string scoreKey,
        int size,
        int minRange,
        int maxRange,
        Func<TUser> makePlayer,
        Func<int, TUser>? makeBot = null
    )
        where TUser : class, IBotData, new()
    {
        SPrefs.DeleteKey(scoreKey);
        if (SignInState.IsLoggedIn)
            UserManager.UpdatedUserIfRequire();
        group.StartDate = DateTime.SpecifyKind(GameUtilities.Now, DateTimeKind.Utc).Ticks;
        group.BaseTime = GlobalVariable.BotScoreIncreaseBaseTimer;
        group.CurrentUserID = StaticGameVariables.GuestID;
        var range = Dice.Range(minRange, maxRange + 1);
        var timers = GetBotTimersNew(size, range, group.BaseTime);
        group.PlayTimeAtStartTime = range + group.BaseTime;
        makeBot ??= timer => GenerateBotData(new TUser(), timer, 0, 0);
        var users = new TUser[size];
        if (size > 0)
            users[0] = makePlayer();
        for (var index = 1; index < size; index++)
            users[index] = makeBot(timers[index]);
        group.eventGrpUsers = users;
        TextSaves.SetText(dataKey, JsonConvert.SerializeObject(group));
    }

    private static List<int> Timers(int count, int centre, bool fast)
    {
        var timers = new List<int>(Math.Max(count, 0));
        if (fast)
        {
            var (fastPool, slowPool) = (Around(centre, FastOffsets), Around(centre, SlowOffsets));
            for (var index = 0; index < count; index++)
            {
                var pool = index % 2 == 1 ? slowPool : fastPool;
                pool.Shuffle();
                timers.Add(pool[index % pool.Length]);
            }
            return timers;
        }
        var even = Around(centre, EvenOffsets);
        for (var index = 0; index < count; index++)
        {
            if (index % even.Length == 0)
                even.Shuffle();
            timers.Add(even[index % even.Length]);
        }
        return timers;
    }

    private static int[] Around(int centre, int[] offsets) => [.. offsets.Select(offset => centre + offset)];
}
