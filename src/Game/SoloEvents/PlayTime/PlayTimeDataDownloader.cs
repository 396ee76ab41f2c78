/*
 * Turns downloaded rows into play-time milestones keyed by NextRewardTime, each entry gathering
 * the rewards given for its time.
 */
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The play-time rewards, one entry per minute mark.</summary>
public sealed class PlayTimeDataDownloader : FlatDataDownloader<PlayTimeReward_GoogleSheet, PlayTimeRewardJsonModel>
{
    public override void Build(List<PlayTimeRewardJsonModel> rows, PlayTimeReward_GoogleSheet record)
    {
        // The record is emptied first, so that building again replaces its milestones and does not
        // add to them.
        record.list.Clear();
        Keyed(
            rows,
            record.list,
            row => (row.NextRewardTime, Reward(row.RewardType, row.RewardAmount)),
            entry => entry.Time,
            (row, time) => new PlayTimeData { ShowTime = row.ShowTime, Time = time },
            (entry, reward) => entry.rewards.Add(reward)
        );
    }
}
