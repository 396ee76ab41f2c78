using Brisketvale.Game.Core;

namespace Brisketvale.Game.UI;

/// <summary>How a panel without the animated base joins the popup stack.</summary>
public sealed class OtherPopup(Action? onBack = null) : Component
{
    public Signal BackCloseEvent { get; } = new(onBack);

    /// <summary>
    /// Keeps the panel on the stack for exactly as long as its node is shown, as an overlay that comes and goes by
    /// itself: the back key then reaches it rather than what lies hidden beneath it. It leaves the screen beneath as it
    /// stands, with the counters that its rewards fly to.
    /// </summary>
    public bool WhileShown { get; init; }

    /// <summary>An overlay's entry, on the stack while its node is shown; without an action the back key waits it out.</summary>
    public static OtherPopup ForOverlay(Action? onBack = null) => new(onBack) { WhileShown = true };

    /// <summary>
    /// A tooltip's or an info bubble's entry, on the stack while its node is shown and not shrunk to nothing, as a
    /// bubble pops in and out by its scale: the back key closes the bubble alone, not the popup that it tells of.
    /// </summary>
    public static OtherPopup ForTooltip(Action onBack) => new(onBack) { WhileShown = true, bySize = true };

    private bool bySize;
    private bool isOnStack;

    public void AddThisPopup() => Stack(nameof(AddThisPopup))?.AddPopup(this);

    public void RemoveThisPopup() => Stack(nameof(RemoveThisPopup))?.RemovePopup(this);

    protected override void OnEnabled()
    {
        if (WhileShown)
            Join(!bySize || IsSized);
    }

    protected override void OnUpdate()
    {
        if (bySize)
            Join(IsSized);
    }

    protected override void OnDisabled()
    {
        if (WhileShown)
            Join(false);
    }

    private bool IsSized => Node.Scale is { X: not 0, Y: not 0 };

    // Only as it comes and goes: a removal redraws what the stack covers.
    private void Join(bool shows)
    {
        if (shows == isOnStack)
            return;
        isOnStack = shows;
        if (shows)
            AddThisPopup();
        else
            RemoveThisPopup();
    }

    private static OpenPopupContainer? Stack(string caller)
    {
        if (OpenPopupContainer.instance is null)
            DebugClass.DebugNormalMessage($"OtherPopup.{caller}: OpenPopupContainer.instance is missing.");
        return OpenPopupContainer.instance;
    }
}
