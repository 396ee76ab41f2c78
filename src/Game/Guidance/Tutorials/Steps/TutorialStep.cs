/*
 * Holds the life of a step: StartStep stores the callback, OnStepComplete invokes it, and both
 * report to analytics when the step has an ID.
 */
using Brisketvale.Game.AdsAnalytics;

namespace Brisketvale.Game.Guidance;

/// <summary>One step of a tutorial.</summary>
public abstract class TutorialStep : Component
{
    /// <summary>Names the step to analytics and to the bot.</summary>
    public string stepAnalyticsID { get; init; } = "";

    protected Action? onComplete { get; set; }

    public virtual void StartStep(Action? onComplete)
    {
        Report("TutorialStart ");
        this.onComplete = onComplete;
    }

    public virtual void OnStepComplete()
    {
        // Pending routines and delayed calls stop before the callback runs, so a step ended early
        // is not completed again by its own wait.
        StopAllRoutines();
        CancelCalls();
        Report("TutorialComplete ");
        onComplete?.Invoke();
    }

    /// <summary>
    /// A skip counts as completion: it sends the same report and runs the same callback.
    /// </summary>
    public virtual void OnStepSkipped() => OnStepComplete();

    private void Report(string milestone)
    {
        if (stepAnalyticsID != "")
            ByteBrewEvents.UserJourneyEvent(milestone + stepAnalyticsID);
    }
}
