namespace Brisketvale.Game.UI;

/// <summary>A popup that the shared queue can open and close.</summary>
public interface ICommonPopUp
{
    void OpenPanelInAnimation();

    void ClosePanelOutAnimation();

    void RegisterOpenAction(Action actionToCallToOpen);
}
