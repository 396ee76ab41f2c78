/*
 * Reports no free spin and opens no panel; InitialPanelOpenCall runs its callback at once, so the
 * caller is not held up.
 */
namespace Brisketvale.Game;

/// <summary>The spinner's wheel.</summary>
[Placeholder]
public sealed class SpinnerEventHandler : Component, IBasePanelOpenConditionInterface
{
    public static SpinnerEventHandler? instance => null;

    public bool IsFreeSpinerAvailable() => false;

    public void OpenSpinnerPanel() { }

    public void InitialPanelOpenCall(Action closeCallback) => closeCallback();
}
