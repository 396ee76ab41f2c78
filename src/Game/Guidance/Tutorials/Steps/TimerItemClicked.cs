/*
 * Starts as a station step with the hand hidden, runs the station's cook timer, then brings back
 * the hand and opens the station for the completing tap.
 */
using Brisketvale.Game.Kitchen;

namespace Brisketvale.Game.Guidance;

/// <summary>Lets the food on a station cook quickly and safely, then waits for a tap on it.</summary>
public sealed class TimerItemClicked : StationStep
{
    private const float CookSeconds = 1;

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        // Comes after the base call, since showing the view sets the hand from viewData.showHand.
        TutorialView.Common.goHand.Hide();
        StartRoutine(Cook(timerHolder: inputButton.Node));
    }

    private IEnumerator<Wait> Cook(Node timerHolder)
    {
        if (timerHolder.Below<CookTimerScript>() is { } timer)
        {
            timer.SetNoBurn(true);
            timer.CookTime = CookSeconds;
            timer.StartTimerNew();
            // With burning switched off, reaching the Burn state marks the end of cooking; a
            // station without a timer goes straight to the half-second pause.
            yield return Wait.Until(() => timer.CookState == CookTimerScript.Cook.Burn);
        }
        yield return Wait.RealSeconds(0.5f);
        TutorialView.Common.goHand.Active = viewData.showHand;
        inputButton.SetIntrectable(true);
    }
}
