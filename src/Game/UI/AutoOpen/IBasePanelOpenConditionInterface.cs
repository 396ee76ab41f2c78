namespace Brisketvale.Game.UI;

/// <summary>A panel that can wait its turn in the map's <see cref="UiPanelOpener"/>.</summary>
public interface IBasePanelOpenConditionInterface
{
    /// <summary>Opens the panel, or decides not to.</summary>
    /// <param name="closeCallback">Run it exactly once, when the panel has closed: it opens the next one.</param>
    void InitialPanelOpenCall(Action closeCallback);
}
