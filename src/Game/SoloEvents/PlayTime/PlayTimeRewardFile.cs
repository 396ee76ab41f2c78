/*
 * Answers reward lookups from switch tables held in code. GetTime turns a milestone's index into
 * minutes, and GetMilestoneRewardData takes those minutes; GetNormalRewardData has an index of its
 * own and does not use the times. Rows that go through Remote ask GameUtilities for their amount
 * at each call, while the other rows give the number written here.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>A fixed table of play-time rewards by minutes and by index, which stands beside the milestones unread.</summary>
public sealed class PlayTimeRewardFile : Component
{
    /// <summary>
    /// Matches the eight entries of A_Time; the two are set separately, so a change to one needs
    /// the same change to the other.
    /// </summary>
    public int totalCount { get; init; } = 8;
    public int[] A_Time { get; init; } = [60, 120, 180, 240, 300, 360, 420, 480];
    public int[] B_Time { get; init; } = [];
    public int[] C_Time { get; init; } = [];
    public int[] D_Time { get; init; } = [];
    public int[] E_Time { get; init; } = [];

    /// <summary>
    /// Counts from 0 and does not wrap: 0 gives 60 and 7 gives 480, while 8 or a negative index
    /// throws.
    /// </summary>
    public int GetTime(int index) => A_Time[index];

    /// <summary>
    /// Minutes must match a row exactly: 120 finds its row, but 90 falls to the last one and gives
    /// 5 Diamond and 2 NoBurn. The array is new at each call, so a caller may change it freely.
    /// </summary>
    public RewardDataType[] GetMilestoneRewardData(int time) =>
        time switch
        {
            60 =>
            [
                new(RewardType.Diamond, 5),
                Remote(RewardType.NoBurnInfinite, RewardConfigType.RemoteConfigType1, 5),
            ],
            120 =>
            [
                new(RewardType.Diamond, 7),
                Remote(RewardType.InstaCookInfinite, RewardConfigType.RemoteConfigType2, 10),
            ],
            180 => [new(RewardType.Diamond, 9), new(RewardType.MagicBooster, 1)],
            240 =>
            [
                new(RewardType.Diamond, 11),
                Remote(RewardType.AutoServeInfinite, RewardConfigType.RemoteConfigType3, 15),
            ],
            300 =>
            [
                new(RewardType.Diamond, 13),
                Remote(RewardType.NoBurnInfinite, RewardConfigType.RemoteConfigType3, 15),
            ],
            360 => [new(RewardType.Diamond, 15), new(RewardType.Coin, 100), new(RewardType.MagicBooster, 2)],
            420 => [new(RewardType.Diamond, 15), new(RewardType.Coin, 200), new(RewardType.InstaCook, 2)],
            480 =>
            [
                new(RewardType.Diamond, 15),
                new(RewardType.Coin, 500),
                new(RewardType.InstaCook, 1),
                new(RewardType.MagicBooster, 2),
            ],
            _ => [new(RewardType.Diamond, 5), new(RewardType.NoBurn, 2)],
        };

    /// <summary>
    /// Rows run from 2 to 12; any other index, such as 0, 1 or 13, gives 2 Diamond instead of
    /// failing.
    /// </summary>
    public RewardDataType GetNormalRewardData(int index) =>
        index switch
        {
            2 => Remote(RewardType.InstaCookInfinite, RewardConfigType.RemoteConfigType1, 5),
            3 => new(RewardType.MagicBooster, 1),
            4 => new(RewardType.Diamond, 5),
            5 => Remote(RewardType.AutoServeInfinite, RewardConfigType.RemoteConfigType2, 10),
            6 => new(RewardType.Diamond, 7),
            7 => new(RewardType.Coin, 100),
            8 => new(RewardType.Diamond, 3),
            9 => new(RewardType.Coin, 150),
            10 => new(RewardType.TwoXCoin, 1),
            11 => new(RewardType.Diamond, 5),
            12 => new(RewardType.Coin, 250),
            _ => new(RewardType.Diamond, 2),
        };

    // The amounts are written with the remote kind that tunes them; the rows themselves are Default.
    private static RewardDataType Remote(RewardType type, RewardConfigType kind, int amount) =>
        new(type, GameUtilities.GetRemoteConfigRewardAmount(kind, amount));
}
