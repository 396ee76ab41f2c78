namespace Brisketvale.Game;

/// <summary>Changes scenes behind a loading screen.</summary>
[Placeholder]
public sealed class Sceneloader : Component
{
    public static Sceneloader instance = null!;

    public Node LoadingCanvas = null!;
}
