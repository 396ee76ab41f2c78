using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Brisketvale.Tests;

/// <summary>A bare stage on a real data folder, with only the components that a test adds and a clock that it turns.</summary>
public sealed class CoreRig : TimeProvider
{
    private const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Static;

    /// <summary>A Friday.</summary>
    public static readonly DateTime Launch = new(2027, 3, 5, 12, 0, 0, DateTimeKind.Utc);

    private readonly string folder;
    private long elapsed;

    private CoreRig(string folder)
    {
        this.folder = folder;
        Stage = new(this, seed: 1);
        Assets.Mount(new FolderAssets(ContentFolder()));
        Log.Written += (level, message, _) => Failures.AddRange(level == LogLevel.Error ? [message] : []);
    }

    public Stage Stage { get; }

    /// <summary>Opened on first use, so that a test can write the settings before.</summary>
    public PlatformServices Platform => Opened ??= Open();

    /// <summary>The device's clock. Setting it passes no real time.</summary>
    public DateTime DeviceTime { get; set; } = Launch;

    /// <summary>Logged failures. Any that are left at the end fail the test.</summary>
    public List<string> Failures { get; } = [];

    public override TimeZoneInfo LocalTimeZone { get; } =
        TimeZoneInfo.CreateCustomTimeZone("+2", TimeSpan.FromHours(2), "", "");
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    private PlatformServices? Opened { get; set; }

    /// <summary>Makes each run a launch of its own, with fresh statics, on one data folder. Runs must capture nothing.</summary>
    public static void Play(params Action<CoreRig>[] runs)
    {
        using var folder = new ScratchDataFolder();
        foreach (var run in runs)
            new FreshContext()
                .LoadFromAssemblyName(typeof(CoreRig).Assembly.GetName())
                .GetType(typeof(CoreRig).FullName!)!
                .GetMethod(nameof(RunInside), Hidden)!
                .CreateDelegate<Action<int, string>>()(run.Method.MetadataToken, folder.Root);
    }

    public override DateTimeOffset GetUtcNow() => DeviceTime;

    public override long GetTimestamp() => elapsed;

    /// <summary>Writes a file of the data folder, and answers its path.</summary>
    public string Write(string file, string text)
    {
        var path = Path.Join(folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>Lays a file over the game's content.</summary>
    public void Content(string file, string text)
    {
        Write($"content/{file}", text);
        Assets.Mount(new FolderAssets(Path.Join(folder, "content")));
    }

    public T Add<T>(T component)
        where T : Component
    {
        _ = Platform;
        new Node(typeof(T).Name, component).Spawn();
        return component;
    }

    public void Pass(double seconds)
    {
        const long frame = TimeSpan.TicksPerSecond / Time.StepsPerSecond + 1;
        for (var frames = Math.Ceiling(seconds * Time.StepsPerSecond); frames > 0; frames--)
        {
            elapsed += frame;
            DeviceTime = DeviceTime.AddTicks(frame);
            Stage.Run(Platform.BeginFrame);
            Stage.Step();
            Platform.EndFrame();
        }
    }

    private static void RunInside(int token, string folder)
    {
        var run = typeof(CoreRig).Module.ResolveMethod(token)!;
        var closure = run.IsStatic ? null : Activator.CreateInstance(run.DeclaringType!);
        var rig = new CoreRig(folder);
        try
        {
            rig.Stage.Run(() => run.Invoke(closure, BindingFlags.DoNotWrapExceptions, null, [rig], null));
            Assert.Empty(rig.Failures);
            rig.Opened?.EndFrame();
        }
        finally
        {
            rig.Opened?.Dispose();
        }
    }

    private static string ContentFolder([CallerFilePath] string source = "") =>
        Path.Join(Path.GetDirectoryName(source), "../../../content");

    private PlatformServices Open()
    {
        var platform = PlatformServices.Open(new(folder, this) { Locale = "fr-CA" });
        Services.Use(platform);
        return platform;
    }

    private sealed class FreshContext() : AssemblyLoadContext(isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name) =>
            name.Name!.StartsWith("Brisketvale.")
                ? LoadFromAssemblyPath(Path.Join(AppContext.BaseDirectory, $"{name.Name}.dll"))
                : null;
    }
}
