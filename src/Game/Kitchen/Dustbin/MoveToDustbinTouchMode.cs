/*
 * Keeps the number of taps that throws food away, in the saved data and in a static property.
 * OnStart loads it, and the two button handlers change it through Choose. Both ways end in
 * UpdateMode, which brings the popup, the pause label and the tutorial text into line with the
 * count.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Kitchen;

/// <summary>The player's choice of two or three quick taps to throw food away, and its popup.</summary>
public sealed partial class MoveToDustbinTouchMode : Component
{
    /// <summary>Seconds after the first release in which further ones count.</summary>
    public const float NextTouchTime = 0.5f;

    /// <summary>
    /// These numbers are also what is saved, so changing one would orphan choices already stored.
    /// </summary>
    private const int Double = 2;
    private const int Triple = 3;
    private const string doubleTapHint = "Double tap to throw item in dustbin";
    private const string TrippleTapHint = "Tripple tap to throw item in dustbin";

    public static MoveToDustbinTouchMode? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>
    /// Static, so it can be read without the popup; it is 0 until the first OnStart has loaded the
    /// saved choice.
    /// </summary>
    public static int TouchCount { get; private set; }

    /// <summary>The pause panel's label that shows the count.</summary>
    public Label? pausePanelCounter { get; set; }

    /// <summary>The tutorial step that explains the taps.</summary>
    public TutorialStepWithView? tutorialStepToUpdate { get; set; }

    public void OpenPanel() => panel.OpenPanel();

    public void ClosePanel() => panel.ClosePanel();

    public void OnDoubleTouch_ButtonClicked() => Choose(Double);

    public void OnTripleTouch_ButtonClicked() => Choose(Triple);

    /// <summary>
    /// Assigning the label or the tutorial step does not refresh it; this has to run afterwards. A
    /// count other than 2 or 3 leaves everything as it was.
    /// </summary>
    public void UpdateMode()
    {
        if (TouchCount is not (Double or Triple))
            return;
        Mark(doubleTouchBackImg, doubleTouchRightTickObj, TouchCount == Double);
        Mark(tripleTouchBackImg, tripleTouchRightTickObj, TouchCount == Triple);
        pausePanelCounter?.Text = Numbers.Count(TouchCount);
        tutorialStepToUpdate?.SetMessage(TouchCount == Double ? doubleTapHint : TrippleTapHint);
    }

    protected override void OnCreated() => instance ??= this;

    protected override void OnStart()
    {
        // The default is stored before the read below, so a player who never chose gets 2.
        if (!SPrefs.HasKey(DBKeys.MoveToDustbinMode))
            MyDB.SETDATA(DBKeys.MoveToDustbinMode, Double);
        TouchCount = MyDB.GetIntData(DBKeys.MoveToDustbinMode);
        UpdateMode();
    }

    private void Choose(int taps)
    {
        // Tapping the option already chosen neither saves nor repaints.
        if (TouchCount == taps)
            return;
        MyDB.SETDATA(DBKeys.MoveToDustbinMode, taps);
        TouchCount = taps;
        UpdateMode();
    }
}
