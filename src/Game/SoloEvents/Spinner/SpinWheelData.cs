using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>One wheel: its slots in order round the wheel, what a spin costs, and its colours.</summary>
public sealed class SpinWheelData
{
    public List<SpinWheelRewardData> rewardData { get; init; } = [];

    /// <summary>The key of the wheel's entry in the spinner's tuning record.</summary>
    public ZQV_Spinner SpinnerType { get; init; }

    /// <summary>The diamonds one spin costs; 0 for the wheel that an ad spins.</summary>
    public int Price { get; init; }

    /// <summary>The slots in use: the tuning record's list for this wheel when one is loaded, else the built-in one.</summary>
    public List<SpinWheelRewardData> _rewardData
    {
        get
        {
            try
            {
                if (
                    SpinnerEventHandler.instance is { IsABTestingDataLoaded: true, _ABTestingdata: { } tuned }
                    && tuned.list.Find(entry => entry.SpinnerType == SpinnerType) is { list.Count: > 0 } entry
                )
                    return entry.list;
            }
            catch (Exception failure)
            {
                Log.Failure(failure);
            }
            return rewardData;
        }
    }

    public int[] Weights => [.. _rewardData.Select(slot => slot.probability)];

    public double[] Chances => SpinWheelOdds.Chances(Weights);

    /// <summary>The diamonds that one spin pays on average.</summary>
    public double DiamondPayout =>
        Chances
            .Zip(_rewardData)
            .Where(pair => pair.Second.reward.rewardType == RewardType.Diamond)
            .Sum(pair => pair.First * pair.Second.reward.Amount);
}
