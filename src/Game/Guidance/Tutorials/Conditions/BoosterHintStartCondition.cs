using Brisketvale.Game.Core;

namespace Brisketvale.Game.Guidance;

/// <summary>The player holds some of a booster, or none of it.</summary>
public sealed class BoosterHintStartCondition(string boosterStorageKey, bool isGreaterThanZero = true)
    : BaseTutorialCondition
{
    public override bool IsConditionPassed() =>
        boosterStorageKey != ""
        && MyDB.GetIntData(boosterStorageKey) is var stock
        && (isGreaterThanZero ? stock > 0 : stock == 0);
}
