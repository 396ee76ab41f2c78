namespace Brisketvale.Game.Core;

/// <summary>The countdowns. Each one's end is saved under its name.</summary>
public enum TimerKeys
{
    UnlimitedPlayTimeTimer,
    LifeTimer,
    DailyTaskHoursCounter,
    SaleOffer,
    NoburnTimer,
    InstaCookTimer,
    TwoXCoinTimer,
    AutoServeTimer,
}
