namespace Brisketvale.Game.SoloEvents;

/// <summary>The build-up event's build area, from its bundle. The event is never offered, so it does nothing.</summary>
public sealed class BuildupEventBuildAreaController : Component
{
    public static BuildupEventBuildAreaController? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Called when a build-up level spawns the area.</summary>
    public void SpawnInGameplay() { }

    protected override void OnCreated() => Instance ??= this;
}
