namespace Brisketvale.Game;

/// <summary>The base of the live events' panels, which can stand in the map's queue.</summary>
[Placeholder]
public abstract class EventBasePanelInitialzer : Component, IBasePanelOpenConditionInterface
{
    private Action? panelCloseCall;

    public bool IsPanelOpen { get; private set; }

    public abstract string GetEventCode();

    public virtual void InitialPanelOpenCall(Action closeCallback) => panelCloseCall = closeCallback;

    public void OpenPanel() => IsPanelOpen = true;

    public void ClosePanel()
    {
        if (!IsPanelOpen)
            return;
        var closed = panelCloseCall;
        (IsPanelOpen, panelCloseCall) = (false, null);
        closed?.Invoke();
    }
}
