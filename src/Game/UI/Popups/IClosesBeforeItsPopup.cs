namespace Brisketvale.Game.UI;

/// <summary>
/// A part of a popup that opens over the rest of it, as a drop-down's list does: the back key closes the innermost
/// one that is open before it closes the popup.
/// </summary>
public interface IClosesBeforeItsPopup
{
    bool IsOpen { get; }

    void Close();
}
