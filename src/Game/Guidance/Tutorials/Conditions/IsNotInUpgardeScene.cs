using Brisketvale.Game.Economy;

namespace Brisketvale.Game.Guidance;

/// <summary>The upgrade screen is not showing.</summary>
public sealed class IsNotInUpgardeScene : BaseTutorialCondition
{
    public override bool IsConditionPassed() => UpgradeController.instance is not { IsInUpgradeScene: true };
}
