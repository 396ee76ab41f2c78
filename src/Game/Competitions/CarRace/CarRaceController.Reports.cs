/*
 * Sends Car Race's start, completion and reward reports through SoloEventReports, all under the
 * one ByteBrew header.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.SoloEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>Car Race's reports. Every call sends: the race has no once-a-day guard.</summary>
public sealed partial class CarRaceController
{
    public static void StartEvent() =>
        SoloEventReports.SendStart(ByteBrewEventsHeader.CarRace, SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked));

    public static void EventComplete() => SoloEventReports.SendComplete(ByteBrewEventsHeader.CarRace);

    /// <summary>
    /// The place goes into the target's name, so rank 2 is sent as "Target_2"; null rewards are
    /// passed on as they are.
    /// </summary>
    public static void CollectTargetEvent(int rank, List<RewardDataType>? rewards) =>
        SoloEventReports.SendTarget(ByteBrewEventsHeader.CarRace, $"Target_{rank}", rewards);
}
