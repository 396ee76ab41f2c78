/*
 * Sets the scale of the board's node from the room left on screen. OnStart begins a routine that
 * lets three frames pass and then calls ScaleToScreenSize, which can also be called directly or,
 * through WaitAndSetSize, after a delay. SetSizeFit sets the same scale from the camera's aspect
 * alone, so whichever ran last decides the size.
 */
namespace Brisketvale.Game.Startup;

/// <summary>Scales its node, the board of levels, to the room that the menus leave.</summary>
public sealed class LevelGridController(Canvas canvas) : Component
{
    private const float TabletInches = 7;
    private const float TabletShare = 0.9f;
    private const float TabletMargin = 0.5f;
    private const float UnitsPerDoubling = 10;
    private const int SettlingFrames = 3;

    public float cameraAspect { get; init; } = Screen.Aspect;

    public void ScaleToScreenSize()
    {
        if (!canvas.IsLive || MainUIHolder.instance is not { } menus)
            return;
        // The board's own size is multiplied by the canvas scale before it is subtracted; a
        // negative result means that the board does not fit.
        var spare = Screen.View.Size - menus.GetSideUIPixelSize() - Node.Size * canvas.Node.Scale;
        var isTablet = Screen.Size.Length() / Screen.Dpi >= TabletInches;
        // Tablets, known by their diagonal in inches, are fitted by width and the rest by height.
        Node.Scaled(isTablet ? TabletShare * Growth(spare.X - TabletMargin) : Growth(spare.Y));

        // A spare of 0 gives 1, a spare of 5 gives 1.5 and a spare of -2 gives 0.8.
        static float Growth(float spare) => 1 + spare / UnitsPerDoubling;
    }

    /// <summary>
    /// The arms are tried from the top, so each starts where the last one ended: an aspect of 1.6
    /// takes 0.75 and gives a scale of 1.2.
    /// </summary>
    public void SetSizeFit() =>
        Node.Scaled(
            cameraAspect
                * cameraAspect switch
                {
                    <= 1.2f => 1.07f,
                    <= 1.5f => 0.92f,
                    <= 1.8f => 0.75f,
                    <= 2.1f => 0.59f,
                    <= 2.4f => 0.5f,
                    _ => 0.45f,
                }
        );

    public void WaitAndSetSize() => CallAfter(Wait.RealSeconds(0.2f), ScaleToScreenSize);

    protected override void OnStart() => StartRoutine(ScaleOnceSettled());

    private IEnumerator<Wait> ScaleOnceSettled()
    {
        for (var frame = 0; frame < SettlingFrames; frame++)
            yield return Wait.NextFrame;
        ScaleToScreenSize();
    }
}
