using Brisketvale.Game.Core;

namespace Brisketvale.Game.Guidance;

/// <summary>One sub-level of one level is being played.</summary>
public sealed class GameplayLevelCondition(int currentLevel, int subLevel) : BaseTutorialCondition
{
    public override bool IsConditionPassed() =>
        AlwaysAliveScript.instance.ThiscurrentLevel == currentLevel && AlwaysAliveScript.instance.SubLevel == subLevel;
}
