using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.LiveEvents;

/// <summary>
/// The base of the live events' panels. It keeps the panel's open flag, hides the popup container's side buttons
/// while the panel is up, and lets the panel stand in the map's queue. The queue's close callback is held here and
/// run exactly once: when the panel closes, when it goes with its scene, or at once when the open call showed nothing,
/// so that the queue always goes on.
/// </summary>
/// <remarks>
/// Panels call <see cref="OpenPanel"/> within their open call, and <see cref="ClosePanel"/> when they close. One that
/// shows only after loads calls <see cref="HoldTurnUntilShown"/> in its open call, and <see cref="RefuseOpening"/>
/// when it shows nothing after all.
/// </remarks>
public abstract class EventBasePanelInitialzer : Component, IBasePanelOpenConditionInterface
{
    private readonly QueueTurn turn = new();
    private bool isOpening;
    private Routine? handover;

    public DateTime eventTime { get; private set; }

    public bool IsPanelOpen { get; private set; }

    /// <summary>The panel has asked the map's queue to open it, and the queue has not yet handed it its turn back.</summary>
    public bool IsInAutoOpen => turn.IsAsked;

    /// <summary>A short code of the panel's event.</summary>
    public abstract string GetEventCode();

    /// <summary>Asks to be queued when the map's queue next collects its panels.</summary>
    public virtual void AddEventInAutoOpen() => turn.Ask(UiPanelOpener_panelOpenChecker);

    /// <summary>The queue's turn: a panel opens itself here, then hands the callback to the base.</summary>
    public virtual void InitialPanelOpenCall(Action closeCallback) => turn.Hold(closeCallback);

    void IBasePanelOpenConditionInterface.InitialPanelOpenCall(Action closeCallback)
    {
        var once = Once(closeCallback);
        InitialPanelOpenCall(once);
        turn.Hold(once);
        // A panel that decided not to show must not keep the queue waiting.
        if (!IsPanelOpen && !isOpening)
            turn.Release();
    }

    /// <summary>
    /// Keeps the queue's turn while the open call's screen shows only after loads: until it opens, refuses or closes.
    /// </summary>
    protected void HoldTurnUntilShown() => isOpening = !IsPanelOpen;

    /// <summary>
    /// The panel hands over to another screen, such as the community: the queue's turn is kept while
    /// <paramref name="isShown"/> holds, and goes back once the panel has closed and that screen has gone.
    /// </summary>
    public void HandTurnTo(Func<bool> isShown)
    {
        handover?.Stop();
        handover = StartRoutine(ReleaseAfter(isShown));
    }

    private IEnumerator<Wait> ReleaseAfter(Func<bool> isShown)
    {
        // The screen may take a frame to start showing.
        yield return Wait.NextFrame;
        yield return Wait.While(isShown);
        handover = null;
        if (!IsPanelOpen)
            turn.Release();
    }

    /// <summary>The opening refused: the queue goes on, once.</summary>
    protected void RefuseOpening()
    {
        isOpening = false;
        if (!IsPanelOpen && handover is null)
            turn.Release();
    }

    public void UiPanelOpener_panelOpenChecker() => UiPanelOpener.Instance?.InsertInQueue(this);

    public void OpenPanel()
    {
        if (IsPanelOpen)
            return;
        IsPanelOpen = true;
        isOpening = false;
        OpenPopupContainer.instance?.OffCanvasPanel();
        eventTime = GameUtilities.Now;
    }

    /// <summary>Closes the panel, or ends an opening that never showed it: either way the queue goes on, once.</summary>
    public void ClosePanel()
    {
        if (!IsPanelOpen)
        {
            if (isOpening)
                RefuseOpening();
            return;
        }
        IsPanelOpen = false;
        OpenPopupContainer.instance?.OnCanvasPanel(false);
        if (handover is null)
            turn.Release();
    }

    /// <summary>Does nothing: claims are counted by the reward service.</summary>
    public void CallAnalyticLogEvent_OnRewardClaim(string claimed) { }

    protected override void OnQuit() => StopAllRoutines();

    protected override void OnDestroyed() => turn.OnDestroyed();

    private static Action Once(Action call)
    {
        var isCalled = false;
        return () =>
        {
            if (!isCalled)
            {
                isCalled = true;
                call();
            }
        };
    }
}
