namespace Brisketvale.Game.UI;

/// <summary>A curve-driven press, in unscaled time, that may also run the button's action.</summary>
public sealed class ButtonClickEffect(Curve xCurve, Curve yCurve, Action? click = null) : Component, IPressHandler
{
    private Routine? running;
    private Vector2 mouseStartPos;

    /// <summary>What is scaled, when not this node.</summary>
    public Node? me { get; set; }

    /// <summary>The animation's length in seconds: a higher value is slower.</summary>
    public float speed { get; set; } = 0.25f;
    public bool reanimateOnPress { get; set; } = true;
    public bool execute { get; set; } = true;
    public bool executeAfterAnimation { get; set; }
    public bool playSound { get; set; }

    /// <summary>How far, in screen pixels, the pointer may move during a tap.</summary>
    public float difference { get; set; } = 10;
    public Signal onClicked { get; } = new(click);
    public Vector2 startSize { get; set; } = new(0.5f);
    public Vector2 endSize { get; set; } = new(1.5f);
    public bool isAnimating => running is { IsRunning: true };

    public void RegisterMousePosition() => mouseStartPos = Input.Position;

    public void Play()
    {
        if (!Node.IsShown || (isAnimating && !reanimateOnPress))
            return;
        running?.Stop();
        if (playSound)
            SoundManager.Play(AudioClipType.LevelSelectionTap);
        running = StartRoutine(Animate());
    }

    void IPressHandler.OnPress() => RegisterMousePosition();

    void IPressHandler.OnRelease()
    {
        if (Vector2.Distance(Input.Position, mouseStartPos) <= difference)
            Play();
    }

    private IEnumerator<Wait> Animate()
    {
        if (!executeAfterAnimation)
            Execute();
        for (var t = 0f; t < 1; )
        {
            t = Math.Min(1, t + Time.UnscaledDelta / speed);
            (me ?? Node).Scale = CurveScaling.Between(xCurve, yCurve, startSize, endSize, t);
            yield return Wait.NextFrame;
        }
        if (executeAfterAnimation)
            Execute();
    }

    private void Execute()
    {
        if (execute && Node.Get<Button>() is { Interactable: true })
            onClicked.Raise();
    }
}
