namespace Brisketvale.Engine;

/// <summary>A scene change under way. While activation is held back, its progress stays at 0.9.</summary>
[Copy(CopyAs.Nothing)]
public sealed class SceneLoad(Func<Node> build)
{
    public const float Ready = 0.9f;

    public bool AllowActivation { get; set; }
    public float Progress { get; internal set; }
    public bool IsDone => Progress >= 1;

    /// <summary>Why the scene could not be built. The old scene then stays.</summary>
    public Exception? Failure { get; internal set; }

    internal Func<Node> Build { get; } = build;
}
