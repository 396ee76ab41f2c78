namespace Brisketvale.Game;

/// <summary>Changes scenes behind a loading screen.</summary>
[Placeholder]
public sealed class Sceneloader : Component
{
    public static Sceneloader instance = null!;

    public Node LoadingCanvas = null!;

    public enum AllScenes
    {
        MainScene,
        LevelScene,
        GameplayScene,
        UpgradeScene,
        MinigameScene,
    }

    public AllScenes CurrentScene { get; set; }

    public void LoadFirstScene() { }

    /// <summary>Drops a level that cannot be set up, even while it is still loading, and goes to the map.</summary>
    public void AbandonLevel() { }
}
