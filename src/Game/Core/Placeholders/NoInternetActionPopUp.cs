namespace Brisketvale.Game;

/// <summary>The no-connection notice in the map's queue.</summary>
[Placeholder]
public sealed class NoInternetActionPopUp : Component, IBasePanelOpenConditionInterface
{
    public static NoInternetActionPopUp? instance => null;

    public void InitialPanelOpenCall(Action closeCallback) => closeCallback();
}
