namespace Brisketvale.Game.UI;

/// <summary>How the screen compares with the one that the game was designed for.</summary>
public class BaseScreenDetails : Component
{
    private const float PixelsPerUnit = 100;
    private const float TabletInches = 7;

    public Vector2 desiredSize { get; set; } = new(2424, 1080);

    /// <summary>In world units, as is the width.</summary>
    public float GetScreenHeight() => Screen.View.Height;

    public float GetScreenWidth() => Screen.View.Width;

    /// <summary>Whether the screen is narrower than the design.</summary>
    public bool IsRatioNormalized() => desiredSize.X / desiredSize.Y > Screen.Aspect;

    public bool IsTabletDevice() => Screen.Size.Length() / Screen.Dpi >= TabletInches;

    protected float GetOrthographicSizeHeight() => desiredSize.Y / PixelsPerUnit / 2;

    protected float GetOrthographicSizeWidth() => desiredSize.X / PixelsPerUnit / Screen.Aspect / 2;
}

/// <summary>Sizes the camera so that the view never shows more than the design area.</summary>
public sealed class CameraSizeResolver : BaseScreenDetails
{
    protected override void OnCreated() =>
        Camera.Main?.Size = IsRatioNormalized() ? GetOrthographicSizeHeight() : GetOrthographicSizeWidth();
}
