/*
 * Counts updates over an interval, turns them into a rate, sorts the rate into one of three states
 * and tells the display and the subscribers. OnCreated registers the kept instance, OnStart marks
 * the beginning of the first interval, and OnUpdate does the measuring from then on. Thresholds
 * and colours are public fields read at each measurement, so a change to them shows at the next
 * one. Whether the leaderboard is open affects only the logging; the measuring goes on either way.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Social;

public enum PerformanceState
{
    Good = 0,
    Warning = 1,
    Critical = 2,
}

/// <summary>
/// Measures the frames per second once a second and tells good from warning and critical. It has no display of its
/// own: a rate text and an indicator, when given, show the rate and the state's colour.
/// </summary>
public sealed class FrameRateMonitor : Component
{
    private static FrameRateMonitor instance = null!;

    public static FrameRateMonitor? Instance => instance.OrNull();

    public bool enableMonitoring = true;
    public float updateInterval = 1;
    public float targetFrameRate = 60;
    public float warningThreshold = 45;
    public float criticalThreshold = 30;

    public Label? fpsDisplay;
    public Image? performanceIndicator;
    public Color goodPerformanceColor = new(0, 1, 0);
    public Color warningPerformanceColor = new(1, 235 / 255f, 4 / 255f);
    public Color criticalPerformanceColor = new(1, 0, 0);

    public float currentFPS { get; private set; }
    public PerformanceState currentState { get; private set; } = PerformanceState.Good;

    private float frameCount;
    private double timeLastUpdate;
    private bool isLeaderboardOpen;

    public event Action<float>? OnFPSChanged;
    public event Action<PerformanceState>? OnPerformanceStateChanged;

    public static Node Create() => new(nameof(FrameRateMonitor), new FrameRateMonitor());

    public float GetCurrentFPS() => currentFPS;

    public PerformanceState GetCurrentPerformanceState() => currentState;

    public void SetLeaderboardOpen(bool isOpen)
    {
        isLeaderboardOpen = isOpen;
        DebugClass.DebugNormalMessage($"Leaderboard {(isOpen ? "opened" : "closed")}. Current FPS: {currentFPS:F1}");
    }

    public void LogPerformanceReport() =>
        DebugClass.DebugNormalMessage(
            "Performance Report:\n"
                + $"Current FPS: {currentFPS:F1}\n"
                + $"Target FPS: {targetFrameRate}\n"
                + $"Performance State: {currentState}\n"
                + $"Leaderboard Open: {isLeaderboardOpen}"
        );

    /// <summary>
    /// Each threshold belongs to the better state: with 45 and 30, a rate of 45 is Good, 44.9 and
    /// 30 are Warning, and 29.9 is Critical. The warning threshold is tested first, so it must lie
    /// above the critical one for Warning to occur at all.
    /// </summary>
    public static PerformanceState StateOf(float fps, float warning, float critical) =>
        fps >= warning ? PerformanceState.Good
        : fps >= critical ? PerformanceState.Warning
        : PerformanceState.Critical;

    protected override void OnCreated() => Singleton.KeepAlive(ref instance, this);

    protected override void OnStart()
    {
        timeLastUpdate = Time.Real;
        TargetFrameRate.Ask(targetFrameRate);
    }

    protected override void OnUpdate()
    {
        if (!enableMonitoring)
            return;
        frameCount++;
        var now = Time.Real;
        if (now < timeLastUpdate + updateInterval)
            return;
        // Divides by the time that really passed, not by updateInterval, since the check above
        // succeeds on the first update at or past the mark: 61 frames in 1.02 seconds give about
        // 59.8.
        currentFPS = (float)(frameCount / (now - timeLastUpdate));
        (frameCount, timeLastUpdate) = (0, now);
        var state = StateOf(currentFPS, warningThreshold, criticalThreshold);
        // The state event fires only on a change, while the rate event below fires at every
        // measurement. A rate that stays Critical therefore logs one warning, not one a second.
        if (state != currentState)
        {
            currentState = state;
            OnPerformanceStateChanged?.Invoke(state);
            if (isLeaderboardOpen && state != PerformanceState.Good)
                DebugClass.DebugWarningMessage(
                    $"Performance Warning: FPS dropped to {currentFPS:F1} while leaderboard is open"
                );
        }
        UpdateDisplay();
        OnFPSChanged?.Invoke(currentFPS);
    }

    private void UpdateDisplay()
    {
        fpsDisplay?.Text = $"FPS: {currentFPS:F1}";
        performanceIndicator?.Color = currentState switch
        {
            PerformanceState.Good => goodPerformanceColor,
            PerformanceState.Warning => warningPerformanceColor,
            _ => criticalPerformanceColor,
        };
    }
}
