namespace Brisketvale.Game.Core;

/// <summary>Runs delayed actions that must outlive the screen that asked for them, and frees memory when it runs low.</summary>
public sealed class CoroutineHandler : Component
{
    public static CoroutineHandler Instance = null!;

    /// <summary>Calls the action after real time, whatever the time scale and the scene by then.</summary>
    public void WaitAndCallAction(float waitSeconds, Action? action) =>
        StartRoutine(GameUtilities.WaitAndCallAction(waitSeconds, action));

    protected override void OnCreated() => Singleton.KeepAlive(ref Instance, this);

    protected override void OnEnabled() => Services.Device.LowMemory += GC.Collect;

    protected override void OnDisabled() => Services.Device.LowMemory -= GC.Collect;
}
