using Brisketvale.Game.Core;

namespace Brisketvale.Game.Guidance;

/// <summary>This sub-level, of any level, is being played.</summary>
public sealed class TruckTutorialCondition(int sublevel = 1) : BaseTutorialCondition
{
    public override bool IsConditionPassed() => AlwaysAliveScript.instance.SubLevel == sublevel;
}
