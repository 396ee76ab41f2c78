namespace Brisketvale.Game.SoloEvents;

/// <summary>The key by which a wheel's tuning entry finds its wheel. Tuning rows name these.</summary>
public enum ZQV_Spinner
{
    Free = 0,
    Purchase = 1,
    Booster = 2,
    Diamond = 3,
}
