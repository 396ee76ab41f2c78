namespace Brisketvale.Tests;

/// <summary>
/// A fresh, empty stage on a manual clock. The engine's statics are shared, so these tests run one at a time.
/// A logged failure that the test did not take fails it.
/// </summary>
[Collection(nameof(StageFixture))]
public abstract class StageFixture : IDisposable
{
    private readonly SteppedClock clock = new();
    private readonly List<string> failures = [];
    private readonly List<string> notes = [];

    protected StageFixture()
    {
        Restart(seed: 1);
        Log.Written += Record;
    }

    protected static Stage Stage => Stage.Current;

    public void Dispose()
    {
        Log.Written -= Record;
        GC.SuppressFinalize(this);
        Assert.Empty(failures);
    }

    protected static void Near(float expected, float actual) => Assert.Equal(expected, actual, tolerance: 0.002f);

    protected static void Near(float x, float y, Vector2 actual) =>
        Assert.True(Vector2.Distance(new(x, y), actual) < 0.01f, $"Expected <{x}, {y}> but was {actual}.");

    /// <summary>Spawns the pieces on a canvas, where one unit is one screen pixel from the middle.</summary>
    protected static Node OnCanvas(params SceneObject[] pieces) =>
        new Node("Canvas", new Canvas()).With(pieces).Spawn();

    protected static Vector2 FromMiddle(float x, float y) => Screen.Size / 2 + new Vector2(x, y);

    /// <summary>A plain picture of its own, which needs none of the game's content.</summary>
    protected static Picture Square(string name)
    {
        Assets.Mount(new SquareSource($"art/squares/{name}.svg"));
        return Art.Get($"squares/{name}");
    }

    protected void Restart(int seed) => _ = new Stage(clock, seed);

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            clock.Pass(1.0 / Time.StepsPerSecond);
            Stage.Step();
        }
    }

    protected void Run(float seconds) => Step((int)float.Round(seconds * Time.StepsPerSecond));

    /// <summary>Lets real time pass without a frame, as while the window is minimised.</summary>
    protected void Sleep(double seconds) => clock.Pass(seconds);

    protected void Click(float x = 0, float y = 0)
    {
        Stage.Input.Press(FromMiddle(x, y));
        Stage.Input.Release(FromMiddle(x, y));
        Step(2);
    }

    /// <summary>Presses the middle of the screen and moves by the same amount in each frame, without letting go.</summary>
    protected Vector2 Drag(Vector2 perFrame, int frames)
    {
        var at = FromMiddle(0, 0);
        Stage.Input.Press(at);
        Step();
        for (var i = 0; i < frames; i++)
        {
            Stage.Input.Move(at += perFrame);
            Step();
        }
        return at;
    }

    protected void Note(string what) => notes.Add(what);

    protected Action Noting(string what) => () => Note(what);

    /// <summary>Checks all that was noted since the last check, separated by commas.</summary>
    protected void Noted(string expected)
    {
        Assert.Equal(expected, string.Join(", ", notes));
        notes.Clear();
    }

    protected void ForgetNotes() => notes.Clear();

    protected List<string> TakeFailures()
    {
        List<string> taken = [.. failures];
        failures.Clear();
        return taken;
    }

    private void Record(LogLevel level, string message, Exception? failure)
    {
        if (level == LogLevel.Error)
            failures.Add(failure?.Message ?? message);
    }

    private sealed class SquareSource(string file) : IAssetSource
    {
        public byte[]? Read(string path) =>
            path == file
                ? [.. """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><path d="M0 0h8v8H0z"/></svg>"""u8]
                : null;

        public IEnumerable<string> List(string folder) => [];
    }

    private sealed class SteppedClock : TimeProvider
    {
        private static readonly DateTimeOffset Launch = new(2030, 1, 1, 23, 0, 0, TimeSpan.Zero);
        private double seconds;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;
        public override TimeZoneInfo LocalTimeZone { get; } =
            TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null);

        public void Pass(double more) => seconds += more;

        public override long GetTimestamp() => (long)(seconds * TimestampFrequency);

        public override DateTimeOffset GetUtcNow() => Launch.AddSeconds(seconds);
    }
}
