using Brisketvale.Game.Guidance;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The build-up tutorial goes on once the player has a moon to spend.</summary>
public sealed class BuildupEventTutorialCondition : BaseTutorialCondition
{
    public override bool IsConditionPassed() => BuildupEventStaticVariables.GetTotalMoons() > 0;
}
