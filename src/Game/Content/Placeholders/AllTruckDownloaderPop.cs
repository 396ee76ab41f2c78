namespace Brisketvale.Game;

/// <summary>Shows the download of all trucks.</summary>
[Placeholder]
public sealed class AllTruckDownloaderPop : Component
{
    public static AllTruckDownloaderPop? instance => null;

    public bool isPopupOpen => false;

    public void HidePop() { }

    public void OpenPop() { }
}
