using Brisketvale.Game.UI;

namespace Brisketvale.Game.Core;

/// <summary>Asked before anything that needs the network.</summary>
public static class InternetConnection
{
    public static bool IsInternetOff => !Services.Device.IsOnline;

    /// <summary>Tells the player that the device is offline. The action runs afterwards, whatever could be shown.</summary>
    public static void OpenNoInternetConnectionPanel(Action? action)
    {
        if (NoInternetPanel.instance is { } panel)
        {
            panel.Open(action);
            return;
        }
        ToastMessageController.THIS?.ShowToastMessage("Internet not Available");
        action?.Invoke();
    }
}
