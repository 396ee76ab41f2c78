/*
 * Builds a progress bar and keeps a percentage and a moving dish in step with it.
 * IncreaseGreenFiller does not touch the bar itself, so whoever reports progress must also set
 * Filler.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Content;

/// <summary>A download's bar, with its percentage and a dish that rides along it.</summary>
public sealed class DownloadingPanelHandler : Component
{
    /// <summary>
    /// The dish starts at -250 and ends at 250; a progress of 0.5 moves it 250, to the middle.
    /// </summary>
    private const float Travel = 500;

    public Image Filler = null!;
    private Label PercentageText = null!;
    private Node MovingDishObj = null!;

    public static DownloadingPanelHandler Create()
    {
        var panel = new DownloadingPanelHandler { MovingDishObj = Icon("icons/dish", 110).Node };
        Well(720, 280)
            .With(
                panel,
                Readout(Style.BigNumber, 300).At(0, 70).Into(out panel.PercentageText),
                Bar(Travel + 20, out panel.Filler, 64).At(0, -50),
                new Node("Start", panel.MovingDishObj).At(-Travel / 2, -40)
            );
        return panel;
    }

    public void IncreaseGreenFiller(float progress)
    {
        // The cast cuts off the fraction, so 0.999 reads as 99 and 100 appears only when the bar
        // is full.
        PercentageText.Text = Numbers.Percent((int)(progress * 100));
        MovingDishObj.At(progress * Travel, 0);
    }

    protected override void OnEnabled() => IncreaseGreenFiller(Filler.FillAmount = 0);
}
