using Brisketvale.Game.Content;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The booster rush's built-in tiers, read from the events' data: the wins each needs, the seconds its boosters run
/// and the booster it makes free. Loaded tuning rows stand in for the run times and boosters.
/// </summary>
public sealed class BoosterRushData
{
    public const string File = "events/booster-rush.csv";

    /// <summary>The boosters of the three tiers, in order.</summary>
    public static readonly RewardType[] TierBoosters =
    [
        RewardType.NoBurn,
        RewardType.InstaCook,
        RewardType.AutoServeBooster,
    ];

    public List<int> targetValues { get; init; } = [];
    public List<int> BoostersRunTime { get; init; } = [];
    public List<RewardType> Rewards { get; init; } = [];

    public static BoosterRushData Built => field ??= Load();

    public List<int> _BoostersRunTime =>
        BoosterRushDDOL.Instance is { IsABTestingDataLoaded: true, _ABTestingdata: { } rows }
            ? [.. rows.list.Select(row => row.BoostersRunTime)]
            : BoostersRunTime;

    public List<RewardType> _Rewards =>
        BoosterRushDDOL.Instance is { IsABTestingDataLoaded: true, _ABTestingdata: { } rows }
            ? [.. rows.list.Select(row => row.rewardType)]
            : Rewards;

    /// <summary>Reads and checks the file; the first fault is thrown, naming its row.</summary>
    public static BoosterRushData Load()
    {
        var data = new BoosterRushData();
        foreach (var row in ContentTable.Read(File))
        {
            var tier = data.targetValues.Count;
            if (tier >= TierBoosters.Length)
                throw row.Fault($"there are {TierBoosters.Length} tiers, no more");
            if (row.Int("Tier") != tier + 1)
                throw row.Fault($"Tier must be {tier + 1}, as the tiers come in order");
            var target = row.Int("Wins");
            if (target <= (tier > 0 ? data.targetValues[^1] : 0))
                throw row.Fault("Wins must rise strictly, from 1 up");
            var seconds = row.Int("Seconds");
            if (seconds < 1)
                throw row.Fault("Seconds must be at least 1");
            var booster = row.Choice<RewardType>("Booster");
            if (booster != TierBoosters[tier])
                throw row.Fault($"tier {tier + 1} makes {TierBoosters[tier].ToString()} free");
            data.targetValues.Add(target);
            data.BoostersRunTime.Add(seconds);
            data.Rewards.Add(booster);
        }
        return data.targetValues.Count == TierBoosters.Length
            ? data
            : throw new ContentException(
                File,
                0,
                $"must hold {TierBoosters.Length} tiers, not {data.targetValues.Count}"
            );
    }
}
