namespace Brisketvale.Game.UI;

/// <summary>The one short notice that pops up over everything and closes by itself.</summary>
public sealed class ToastMessageController : Component
{
    private ToastMessage toastMessage = null!;

    public static ToastMessageController? THIS
    {
        get => field.OrNull();
        private set;
    }

    private Node Frame => toastMessage.Node;

    public static Node Create()
    {
        var controller = new ToastMessageController();
        return new Node(
            "Toast",
            new Canvas(Layers.Notices, order: 1),
            controller,
            ToastMessage.Create(controller.ToastClose).Into(out controller.toastMessage)
        );
    }

    /// <summary>Dropped while another toast is within its display time.</summary>
    public void ShowToastMessage(string message, bool wantToApplyMultiLanguage = true)
    {
        if (IsDestroyed || toastMessage.IsActive)
            return;
        ToastOpen();
        toastMessage.SetMessage(message, wantToApplyMultiLanguage);
        toastMessage.Show();
    }

    protected override void OnCreated() => THIS = this;

    private void ToastOpen()
    {
        SoundManager.Play(AudioClipType.SMALL_POPUP_IN);
        // The last toast may still be closing, and would take this one with it.
        Frame.KillTweens();
        Frame.Scaled(0).Show();
        toastMessage.canvasgroup.Alpha = 0;
        toastMessage.canvasgroup.FadeTo(1, 0.22f).Unscaled();
        Frame.ScaleThrough([(1.03f, 0.25f), (0.99f, 0.24f), (1.01f, 0.23f), (1, 0.22f)]).Unscaled();
    }

    private void ToastClose()
    {
        toastMessage.canvasgroup.FadeTo(0, 0.2f).Unscaled();
        Frame.ScaleThrough([(1.03f, 0.1f), (1.05f, 0.1f), (0.3f, 0.1f)]).Unscaled().OnComplete(Frame.Hide);
    }
}
