namespace Brisketvale.Game.UI;

/// <summary>Remembers the main camera and what zooms it.</summary>
public sealed class CamHelper : Component
{
    public Camera? MyCam { get; private set; }
    public CAMHelper2? Zoom { get; private set; }

    protected override void OnCreated() => (MyCam, Zoom) = (Camera.Main, Camera.Main?.Node.Get<CAMHelper2>());
}

/// <summary>Zooms out without bound, so no scene holds it.</summary>
public sealed class CAMHelper2 : Component
{
    protected override void OnLateUpdate() => Camera.Main?.Size += 0.1f;
}
