/*
 * Turns flat sheet rows, one per step, into achievement entries that each hold a list of steps.
 * Build gives Keyed the functions for reading a row's type and step, matching an entry, creating
 * one and adding a step to it.
 */
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Daily;

/// <summary>The achievements: each row is one step of the achievement it names.</summary>
public sealed class AchievementDataDownloader : FlatDataDownloader<AchievementGoogleSheet, AchievementJsonModel>
{
    public override void Build(List<AchievementJsonModel> rows, AchievementGoogleSheet record)
    {
        // Keeps entries from an earlier build out of the result.
        record.achievemtCellDatas.Clear();
        // Header and description come from the row an entry is created from. AchievementCell finds
        // steps by position, so their order in the list matters.
        Keyed(
            rows,
            record.achievemtCellDatas,
            row =>
                (
                    Named<Achievements>(row.type),
                    new AchievementTargetData
                    {
                        AchievedTargetAmount = row.AchievedTargetAmount,
                        rewardData = Reward(row.RewardType, row.RewardAmount),
                    }
                ),
            entry => entry.type,
            (row, type) =>
                new AchievemtCellData
                {
                    type = type,
                    header = row.header,
                    description = row.description,
                },
            (entry, step) => entry.achievementTargetDatas.Add(step)
        );
    }
}
