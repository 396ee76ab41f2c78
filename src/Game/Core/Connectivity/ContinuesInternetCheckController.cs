namespace Brisketvale.Game.Core;

/// <summary>Opens and closes the no-connection notice, and remembers which it did last.</summary>
public sealed class ContinuesInternetCheckController : Component
{
    public bool IsPanelActive { get; private set; }

    public void OpenPopup()
    {
        NoInternetPanel.instance?.Open(null);
        IsPanelActive = true;
    }

    public void ClosePanel()
    {
        NoInternetPanel.instance?.Close();
        IsPanelActive = false;
    }
}
