namespace Brisketvale.Engine;

public sealed partial class ScrollView : IDragHandler, IScrollHandler
{
    // Shares of a value that are left after one frame.
    private const float Glide = 0.967f;
    private const float BrakePastEnd = 0.6f;
    private const float SpringBack = 0.82f;
    private const float SpeedMemory = 0.7f;

    private const float Stiffness = 0.55f;

    // Shares of the view's length, so that they suit canvas pixels and world units alike.
    private const float WheelStep = 0.18f;
    private const float Negligible = 0.0005f;

    /// <summary>Where the drag would have taken the content if it had no ends.</summary>
    private float pulledTo;
    private float offsetLastFrame;

    public bool IsDragging { get; private set; }

    /// <summary>The change of <see cref="Offset"/> per second. Set it to 0 to stop a glide.</summary>
    public float Velocity { get; set; }

    private float ViewLength => Along(Node.Size);

    void IDragHandler.OnDragStart()
    {
        this.KillTweens();
        (IsDragging, Velocity) = (true, 0);
        pulledTo = offsetLastFrame = Offset;
    }

    void IDragHandler.OnDrag(Vector2 delta)
    {
        pulledTo += Vector2.Dot(Node.ToLocal(Node.Position + delta), Forward);
        var end = WithinEnds(pulledTo);
        var pull = (pulledTo - end) * Stiffness;
        Offset = IsElastic && pull != 0 ? end + pull * ViewLength / (ViewLength + Math.Abs(pull)) : end;
    }

    void IDragHandler.OnDragEnd() => IsDragging = false;

    void IScrollHandler.OnScroll(float notches)
    {
        this.KillTweens();
        Velocity = 0;
        Offset = WithinEnds(Offset - notches * WheelStep * ViewLength);
    }

    protected override void OnDisabled() => (IsDragging, Velocity) = (false, 0);

    internal override void OnCopied() => OnDisabled();

    private void Coast()
    {
        if (IsDragging)
        {
            Velocity = float.Lerp((Offset - offsetLastFrame) / Time.UnscaledDelta, Velocity, SpeedMemory);
            offsetLastFrame = Offset;
            return;
        }
        var negligible = Negligible * ViewLength;
        var isCaught = Input.WasPressed && Node.WorldRect.Contains(Input.WorldPosition);
        if (isCaught || Math.Abs(Velocity) * Time.UnscaledDelta < negligible)
            Velocity = 0;
        var next = Offset + Velocity * Time.UnscaledDelta;
        var end = WithinEnds(next);
        Velocity *= next == end ? Glide : BrakePastEnd;
        Offset = IsElastic && Math.Abs(next - end) > negligible ? float.Lerp(end, next, SpringBack) : end;
    }
}
