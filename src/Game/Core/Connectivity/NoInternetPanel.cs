using Brisketvale.Game.UI;

namespace Brisketvale.Game.Core;

/// <summary>The no-connection notice, which every scene holds. It opens over other popups.</summary>
public sealed class NoInternetPanel : Component
{
    private PopOpenCloseAnim popup = null!;

    public static NoInternetPanel? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var panel = new NoInternetPanel();
        var notice = Notice(
            "icons/no-internet",
            "You are offline. The trucks on this device are still open for business!"
        );
        return Popup(panel, "No Internet", panel.Close, notice, GreenButton("OK", panel.Close))
            .Set(popup => popup.IsAutoClose = false)
            .Into(out panel.popup)
            .Node;
    }

    /// <param name="action">Runs when the notice has closed, as does that of any earlier caller.</param>
    public void Open(Action? action)
    {
        popup.CloseAction += action;
        if (!popup.isPopupOn)
            popup.OpenPanel();
    }

    public void Close() => popup.ClosePanel();

    protected override void OnCreated() => instance = this;
}
