/*
 * Sizes the camera and places two panels whenever the component is enabled or a caller asks.
 * SetCameraSize runs PortraitSetup first for the scale, a size and the panel positions, then may
 * override that size by the node's name and the screen's aspect. The base PortraitSetup assigns
 * the size outright, so repeated calls do not pile up the increment that follows it.
 */
namespace Brisketvale.Game.Level;

/// <summary>Fits a camera and two panels to a portrait screen. The level is landscape, so its camera doesn't carry one.</summary>
public class CameraController(Camera currentMainCamera) : Component
{
    public Node? BottomPanel { get; init; }
    public Node? CenterPanel { get; init; }
    public float DesiredWidth { get; init; } = 7;
    public float HeightOfBottomPanel { get; init; } = 1.5f;
    public float HeightOfTopPanel { get; init; } = 1.5f;
    public bool isIpad { get; init; }
    public float CurrentScale { get; private set; }

    private float SizeForDesiredWidth => DesiredWidth / (2 * Screen.Aspect);

    public void UpdateCameraSize() => SetCameraSize();

    public void SetCameraSize()
    {
        PortraitSetup();
        if (Node.Name != "GCam")
            currentMainCamera.Size = SizeForDesiredWidth;
        else if (Screen.Aspect > 0.6f)
            currentMainCamera.Size += 1;
    }

    protected virtual void PortraitSetup()
    {
        // The larger need wins. With the default sizes, aspect 0.5 needs 7 for the width against
        // 5.25 for the height, so CurrentScale is 1; aspect 0.75 needs about 4.67, so 5.25 wins
        // and the scale is 1.125.
        var half = Math.Max(
            SizeForDesiredWidth,
            (HeightOfTopPanel + HeightOfBottomPanel + DesiredWidth + (isIpad ? 1.5f : 0.5f)) / 2
        );
        CurrentScale = half / SizeForDesiredWidth;
        currentMainCamera.Size = half + (int)Screen.Aspect + 1.4f;

        var view = Screen.View;
        var edge = view.Y + HeightOfBottomPanel * (BottomPanel is null ? 0.5f : CurrentScale);
        BottomPanel?.Rotated(0).Position = new(view.Centre.X, (view.Y + edge) / 2);
        CenterPanel?.Position = new(0, (view.Max.Y - HeightOfTopPanel / 2 + edge) / 2 - 1.39f);
    }

    protected override void OnEnabled() => SetCameraSize();
}
