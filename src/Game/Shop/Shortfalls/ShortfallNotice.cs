using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>What the not-enough-coins and not-enough-diamonds popups share: a popup that stays until it is closed.</summary>
public abstract class ShortfallNotice : Component
{
    private PopOpenCloseAnim popup = null!;

    public void Open() => popup.OpenPanel();

    public void Close() => popup.ClosePanel();

    protected Node Build(string title, SceneObject content, Button button) =>
        Popup(this, title, Close, content, button).Set(popup => popup.IsAutoClose = false).Into(out popup).Node;
}
