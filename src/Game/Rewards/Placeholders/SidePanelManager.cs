namespace Brisketvale.Game;

/// <summary>Holds the side counters.</summary>
[Placeholder]
public sealed class SidePanelManager : Component
{
    public static SidePanelManager? instance => null;
}
