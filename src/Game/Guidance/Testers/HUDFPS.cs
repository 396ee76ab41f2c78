/*
 * Measures the frame rate and writes it with other figures into a label, on testers' devices only.
 * Create builds the label and its component together, OnStart decides whether the node stays
 * active, and OnUpdate then measures and formats in every frame. The text is rebuilt each frame,
 * but the frame rate in it changes only once per updateInterval.
 */
using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.Level;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>Figures for testers in the upper left corner: frame rate, times and memory, or the database's counts.</summary>
public sealed class HUDFPS(IHardwareFigures device) : Component
{
    private const float Megabyte = 1_000_000;
    private static readonly TextStyle style = Style.Small.OfSize(24).Left().Coloured(new(0, 1, 0, 1));

    private Label text = null!;
    /// <summary>
    /// Sum of the rates of single frames since the last average; it is reset together with frame
    /// and timeleft.
    /// </summary>
    private float accum;
    private int frame;
    private float timeleft;
    private string fpsString = "";

    public static HUDFPS? debugHUD
    {
        get => field.OrNull();
        private set;
    }

    public float updateInterval { get; init; } = 0.5f;
    /// <summary>
    /// Takes precedence over isCheckFirebaseCount: the database's counts appear only when this is
    /// false.
    /// </summary>
    public bool isCheckMemoryProfiling { get; init; } = true;
    public bool isCheckFirebaseCount { get; init; }
    public bool hasZqvStore { get; private set; }
    public bool isLiveAdTesting { get; private set; }
    public float fpsTest { get; private set; }
    public string formatstring { get; private set; } = "";

    public static Label Create()
    {
        var hud = new HUDFPS(new ProcessFigures());
        // Into stores the label in text, which OnUpdate writes to, so a HUD needs to be built
        // through here.
        return Readout(style, 460, 360)
            .Into(out hud.text)
            .With(hud)
            .Named(nameof(HUDFPS))
            .Pivoted(Anchor.TopLeft)
            .Anchored(Anchor.TopLeft, 10, -70);
    }

    /// <summary>
    /// The first HUD keeps the slot; a later one takes it only if debugHUD reads as null by then.
    /// </summary>
    protected override void OnCreated() => debugHUD ??= this;

    protected override void OnStart()
    {
        hasZqvStore = CheckZQV_STORE.IsTester();
        // Read once, so a changed toggle reaches only a HUD that starts afterwards.
        isLiveAdTesting = SPrefs.GetInt("AdToggle") == 1;
        // Without this the first frame would already end an interval, and the first average would
        // rest on a single frame.
        timeleft = updateInterval;
        Node.Active = hasZqvStore;
    }

    protected override void OnUpdate()
    {
        // During live ad testing the node stays active, but the label is no longer written.
        if (!hasZqvStore || isLiveAdTesting)
            return;
        Measure();
        text.Text = formatstring = Format();
    }

    /// <summary>
    /// Averages the rates of single frames, which differs from frames divided by time. With an
    /// interval of 0.5 at normal scale, frames of 0.1 s and 0.5 s give 10 and 2, so fpsTest is 12 /
    /// 2 = 6.
    /// </summary>
    private void Measure()
    {
        timeleft -= Time.UnscaledDelta;
        // The countdown ignores the time scale but the rate is multiplied by it, so a game paused
        // at scale 0 adds 0.
        accum += Time.Scale / Time.UnscaledDelta;
        frame++;
        if (timeleft > 0)
            return;
        fpsTest = accum / frame;
        fpsString = fpsTest.ToString("0.000", CultureInfo.InvariantCulture);
        (accum, frame, timeleft) = (0, 0, updateInterval);
    }

    private string Format()
    {
        var (shortest, longest) = (
            GameTimeRecord.GetUserMinLevelPlayedTime(),
            GameTimeRecord.GetUserMaxLevelPlayedTime()
        );
        // The third figure is the midpoint of the two extremes, not a mean over the levels played:
        // 10 and 30 give "10s,30s=>20s".
        var PlayTimeString = $"{shortest}s,{longest}s=>{(shortest + longest) / 2}s";
        var TimeSinceStart = $"{GameTimeRecord.TimeSinceStart}s";
        var GameTimeString = $"{GameController.TestGameTime.ToString("0.00", CultureInfo.InvariantCulture)}s";
        var ServerTimeString = GameUtilities.GetDateTimeNow.ToString(CultureInfo.InvariantCulture);
        if (isCheckMemoryProfiling)
        {
            // Unused memory is held at 0 when more is used than reserved. The allocated total
            // includes memory already collected, so it does not fall. The casts drop fractions:
            // 1,999,999 bytes show as 1M.
            var (used, reserved) = (device.AllocatedBytes, device.ReservedBytes);
            return string.Format(
                CultureInfo.InvariantCulture,
                "monoUsedMemory: {0}M\nreservedMemory: {1}M\nunusedServedMemory: {2}M\nallocatedMemory: {3}M\n\nFPS: {4}\nTimeSinceStart: {5}\nGameTime: {6}\nPlayTime(Min,Max,Avg): {7}\nDateTime: {8}",
                (long)(used / Megabyte),
                (long)(reserved / Megabyte),
                (long)(Math.Max(0, reserved - used) / Megabyte),
                (long)(GC.GetTotalAllocatedBytes() / Megabyte),
                fpsString,
                TimeSinceStart,
                GameTimeString,
                PlayTimeString,
                ServerTimeString
            );
        }
        return isCheckFirebaseCount
            ? string.Format(
                CultureInfo.InvariantCulture,
                "FPS: {0}\nTimeSinceStart: {1}\nReadCount: {2}\nUpdateCount: {3}\nDeleteCount: {4}",
                fpsString,
                TimeSinceStart,
                DBKeys.readCount,
                DBKeys.updateCount,
                DBKeys.deleteCount
            )
            : string.Format(
                CultureInfo.InvariantCulture,
                "FPS: {0}\nTimeSinceStart: {1}\nGametime: {2}\nPlayTime(Min,Max,Avg): {3}\nDateTime: {4}",
                fpsString,
                TimeSinceStart,
                GameTimeString,
                PlayTimeString,
                ServerTimeString
            );
    }
}
