using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.SoloEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>The duel's reports, under "Multiplayer".</summary>
public sealed partial class LightningClashController
{
    public static void StartEvent() => SoloEventReports.SendStart(ByteBrewEventsHeader.Multiplayer);

    /// <summary>A duel's end: "Target_1" with its rewards when won, "Target_2" when lost.</summary>
    public static void EventComplete(bool IsClaimAvailable, List<RewardDataType>? rewards = null) =>
        SoloEventReports.SendComplete(
            ByteBrewEventsHeader.Multiplayer,
            IsClaimAvailable ? "Target_1" : "Target_2",
            IsClaimAvailable ? rewards : null
        );
}
