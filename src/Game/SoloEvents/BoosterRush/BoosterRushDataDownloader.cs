/*
 * Rebuilds the record's list from the given rows, one tier a row in the same order, passing each
 * booster through GetRewardType.
 */
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Booster Rush's unlock steps, one a row; a row carries no amount.</summary>
public sealed class BoosterRushDataDownloader : FlatDataDownloader<BoosterRushGoogleSheet, BoosterRushJsonModel>
{
    public override void Build(List<BoosterRushJsonModel> rows, BoosterRushGoogleSheet record)
    {
        // Without this, a second build into the same record would append duplicate tiers.
        record.list.Clear();
        foreach (var row in rows)
            record.list.Add(
                new()
                {
                    Target = row.Target,
                    BoostersRunTime = row.BoostersRunTime,
                    rewardType = GetRewardType(row.rewardType),
                }
            );
    }
}
