namespace Brisketvale.Game;

/// <summary>Asked before anything that needs the network.</summary>
public static class InternetConnection
{
    public static bool IsInternetOff => !Services.Device.IsOnline;

    [Placeholder]
    public static void OpenNoInternetConnectionPanel(Action? action)
    {
        ToastMessageController.THIS?.ShowToastMessage("Internet not Available");
        action?.Invoke();
    }
}
