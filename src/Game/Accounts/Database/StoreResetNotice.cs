namespace Brisketvale.Game;

/// <summary>
/// Tells the player, once, that a damaged file of the store on this device was replaced by an empty one. Every scene
/// holds it; the platform keeps the news until it has been shown.
/// </summary>
public sealed class StoreResetNotice : Component
{
    // Above the scene's popups, so that one opening later cannot hide it.
    private const int AbovePopups = 40;

    private PopOpenCloseAnim popup = null!;

    public static Node Create()
    {
        var notice = new StoreResetNotice();
        var body = Notice(
            "icons/warning",
            "The social data kept on this device was damaged, and has been reset. Your progress is safe."
        );
        var layer = new Canvas(Layers.Popups, order: AbovePopups);
        var shade = Backdrop.Create();
        notice.popup = Popup(notice, "Data Reset", notice.Close, body, GreenButton("OK", notice.Close));
        notice.popup.IsAutoClose = false;
        notice.popup.TargetCanvas = layer;
        notice.popup.BlackBG = [shade];
        return new Node(nameof(StoreResetNotice), layer, shade, notice.popup.Node);
    }

    protected override void OnUpdate()
    {
        if (!Services.Preferences.HasKey(PlatformServices.StoreResetNotice) || popup.isPopupOn)
            return;
        popup.OpenPanel();
        if (popup.isPopupOn)
            Services.Preferences.DeleteKey(PlatformServices.StoreResetNotice);
    }

    private void Close() => popup.ClosePanel();
}
