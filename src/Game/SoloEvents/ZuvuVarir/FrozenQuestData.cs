using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Zuvu Varir's built-in tuning, and the crowd that stands at each checkpoint. No opponent exists: every count is
/// drawn anew from the match's seed, on a generator of its own, so it repeats at every opening and leaves the game's
/// other draws alone.
/// </summary>
public sealed class FrozenQuestData
{
    public int totalLevelStreakToCompleteForWin { get; init; } = 7;
    public int totalNumberOfPlayersThatCanJoin { get; init; } = 100;

    /// <summary>The range of the random addition at each checkpoint.</summary>
    public Vector2 playersToAdd { get; init; }

    public int minimumPlayTimeRequiredInMinutes { get; init; } = 20;
    public int totalRewardCoins { get; init; } = 10000;

    /// <summary>The share of the crowd still standing over the share of the match done.</summary>
    public List<Curve> levelPlayersLeftCurves { get; init; } = [];

    /// <summary>The event's own: three ways for a crowd of 100 to thin out to some 20 to 45 winners.</summary>
    public static FrozenQuestData Built { get; } =
        new()
        {
            playersToAdd = new(0, 6),
            levelPlayersLeftCurves =
            [
                new((0, 1), (0.3f, 0.78f), (0.6f, 0.55f), (1, 0.35f)),
                new((0, 1), (0.3f, 0.7f), (0.7f, 0.4f), (1, 0.2f)),
                new((0, 1), (0.5f, 0.8f), (0.85f, 0.55f), (1, 0.4f)),
            ],
        };

    /// <summary>The grand prize: the tuning record's first reward when one is loaded, else the asset's.</summary>
    public int _totalRewardCoins =>
        FrozenQuestEvent.Instance is { IsABTestingDataLoaded: true, _ABTestingdata: { } tuning }
        && tuning.list[0].rewardList is [var first, ..]
            ? first.Amount
            : totalRewardCoins;

    /// <summary>Always coins, whatever type the tuning entry names.</summary>
    public RewardDataType GetReward => new(RewardType.Coin, _totalRewardCoins);

    /// <summary>The players standing after <paramref name="streak"/> checkpoints, 1 to the crowd size.</summary>
    public int GetTotalPlayersLeft(int randomSeed, int streak) => Draw(new SeededDice(randomSeed), streak);

    /// <summary>
    /// The count, drawn from <paramref name="dice"/> in full whatever the streak, so that the draws that follow on the
    /// same generator (the avatars' pictures) repeat too.
    /// </summary>
    public int Draw(SeededDice dice, int streak)
    {
        var target = totalLevelStreakToCompleteForWin;
        var curve = levelPlayersLeftCurves.Count > 0 ? dice.Pick(levelPlayersLeftCurves) : null;
        var additions = new int[target + 1];
        for (var i = 0; i <= target; i++)
            additions[i] = (int)dice.Range(playersToAdd.X, playersToAdd.Y);
        var done = target == 0 ? 0 : Math.Clamp((float)streak / target, 0, 1);
        var share = curve?.At(done) ?? 1;
        var left = additions[Math.Clamp(streak, 0, target)] + (int)(share * totalNumberOfPlayersThatCanJoin);
        return left < 1 ? 1 : Math.Min(left, totalNumberOfPlayersThatCanJoin);
    }
}
