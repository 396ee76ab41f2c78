namespace Brisketvale.Game;

/// <summary>The offer that hangs beside a panel.</summary>
[Placeholder]
public sealed class PanelRopePackButtonController : Component
{
    public static PanelRopePackButtonController Create() => new PanelRopePackButtonController().Named("Offer");

    public void SetButton(Action onClick) { }
}
