using Brisketvale.Game.Core;

namespace Brisketvale.Game.Startup;

/// <summary>A level with the boosters to play it with. A forced booster is one that the game switched on.</summary>
public sealed record LevelChoice(
    int LevelID,
    int SubLevelID,
    bool ContainsKey,
    bool NoBurnBooster = false,
    bool TwoXBooster = false,
    bool InstaCookBooster = false,
    bool AutoServeBooster = false,
    bool IsExtraShiftLevel = false,
    bool IsBuildUpEvent = false,
    bool NoBurnForceFully = false,
    bool TwoXForceFully = false,
    bool InstaCookForceFully = false,
    bool AutoServeForceFully = false
)
{
    /// <summary>Hands this choice to the level that is about to load.</summary>
    public void MakeCurrent()
    {
        AlwaysAliveScript.instance.ResetCurrentLevelInfo();
        AlwaysAliveScript.instance.SetCurrentLevelInfo(
            LevelID,
            ContainsKey,
            SubLevelID,
            NoBurnBooster,
            TwoXBooster,
            InstaCookBooster,
            AutoServeBooster,
            IsExtraShiftLevel,
            IsBuildUpEvent,
            NoBurnForceFully,
            TwoXForceFully,
            InstaCookForceFully,
            AutoServeForceFully
        );
    }
}
