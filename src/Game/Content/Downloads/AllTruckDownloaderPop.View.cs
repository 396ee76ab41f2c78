/*
 * Builds and animates the small card that shows the progress of the download run. Create makes the
 * card at scale 0, OpenPop and HidePop show and hide it without touching the download, and
 * DestroyPop stops the run and removes the card after its closing animation. The scale animations
 * share one tween, so a new one replaces the one before.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Content;

public sealed partial class AllTruckDownloaderPop
{
    private static readonly Color defaultTextColor = Color.White;
    private static readonly Color DownloadedColor = Color.Hex("#00FF00");
    private static readonly Vector2 CardSize = new(420, 160);
    /// <summary>
    /// The card's centre is placed by this scale: 420 / 2 * 1.2 + 16 puts it 268 from the right
    /// edge, and 160 / 2 * 1.2 + 16 puts it 112 from the bottom.
    /// </summary>
    private const float LargestBounce = 1.2f;
    private const float EdgeRoom = 16;

    private Node Panel = null!;
    private Image MyFiller = null!;
    private Label ProgressText = null!;
    private Label TruckNameText = null!;
    private Tween? motion;

    public void OpenPop()
    {
        // Opening again would replace the closing animation while the removal is already due.
        if (isClosing)
            return;
        isPopupOpen = true;
        AnimateThisPop((1.1f, 0.25f), (0.95f, 0.25f), (1, 0.25f));
    }

    /// <summary>The download goes on.</summary>
    public void HidePop()
    {
        isPopupOpen = false;
        motion?.Kill();
        Panel.Scaled(0);
    }

    public void DestroyPop()
    {
        isClosing = true;
        loop?.Stop();
        // A hidden card is already at scale 0, and animating it would make it flash up.
        if (isPopupOpen)
            AnimateThisPop((LargestBounce, 0.1f), (0, 0.1f));
        // The delay matches the two closing steps of 0.1 seconds each.
        CallAfter(Wait.RealSeconds(0.2f), Remove);
    }

    private static Node Create()
    {
        var pop = new AllTruckDownloaderPop();
        pop.Panel = Ui.Panel("ui/panel-bubble", CardSize.X, CardSize.Y)
            .With(
                Icon("icons/truck", 96).At(-142, 8),
                Readout(Style.Count, 260).At(50, 36).Into(out pop.TruckNameText),
                Bar(270, out pop.MyFiller, 48).At(50, -20),
                Readout(Style.Caption, 200).At(50, -19).Into(out pop.ProgressText)
            )
            // Clear of the screen's edges by a margin even at the largest of its bounces.
            .Anchored(
                Anchor.BottomRight,
                -(CardSize.X / 2 * LargestBounce + EdgeRoom),
                CardSize.Y / 2 * LargestBounce + EdgeRoom
            )
            .Scaled(0)
            .Node;
        return new(nameof(AllTruckDownloaderPop), new Canvas(layer: Layers.Flights), pop, pop.Panel);
    }

    private void ShowProgress(int truck, float progress)
    {
        ProgressText.Text = Percentage(progress);
        TruckNameText.Text = Tr("Truck: {0}", truck);
    }

    /// <summary>
    /// Each step is a scale and the seconds taken to reach it.
    /// </summary>
    private void AnimateThisPop(params (float, float)[] steps)
    {
        motion?.Kill();
        motion = Panel.ScaleThrough(steps, Ease.OutQuad);
    }

    private void PlayDownloaded()
    {
        // A repeated scale holds the card still for that step.
        AnimateThisPop((1.1f, 0.1f), (1.1f, 0.1f), (0.95f, 0.1f), (0.95f, 0.1f), (1.05f, 0.1f), (1, 0.1f));
        var name = TruckNameText.Node;
        name.KillTweens();
        Tween
            .Sequence(name)
            .Append(name.ScaleTo(1.1f, 0.2f))
            .Join(TruckNameText.ColorTo(DownloadedColor, 0.2f))
            .Append(name.ScaleTo(1, 0.2f))
            .Join(TruckNameText.ColorTo(defaultTextColor, 0.2f));
    }
}
