/*
 * Turns sheet rows into a track's steps, each with its rewards grouped by pass state. Build gives
 * Regroup the means to match, create and refill a track, and the refill passes the rows one by one
 * to Place. Rows that repeat an index add to the same step, so their order decides the result.
 */
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>
/// Vodu Dedi's steps, per track. A track's steps must come in index order (0, 1, 2 ...): a row that opens a step out
/// of turn would otherwise add its rewards to another step, so it fails the sheet.
/// </summary>
public sealed class CookPassDataDownloader
    : GroupedDataDownloader<CookPass_GoogleSheet, CookPassTypeJsonModel, SidePanels, CookPassRewardDataJsonModel>
{
    protected override SidePanels GroupOf(CookPassTypeJsonModel rows) => rows.type;

    protected override List<CookPassRewardDataJsonModel> RowsOf(CookPassTypeJsonModel rows) => rows.TargetList;

    protected override CookPassTypeJsonModel RowsOf(SidePanels group, List<CookPassRewardDataJsonModel> rows) =>
        new() { type = group, TargetList = rows };

    protected override void ClearRecord(CookPass_GoogleSheet record) => record._PassList.Clear();

    protected override void Build(
        SidePanels group,
        List<CookPassRewardDataJsonModel> rows,
        CookPass_GoogleSheet record
    ) =>
        Regroup(
            record._PassList,
            track => track.type == group,
            () => new CookPassType { type = group },
            track =>
            {
                // Place checks each index against the step count, so a refill must start from an
                // empty list; with old steps left in, row 0 would add its reward to one of them.
                track.TargetList.Clear();
                foreach (var row in rows)
                    Place(track.TargetList, row);
            }
        );

    private static void Place(List<CookPassRewardTargetData> steps, CookPassRewardDataJsonModel row)
    {
        var state = Named<SeasonPassState>(row.SeasonPassState);
        var reward = Reward(row.RewardType, row.RewardAmount);
        // With two steps held, index 2 opens a step, index 1 adds to an existing one and index 3
        // throws. Only the row that opens a step sets its target; the target of later rows is
        // ignored.
        if (row.Index == steps.Count)
            steps.Add(new() { PassRewardId = row.Index, PassRewardTarget = row.PassRewardTarget });
        else if (row.Index < 0 || row.Index > steps.Count)
            throw new FormatException($"step {row.Index} comes out of order after {steps.Count} steps");
        var rewards = steps[row.Index].SeasonPassRewardDatas;
        if (rewards.Find(entry => entry.seasonPassState == state) is { reward: { } held } entry)
        {
            held.givenRewards.Add(reward);
            // The first reward made the entry SINGLE; the second makes it DOUBLE, the third and
            // later ones GIFTBOX.
            entry.seasonPassRewardType =
                held.givenRewards.Count == 2 ? SeasonPassRewardType.DOUBLE : SeasonPassRewardType.GIFTBOX;
        }
        else
            rewards.Add(
                new()
                {
                    seasonPassState = state,
                    seasonPassRewardType = SeasonPassRewardType.SINGLE,
                    reward = new() { givenRewards = [reward] },
                }
            );
    }
}
