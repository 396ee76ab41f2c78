namespace Brisketvale.Game;

/// <summary>Tells the player, once each time the disk fills up, that progress is not being saved. Every scene holds it.</summary>
public sealed class NoRoomNotice : Component
{
    // Above the scene's popups, so that one opening later cannot hide it.
    private const int AbovePopups = 40;

    // Kept across scenes, so that a scene change does not tell it again.
    private static bool isTold;

    private PopOpenCloseAnim popup = null!;

    public static Node Create()
    {
        var notice = new NoRoomNotice();
        var body = Notice(
            "icons/storage",
            "Your progress cannot be saved until this device has room. Free some space, and the game saves by itself."
        );
        var layer = new Canvas(Layers.Popups, order: AbovePopups);
        var shade = Backdrop.Create();
        notice.popup = Popup(notice, "Storage Full", notice.Close, body, GreenButton("OK", notice.Close));
        notice.popup.IsAutoClose = false;
        notice.popup.TargetCanvas = layer;
        notice.popup.BlackBG = [shade];
        return new Node(nameof(NoRoomNotice), layer, shade, notice.popup.Node);
    }

    protected override void OnUpdate()
    {
        if (!Services.Preferences.IsOutOfRoom)
            isTold = false;
        else if (!isTold)
        {
            popup.OpenPanel();
            isTold = popup.isPopupOn;
        }
    }

    private void Close() => popup.ClosePanel();
}
