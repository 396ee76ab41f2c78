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
        start = CallAfter(Wait.RealSeconds(delay), Begin);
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

    private void Begin()
    {
        start = null;
        MyInputController.EnableInputs();
        ActivateHintIndex(0, HintObjects.Length);
    }

    private void Finish()
    {
        SPrefs.SetBool(HintName, true);
        CommonHintController.instance!.SkipButton(false);
        HintCompletedEvent.Raise();
    }
}
