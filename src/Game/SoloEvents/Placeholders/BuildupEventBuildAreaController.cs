namespace Brisketvale.Game;

/// <summary>The build-up event's area.</summary>
[Placeholder]
public sealed class BuildupEventBuildAreaController : Component
{
    public void SpawnInGameplay() { }
}
