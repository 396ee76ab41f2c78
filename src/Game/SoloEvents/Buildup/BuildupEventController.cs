namespace Brisketvale.Game.SoloEvents;

/// <summary>The build-up event's map screen. The event is never offered, so its screen does nothing.</summary>
public sealed class BuildupEventController : Component
{
    public static BuildupEventController? Instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The game level at which the build-up levels start.</summary>
    public int StartLevelIndex { get; init; }

    /// <summary>Called as the level panel closes in its build-up state; the map camera is never blocked.</summary>
    public void UnblockCameraMovement() { }

    protected override void OnCreated() => Instance ??= this;
}
