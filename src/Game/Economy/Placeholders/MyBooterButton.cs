/*
 * Draws the same grey, locked button for each booster and answers no to the questions asked about
 * it; only MyBoosterState keeps what it is given, and setting it does not change the picture.
 */
namespace Brisketvale.Game;

/// <summary>A booster to pick on the start panel, in a well of 186 by 176.</summary>
[Placeholder]
public sealed class MyBooterButton : Component
{
    public enum BoosterState
    {
        Locked,
        Available,
        NeedToPurchase,
    }

    /// <summary>
    /// Starts as Locked, because that is the enum's first member and so its zero value.
    /// </summary>
    public BoosterState MyBoosterState { get; set; }

    public bool IsBoosterSelected => false;

    public bool IsBoosterSelected_ForceFully => false;

    public static MyBooterButton Create(SelectBoosterKey boosterType) =>
        new MyBooterButton().Named($"{boosterType}").With(Icon("ui/button-round-grey", 140), Icon("icons/lock", 76));

    public bool IsBoosterHuntAvailable() => false;

    public bool IsTimerActive() => false;

    public bool BoosterDeductCondition() => false;

    public void Initialize() { }

    public void SelectUnselectBooster() { }

    public void UnlockedEffect() { }

    /// <summary>
    /// Always null, so callers must check it before use.
    /// </summary>
    public Image? PlusPurchaseImage => null;

    public void ChangeBoosterSettings() { }
}
