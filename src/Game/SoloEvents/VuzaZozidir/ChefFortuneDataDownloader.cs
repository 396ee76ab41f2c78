/*
 * Turns downloaded rows into the chests of a ChefFortuneEvent_GoogleSheet record. The small
 * overrides tell the base class which track a model belongs to and how to go from a model to its
 * rows and back; Build then sorts one track's rows into chests.
 */
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Vuza Zozidir's chests, per track.</summary>
public sealed class ChefFortuneDataDownloader
    : GroupedDataDownloader<ChefFortuneEvent_GoogleSheet, ChefForturneJsonModel, SidePanels, ChefFortuneRewardJsonModel>
{
    protected override SidePanels GroupOf(ChefForturneJsonModel rows) => GetSidePanels(rows.type);

    protected override List<ChefFortuneRewardJsonModel> RowsOf(ChefForturneJsonModel rows) => rows.rewardList;

    protected override ChefForturneJsonModel RowsOf(SidePanels group, List<ChefFortuneRewardJsonModel> rows) =>
        new() { type = group.ToString(), rewardList = rows };

    protected override void ClearRecord(ChefFortuneEvent_GoogleSheet record) => record.list.Clear();

    protected override void Build(
        SidePanels group,
        List<ChefFortuneRewardJsonModel> rows,
        ChefFortuneEvent_GoogleSheet record
    ) =>
        Regroup(
            record.list,
            track => track.type == group,
            () => new ChefFortuneType { type = group },
            track =>
            {
                // Emptied first, so that building the same track again replaces its chests and
                // doesn't add to them.
                track.list.Clear();
                // A row carries one reward, so a chest with two rewards takes two rows with the
                // same ChestNo. TargetCapCount is set only where a chest is made, not summed over
                // its rows.
                Keyed(
                    rows,
                    track.list,
                    row => (row.ChestNo, Reward(row.RewardType, row.RewardAmount)),
                    chest => chest.ChestNo,
                    (row, number) => new ChestHolder { ChestNo = number, TargetCapCount = row.TargetCapCount },
                    (chest, reward) => chest.list.Add(reward)
                );
            }
        );
}
