namespace Brisketvale.Game;

/// <summary>Rewards a player who comes back after days away.</summary>
[Placeholder]
public sealed class WelcomeBackController : Component, IBasePanelOpenConditionInterface
{
    public static WelcomeBackController? instance => null;

    public bool CheckWelcomePanelAppearance() => false;

    public void InitialPanelOpenCall(Action closeCallback) => closeCallback();
}
