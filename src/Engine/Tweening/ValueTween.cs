namespace Brisketvale.Engine;

/// <summary>A tween of one number, point or colour. Its start value is read when it begins.</summary>
public sealed class ValueTween : Tween
{
    private readonly Func<Vector4> read;
    private readonly Action<Vector4> write;
    private Route route = Routes.Straight;
    private Vector4? start;
    private Vector4 end;
    private bool isRelative;

    private ValueTween(SceneObject owner, Func<Vector4> read, Action<Vector4> write, Vector4 end, float seconds)
        : base(owner)
    {
        (this.read, this.write, this.end) = (read, write, end);
        Duration = Math.Max(0, seconds);
        Ease = Ease.OutQuad;
    }

    /// <summary>Where the value is at some progress from its start to its end.</summary>
    internal delegate Vector4 Route(Vector4 start, Vector4 end, float progress);

    /// <summary>Takes the target as an offset from the start value.</summary>
    public ValueTween Relative()
    {
        isRelative = true;
        return this;
    }

    /// <summary>Jumps to the target now, and travels back to the present value.</summary>
    public ValueTween From()
    {
        var (present, target) = (read(), end);
        end = present;
        var from = isRelative ? present + target : target;
        isRelative = false;
        return StartAt(from);
    }

    /// <summary>Jumps to <paramref name="value"/> now, and starts from there.</summary>
    public ValueTween From(float value) => StartAt(value.ToLanes());

    /// <inheritdoc cref="From(float)"/>
    public ValueTween From(Vector2 value) => StartAt(value.ToLanes());

    /// <inheritdoc cref="From(float)"/>
    public ValueTween From(Color value) => StartAt(value.ToLanes());

    internal static ValueTween Of(SceneObject owner, Func<float> read, Action<float> write, float to, float seconds) =>
        new(owner, () => read().ToLanes(), lanes => write(lanes.X), to.ToLanes(), seconds);

    internal static ValueTween Of(
        SceneObject owner,
        Func<Vector2> read,
        Action<Vector2> write,
        Vector2 to,
        float seconds
    ) => new(owner, () => read().ToLanes(), lanes => write(lanes.ToPoint()), to.ToLanes(), seconds);

    internal static ValueTween Of(SceneObject owner, Func<Color> read, Action<Color> write, Color to, float seconds) =>
        new(owner, () => read().ToLanes(), lanes => write(lanes.ToColor()), to.ToLanes(), seconds);

    internal ValueTween Along(Route way)
    {
        route = way;
        return this;
    }

    private protected override void Begin()
    {
        start ??= read();
        if (isRelative)
            end += start.Value;
    }

    private protected override void ShowProgress(float progress) => write(route(start!.Value, end, progress));

    private ValueTween StartAt(Vector4 value)
    {
        start = value;
        write(value);
        return this;
    }
}
