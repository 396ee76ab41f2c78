using Brisketvale.Game.Core;

namespace Brisketvale.Game.UI;

/// <summary>
/// A notice with one OK button over every popup and tutorial of the scene, which every scene holds: the notices of things the
/// player must hear of whatever else is open.
/// </summary>
public abstract class TopNotice : Component
{
    protected PopOpenCloseAnim Panel { get; private set; } = null!;

    protected static Node Create(TopNotice notice, string icon, string title, string text)
    {
        // Above the popups, so that one opening later cannot hide it, and above a tutorial, whose blocker would take
        // its taps.
        var layer = new Canvas(Layers.TopNotices);
        var shade = Backdrop.Create();
        notice.Panel = Popup(notice, title, notice.Close, Notice(icon, text), GreenButton("OK", notice.Close));
        notice.Panel.IsAutoClose = false;
        notice.Panel.TargetCanvas = layer;
        notice.Panel.BlackBG = [shade];
        return new Node(notice.GetType().Name, layer, shade, notice.Panel.Node);
    }

    /// <summary>Opens while the preferences hold the key, and drops it once open: news kept until it is shown.</summary>
    protected void ShowWhileKept(string key)
    {
        if (!Services.Preferences.HasKey(key) || Panel.isPopupOn)
            return;
        Panel.OpenPanel();
        if (Panel.isPopupOn)
            Services.Preferences.DeleteKey(key);
    }

    private void Close() => Panel.ClosePanel();
}
