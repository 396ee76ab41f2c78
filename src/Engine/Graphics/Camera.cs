namespace Brisketvale.Engine;

/// <summary>An orthographic view of the world, centred on its node.</summary>
public sealed class Camera(float size = Camera.DefaultSize) : Component
{
    /// <summary>A hundred pixels to the unit.</summary>
    public const float DefaultSize = 5.4f;

    /// <summary>The camera shown last.</summary>
    public static Camera? Main => Stage.Current.Cameras is [.., var last] ? last : null;

    /// <summary>Half the view's height, in world units.</summary>
    public float Size
    {
        get;
        set
        {
            field = value;
            Stage.Current.FitCanvases();
        }
    } = size;

    internal override void OnShownChanged(bool isShown)
    {
        Stage.Current.Cameras.Remove(this);
        if (isShown)
            Stage.Current.Cameras.Add(this);
        Stage.Current.FitCanvases();
    }
}
