/*
 * Shows a general progress panel that other code drives through Instance. OnShowPanel opens it at
 * zero, OnSetProgress moves it, and a value of 100 or more closes it without a separate call to
 * OnHidePanel.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Content;

/// <summary>A progress bar for any download, which goes away when it is full.</summary>
public sealed class CommonDownloadingProgressView : Component
{
    private Node downloadingUI = null!;
    private DownloadingPanelHandler bar = null!;
    private OtherPopup otherPopup = null!;

    public static CommonDownloadingProgressView? Instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var view = new CommonDownloadingProgressView { bar = DownloadingPanelHandler.Create(), otherPopup = new() };
        view.downloadingUI = Frame(Title("Downloading"), null, view.bar).Hidden();
        return new(
            nameof(CommonDownloadingProgressView),
            new Canvas(layer: Layers.Popups, order: 50),
            view,
            view.otherPopup,
            view.downloadingUI
        );
    }

    public void OnShowPanel()
    {
        downloadingUI.Show();
        OnSetProgress(0);
        otherPopup.AddThisPopup();
    }

    public void OnSetProgress(float percent)
    {
        // The input runs from 0 to 100 and the bar from 0 to 1, so 45 becomes 0.45 and 130 is held
        // at 1. The inner assignment fills the bar, and the same value then moves the label and
        // the dish.
        bar.IncreaseGreenFiller(bar.Filler.FillAmount = Math.Clamp(percent / 100, 0, 1));
        if (percent >= 100)
            OnHidePanel();
    }

    public void OnHidePanel()
    {
        downloadingUI.Hide();
        otherPopup.RemoveThisPopup();
    }

    protected override void OnCreated() => Instance = this;
}
