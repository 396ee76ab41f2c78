namespace Brisketvale.Game;

/// <summary>The map's top bar of counters.</summary>
[Placeholder]
public sealed class TopPanelObjects : Component
{
    public static TopPanelObjects? instance => null;

    public void PlayInAnimation() { }

    public void CloseKeyHint() { }

    public void PlayOutAnimation() { }
}
