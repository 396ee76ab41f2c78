namespace Brisketvale.Game.Guidance;

/// <summary>Something that must hold for a tutorial to start.</summary>
public abstract class BaseTutorialCondition
{
    public virtual bool IsConditionPassed() => false;
}
