namespace Brisketvale.Game;

/// <summary>The achievements.</summary>
[Placeholder]
public enum Achievements
{
    WinLevelsInRowWithoutburningAnything,

    WinLevelsInRowWithoutputtingDishInDustbin,

    EarnTips,

    UseCandy,

    Make3Combos,

    Make4Combos,
}
