/*
 * Turns the sheet's flat rows into one entry per number of days, with rows of the same Days adding
 * their rewards to the same entry.
 */
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Daily;

/// <summary>The welcome-back rewards by days away.</summary>
public sealed class WelcomeBackDataDownloader : FlatDataDownloader<WelcomeBack_GoogleSheet, WelcomeBackRewardJsonModel>
{
    public override void Build(List<WelcomeBackRewardJsonModel> rows, WelcomeBack_GoogleSheet record)
    {
        // Empties the record first, so building it again doesn't add to old entries.
        record.list.Clear();
        Keyed(
            rows,
            record.list,
            row => (row.Days, Reward(row.RewardType, row.RewardAmount)),
            entry => entry.Days,
            (_, days) => new WelcomeBackRewardsClass { Days = days },
            (entry, reward) => entry.rewards.Add(reward)
        );
    }
}
