/*
 * Sizes a camera's view to the screen's aspect around a required area, then shifts it off an edge
 * of the permitted area that it overhangs.
 */
namespace Brisketvale.Game.Startup;

/// <summary>Fits a camera so that it shows all of one area and, where it can, nothing beyond a larger one.</summary>
public sealed class CameraBoundSetter(Camera targetCameraToSet, Rect minAllowBounds, Rect maxAllowBounds) : Component
{
    public static CameraBoundSetter? Instance
    {
        get => field.OrNull();
        private set;
    }

    public float MinAllowAspect => minAllowBounds.Width / minAllowBounds.Height;
    public float MaxAllowAspect => maxAllowBounds.Width / maxAllowBounds.Height;

    public void SetCameraBounds()
    {
        // An area 20 wide and 8 high on a screen of aspect 2 needs height 10, since 20 / 2 exceeds
        // 8.
        var height = Math.Max(minAllowBounds.Height, minAllowBounds.Width / Screen.Aspect);
        var view = Rect.Around(minAllowBounds.Centre, new(height * Screen.Aspect, height));
        // A view starting at -6 against a limit of -5 shifts by +1; an edge that is not overhung
        // adds zero.
        var backInside =
            Vector2.Max(maxAllowBounds.Min - view.Min, Vector2.Zero)
            + Vector2.Min(maxAllowBounds.Max - view.Max, Vector2.Zero);
        targetCameraToSet.Size = height / 2;
        targetCameraToSet.Node.Position = view.Centre + backInside;
    }

    protected override void OnCreated() => Instance = this;
}
