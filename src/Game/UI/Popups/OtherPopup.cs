using Brisketvale.Game.Core;

namespace Brisketvale.Game.UI;

/// <summary>How a panel without the animated base joins the popup stack.</summary>
public sealed class OtherPopup(Action? onBack = null) : Component
{
    public Signal BackCloseEvent { get; } = new(onBack);

    public void AddThisPopup() => Stack(nameof(AddThisPopup))?.AddPopup(this);

    public void RemoveThisPopup() => Stack(nameof(RemoveThisPopup))?.RemovePopup(this);

    private static OpenPopupContainer? Stack(string caller)
    {
        if (OpenPopupContainer.instance is null)
            DebugClass.DebugNormalMessage($"OtherPopup.{caller}: OpenPopupContainer.instance is missing.");
        return OpenPopupContainer.instance;
    }
}
