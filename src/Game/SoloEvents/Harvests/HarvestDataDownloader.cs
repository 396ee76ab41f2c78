/*
 * Turns downloaded rows into the tuning record that HarvestController loads, with one track per
 * SidePanels value. The base class drives the work through these overrides, and Build regroups one
 * track's rows into steps. HarvestData then looks its step up by Index in the MainPanel track.
 */
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The harvests' steps, per track.</summary>
public sealed class HarvestDataDownloader
    : GroupedDataDownloader<DishHarvestGoogleSheet, DishHarvestTypeJsonModel, SidePanels, DishHarvestJsonModel>
{
    protected override SidePanels GroupOf(DishHarvestTypeJsonModel rows) => rows.type;

    protected override List<DishHarvestJsonModel> RowsOf(DishHarvestTypeJsonModel rows) => rows.list;

    protected override DishHarvestTypeJsonModel RowsOf(SidePanels group, List<DishHarvestJsonModel> rows) =>
        new() { type = group, list = rows };

    protected override void ClearRecord(DishHarvestGoogleSheet record) => record.list.Clear();

    protected override void Build(SidePanels group, List<DishHarvestJsonModel> rows, DishHarvestGoogleSheet record) =>
        Regroup(
            record.list,
            track => track.type == group,
            () => new DishHarvestType { type = group },
            track =>
            {
                // Emptied first, so building a track again doesn't add its rewards to the old
                // steps.
                track.TargetList.Clear();
                // Rows are gathered by Index, one reward per row: two rows with Index 3 make one
                // step with two rewards.
                Keyed(
                    rows,
                    track.TargetList,
                    row => (row.Index, Reward(row.RewardType, row.RewardAmount)),
                    step => step.Index,
                    (row, index) =>
                        new DishHarvestSheetData
                        {
                            Index = index,
                            RewardCellTarget = row.RewardCellTarget,
                            HarvestType = Named<MyHarvestType>(row.HarvestType),
                        },
                    (step, reward) => step.rewardList.Add(reward)
                );
            }
        );
}
