using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>A sequence of hints that is shown once.</summary>
/// <param name="HintName">The save key that marks it as seen.</param>
public sealed class SequentialHintController(string HintName, params HintClass[] HintObjects) : Component
{
    private Routine? start;

    public bool IsResetEveryTime { get; init; }
    public bool IsLast { get; private set; }
    public Signal HintCompletedEvent { get; } = new();

    public bool IsHintCompleted() => SPrefs.GetBool(HintName);

    /// <summary>Starts after some real seconds, in which the interface takes no input.</summary>
    public void ActivateHint(float delay)
    {
        if (IsResetEveryTime)
            SPrefs.SetBool(HintName, false);
        if (IsHintCompleted())
            return;
        OpenPopupContainer.instance!.IsOpenAnyOtherPopup = true;
        MyInputController.DisableInputs();
        start = StartRoutine(Begin(delay));
    }

    public void ActivateHintIndex(int index, int count)
    {
        IsLast = index + 1 == count;
        CommonHintController.instance!.HintActivate(
            HintObjects[index],
            IsLast ? Finish : () => ActivateHintIndex(index + 1, count)
        );
    }

    // A scene that is left during the delay must not take the next one's input with it.
    protected override void OnDestroyed()
    {
        if (start is not null)
            MyInputController.EnableInputs();
    }

    // A tap begun just before the hint shows was aimed at what lay there, as a popup's close button: the screen stays
    // as it was until that tap has landed, and the hint waits for another time if the tap took its object away.
    private IEnumerator<Wait> Begin(float delay)
    {
        yield return Wait.RealSeconds(delay);
        start = null;
        MyInputController.EnableInputs();
        if (!TapsInFlight.HaveLanded)
        {
            OpenPopupContainer.instance!.IsOpenAnyOtherPopup = false;
            yield return TapsInFlight.Landed;
        }
        if (HintObjects[0].obj.IsShown)
            ActivateHintIndex(0, HintObjects.Length);
        else
            OpenPopupContainer.instance!.IsOpenAnyOtherPopup = false;
    }

    private void Finish()
    {
        SPrefs.SetBool(HintName, true);
        CommonHintController.instance!.SkipButton(false);
        HintCompletedEvent.Raise();
    }
}
