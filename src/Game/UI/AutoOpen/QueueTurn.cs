namespace Brisketvale.Game.UI;

/// <summary>
/// A panel's turn in the map's queue: the checker by which it asks to be queued, and the queue's close callback, which
/// runs exactly once and then lets the checker go.
/// </summary>
public sealed class QueueTurn
{
    private Action? closeCall;
    private UiPanelOpener.PanelOpenChecker? checker;

    /// <summary>The panel has asked to be queued, and the queue has not yet handed its turn back.</summary>
    public bool IsAsked => checker is not null;

    /// <summary>Asks to be queued, by the checker that inserts the panel, when the map's queue next collects its panels.</summary>
    public void Ask(UiPanelOpener.PanelOpenChecker queuer)
    {
        if (UiPanelOpener.Instance is not { } opener || checker is not null)
            return;
        checker = queuer;
        opener.panelOpenChecker += checker;
    }

    public void Hold(Action closeCallback) => closeCall = closeCallback;

    /// <summary>Hands the turn back to the queue, once.</summary>
    public void Release()
    {
        if (closeCall is not { } call)
            return;
        closeCall = null;
        Forget();
        call();
    }

    /// <summary>A map left with the panel in the queue's hands takes the queue along; one that lives on still waits.</summary>
    public void OnDestroyed()
    {
        if (UiPanelOpener.Instance is not null)
            Release();
        Forget();
    }

    private void Forget()
    {
        if (checker is null)
            return;
        UiPanelOpener.Instance?.panelOpenChecker -= checker;
        checker = null;
    }
}
