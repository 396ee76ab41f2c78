/*
 * Turns downloaded rows, grouped by wheel, into the tuning record that SpinWheelData consults
 * before its built-in slots. The overrides tell the base class how to take a group apart, put it
 * together, clear the record and build one wheel's entry.
 */
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The spinner's wheels, one slot a row.</summary>
public sealed class SpinnerDataDownloader
    : GroupedDataDownloader<
        SpinnerEvent_GoogleSheet,
        SpinneEventJsonModelType,
        ZQV_Spinner,
        SpinnerEventRewardJsonModel
    >
{
    protected override ZQV_Spinner GroupOf(SpinneEventJsonModelType rows) => rows.SpinnerType;

    protected override List<SpinnerEventRewardJsonModel> RowsOf(SpinneEventJsonModelType rows) => rows.list;

    protected override SpinneEventJsonModelType RowsOf(ZQV_Spinner group, List<SpinnerEventRewardJsonModel> rows) =>
        new() { SpinnerType = group, list = rows };

    protected override void ClearRecord(SpinnerEvent_GoogleSheet record) => record.list.Clear();

    /// <summary>
    /// Row order becomes slot order, so a group's first row is slot 0, the jackpot.
    /// </summary>
    protected override void Build(
        ZQV_Spinner group,
        List<SpinnerEventRewardJsonModel> rows,
        SpinnerEvent_GoogleSheet record
    ) =>
        Regroup(
            record.list,
            wheel => wheel.SpinnerType == group,
            () => new SpinWeelTypeClass { SpinnerType = group },
            wheel =>
            {
                // An entry that already exists is emptied first, or its old slots would stay in
                // front of the new ones.
                wheel.list.Clear();
                foreach (var row in rows)
                    wheel.list.Add(
                        new()
                        {
                            reward = Reward(row.RewardType.Trim('\n', ' '), row.RewardAmount),
                            probability = row.Probability,
                        }
                    );
            }
        );
}
