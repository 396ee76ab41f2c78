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

    public void AddThisPopup() => Stack(nameof(AddThisPopup))?.AddPopup(this);

    public void RemoveThisPopup() => Stack(nameof(RemoveThisPopup))?.RemovePopup(this);

    protected override void OnEnabled()
    {
        if (WhileShown)
            AddThisPopup();
    }

    protected override void OnDisabled()
    {
        if (WhileShown)
            RemoveThisPopup();
    }

    private static OpenPopupContainer? Stack(string caller)
    {
        if (OpenPopupContainer.instance is null)
            DebugClass.DebugNormalMessage($"OtherPopup.{caller}: OpenPopupContainer.instance is missing.");
        return OpenPopupContainer.instance;
    }
}
