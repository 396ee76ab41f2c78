using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>The pass's rows as the handler's tuning has them, when it is loaded.</summary>
public static class SeasonPassTuning
{
    public static CookPassRewardTargetData? Row(SidePanels kind, int rowId) =>
        SeasonPassControllerHandler.Instance is { IsABTestingDataLoaded: true, ABTestingdata: { } tuning }
            ? tuning._PassList.Find(group => group.type == kind)?.TargetList.Find(entry => entry.PassRewardId == rowId)
            : null;
}
