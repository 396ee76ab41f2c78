/*
 * Builds the pause button and the panel behind it, and slides in the touch mode button whenever
 * the panel opens. The two private exits at the end both call ResumeGamePlay and differ in whether
 * the boosters selected on the panel are applied.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Kitchen;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

public sealed partial class PauseScript
{
    /// <summary>
    /// The tween changes y alone, from 300 to 0, so the x given here is also where the button comes
    /// to rest.
    /// </summary>
    private static readonly Vector2 TouchModeStart = new(-759.2f, 300);

    public PopOpenCloseAnim popOpenCloseAnim = null!;
    public Node PauseBtn = null!;

    private Label levelTxt = null!;
    private Node touchModeRect = null!;
    private Label touchCount = null!;
    /// <summary>
    /// Kept so that a new opening can stop a slide that is still running.
    /// </summary>
    private Tween? touchModeSequence;

    public static Node Create()
    {
        var pause = new PauseScript();
        var content = Column(
            20,
            SettingSwitch.CreateAll(SettingSwitch.FlipNotification),
            Well(1060, 250)
                .With(
                    Text(Style.Heading, "Boosters", 600).At(0, 88),
                    new Node(
                        "Boosters",
                        pause.NoBurnBooster.At(-330, 0),
                        pause.TwoXBooster.At(-110, 0),
                        pause.InstaCookBooster.At(110, 0),
                        pause.AutoServeBooster.At(330, 0)
                    ).At(0, -24)
                )
        );
        // The close button and the back action share Dismiss, so leaving that way spends no
        // booster. The touch mode button ignores the frame's layout because SlideInTouchMode sets
        // its position.
        var frame = Frame(
                Title().Into(out pause.levelTxt),
                pause.Dismiss,
                content,
                RedButton("Quit", pause.OpenQuitConfirmation, 360),
                GreenButton("Resume", pause.Resume, 460)
            )
            .With(pause.TouchMode().With(new IgnoreLayout()).Into(out pause.touchModeRect));
        return new(
            "Pause",
            new Canvas(),
            RoundButton("icons/pause", pause.PauseGamePlay, 104)
                .Anchored(Anchor.TopRight, -78, -76)
                .Node.Into(out pause.PauseBtn),
            BannerAdDisplay
                .Join(Popup(pause, frame, onBack: pause.Dismiss), BannedAdPopupTypes.PausePanel)
                .Into(out pause.popOpenCloseAnim)
        );
    }

    private static void OpenTouchMode() => MoveToDustbinTouchMode.instance?.OpenPanel();

    /// <summary>
    /// The badge label caught here is filled at each opening, and OnStart also hands it to
    /// MoveToDustbinTouchMode.
    /// </summary>
    private Node TouchMode() =>
        new(
            "Touch mode",
            RoundButton("icons/trash", OpenTouchMode, 150, "orange")
                .With(Badge("green", out touchCount).Anchored(Anchor.TopRight, -14, -14)),
            Plaque(Text(Style.Caption, "Touch mode", 210)).At(0, -104)
        );

    private void SlideInTouchMode()
    {
        touchCount.Text = Numbers.Count(MoveToDustbinTouchMode.TouchCount);
        // Without this, closing and reopening the panel quickly would leave two sequences moving
        // and showing the same node.
        touchModeSequence?.Kill();
        // The button is hidden for one second and then slides for 0.3, so it rests after 1.3
        // seconds. Unscaled is needed because the pause holds Time.Scale at 0.
        touchModeSequence = Tween
            .Sequence(touchModeRect.At(TouchModeStart).Hidden())
            .AppendInterval(1)
            .AppendCallback(touchModeRect.Show)
            .Append(touchModeRect.MoveAnchoredYTo(0, 0.3f))
            .Unscaled();
    }

    private void Resume() => ResumeGamePlay(applyBoosterSetting: true);

    private void Dismiss() => ResumeGamePlay(applyBoosterSetting: false);
}
