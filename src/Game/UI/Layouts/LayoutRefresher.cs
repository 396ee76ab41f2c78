/*
 * Lays out a node's subtree at once, whether called directly, on enable or by the static
 * broadcast. Each route ends in OnRefreshLayout, which runs the nested refreshers, lays out the
 * node, lets the listed components adjust themselves and lays out again. A nested refresher
 * ignores the broadcast, since its owner drives it.
 */
namespace Brisketvale.Game.UI;

public interface ILayoutRefreshable
{
    void OnRerfeshLayout();
}

/// <summary>Brings the layouts under its node up to date now, for screens that measure what they have just filled.</summary>
public sealed class LayoutRefresher : Component
{
    public static event Action? onLayoutRefresh;

    public List<ILayoutRefreshable> refreshableComponents { get; } = [];

    /// <summary>These run first, and only through this refresher.</summary>
    public List<LayoutRefresher> layoutRefreshersToCallPriorityWise { get; } = [];
    public bool isCallOnEnable { get; set; }
    public bool CanCallFromEventRaise { get; private set; } = true;

    public static void RaiseOnLayoutRefresh() => onLayoutRefresh?.Invoke();

    public void OnRefreshLayout()
    {
        if (!Node.IsShown)
            return;
        foreach (var first in layoutRefreshersToCallPriorityWise)
            first.OnRefreshLayout();
        Layout.Refresh(Node);
        foreach (var refreshable in refreshableComponents.Where(one => one is not Component { Node.IsShown: false }))
            refreshable.OnRerfeshLayout();
        // A second pass, because the components may have changed sizes that the first one used, as
        // a width cap does.
        Layout.Refresh(Node);
    }

    protected override void OnEnabled()
    {
        onLayoutRefresh += AnswerBroadcast;
        // The flag is read when the broadcast arrives, so it doesn't matter which refresher
        // subscribed first.
        foreach (var first in layoutRefreshersToCallPriorityWise)
            first.CanCallFromEventRaise = false;
        if (isCallOnEnable)
            OnRefreshLayout();
    }

    protected override void OnDisabled() => onLayoutRefresh -= AnswerBroadcast;

    private void AnswerBroadcast()
    {
        if (CanCallFromEventRaise)
            OnRefreshLayout();
    }
}
