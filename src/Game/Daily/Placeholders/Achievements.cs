namespace Brisketvale.Game;

/// <summary>The achievements.</summary>
[Placeholder]
public enum Achievements
{
    WinLevelsInRowWithoutburningAnything,

    WinLevelsInRowWithoutputtingDishInDustbin,

    EarnTips,

    SpendDiamonds,

    UseCandy,

    Make3Combos,

    Make4Combos,

    SpendCoinsForUpgrade,
}
