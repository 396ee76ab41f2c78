namespace Brisketvale.Game.Guidance;

/// <summary>One thing that the bot does at a time. While a step is under way the driver starts no other.</summary>
public abstract class AutoPlayStep : Component
{
    private Routine? routine;

    /// <summary>Starts the step, in place of a run of it that is under way.</summary>
    public virtual void StartAutoPlay()
    {
        AutoPlayModule.IsAutoModuleStepRunning = true;
        routine?.Stop();
        routine = StartRoutine(Steps());
    }

    public virtual void StopAutoPlay()
    {
        AutoPlayModule.IsAutoModuleStepRunning = false;
        routine?.Stop();
        routine = null;
    }

    protected abstract IEnumerator<Wait> Steps();

    /// <summary>Ends the step from inside its own routine.</summary>
    protected static void Finish() => AutoPlayModule.IsAutoModuleStepRunning = false;
}
