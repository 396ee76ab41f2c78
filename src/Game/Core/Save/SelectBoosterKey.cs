namespace Brisketvale.Game.Core;

/// <summary>The saved stocks of the boosters chosen before a level, by name.</summary>
public enum SelectBoosterKey
{
    NoBurnBoosterStorage,
    TwoXBoosterStorage,
    InstaCookBoosterStorage,
    AutoServeBoosterStorage,
}
