/*
 * Turns downloaded sheet rows into the weekly hunts' record, one hunt per ChestHuntType. The base
 * class drives the work; the overrides here tell it how to take rows apart by hunt, put them
 * together again, empty the record and build one hunt from its rows.
 */
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The weekly hunts' boxes, per hunt.</summary>
public sealed class WeeklyHuntDataDownloader
    : GroupedDataDownloader<WeeklyHunt_GoogleSheet, WeeklyHuntJsonModel, ChestHuntType, WeeklyHuntRewardJsonModel>
{
    protected override ChestHuntType GroupOf(WeeklyHuntJsonModel rows) => rows.HuntType;

    protected override List<WeeklyHuntRewardJsonModel> RowsOf(WeeklyHuntJsonModel rows) => rows.rewardList;

    protected override WeeklyHuntJsonModel RowsOf(ChestHuntType group, List<WeeklyHuntRewardJsonModel> rows) =>
        new() { HuntType = group, rewardList = rows };

    protected override void ClearRecord(WeeklyHunt_GoogleSheet record) => record.list.Clear();

    protected override void Build(
        ChestHuntType group,
        List<WeeklyHuntRewardJsonModel> rows,
        WeeklyHunt_GoogleSheet record
    ) =>
        Regroup(
            record.list,
            hunt => hunt.type == group,
            () => new WeeklyHuntType { type = group },
            hunt =>
            {
                // Emptied first so that building a hunt again replaces its boxes instead of adding
                // to them.
                hunt.TargetList.Clear();
                // Rows are joined by Index: two rows with Index 1 give one box with two rewards,
                // its target read from the row that creates it.
                Keyed(
                    rows,
                    hunt.TargetList,
                    row => (row.Index, Reward(row.RewardType, row.RewardAmount)),
                    box => box.Index,
                    (row, index) => new TargetHolder { Index = index, TargetValue = row.TargetValue },
                    (box, reward) => box.RewardList.Add(reward)
                );
            }
        );
}
