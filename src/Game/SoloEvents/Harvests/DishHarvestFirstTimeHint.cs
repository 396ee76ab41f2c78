/*
 * Builds and runs the introduction popup that stands before the Dish Harvest's panel. Create ties
 * it to a HarvestController, OpenPanel copies that panel's time left and records the showing, and
 * ClosePanel hands over to the panel, whether the player taps OK or closes the popup.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>What the Dish Harvest's very first opening shows in place of the panel: how it works, and its time left.</summary>
public sealed class DishHarvestFirstTimeHint : Component
{
    private HarvestController panel = null!;

    public PopOpenCloseAnim PopOpenCloseAnimInstance { get; private set; } = null!;
    public Label timerText { get; private set; } = null!;

    public static DishHarvestFirstTimeHint Create(HarvestController panel)
    {
        // The component comes before its popup, because the popup takes both the component and its
        // ClosePanel.
        var hint = new DishHarvestFirstTimeHint { panel = panel };
        var content = Well(900, 380)
            .With(
                Icon("rewards/dish-harvest-target", 190).Anchored(Anchor.Left, 140, 30),
                Text(
                        Style.Body.Wrapping(),
                        "Serve dishes in won levels to fill the cells and collect their rewards!",
                        560,
                        220
                    )
                    .Anchored(Anchor.Right, -320, 56),
                Pill("icons/clock", 260, out var timer).Anchored(Anchor.Bottom, 120, 50)
            );
        hint.timerText = timer;
        hint.PopOpenCloseAnimInstance = Popup(
            hint,
            "Dish Harvest",
            hint.ClosePanel,
            content,
            GreenButton("OK", hint.ClosePanel)
        );
        return hint;
    }

    public void OpenPanel()
    {
        timerText.Text = panel.HarvestPanelTimerText.Text;
        // Stored before the popup opens, so the showing counts even if the game ends while it is
        // still up.
        MyDB.SETDATA(DBKeys.DishHarvestFirstTimePlay, 1);
        PopOpenCloseAnimInstance.OpenPanel();
    }

    /// <summary>Closing it opens the panel itself.</summary>
    public void ClosePanel()
    {
        PopOpenCloseAnimInstance.ClosePanel();
        // The panel is started before it is opened, and only after the hint has begun to close.
        panel.StartPanel();
        panel.OpenPanel();
    }
}
