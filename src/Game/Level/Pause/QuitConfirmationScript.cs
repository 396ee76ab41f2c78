/*
 * Asks for confirmation and then takes the player out of the level. The pause panel opens it with
 * the level still frozen; Stay, close and back return there, while Quit sets the exit flags, puts
 * sound back in order and calls GameCompleteManager. With unlimited play it leaves at once,
 * otherwise it first shows a breaking heart for a second. Since time stands still meanwhile, the
 * animations and the wait run on real time.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>Asks before a level is given up, since the life that it took stays spent.</summary>
public sealed class QuitConfirmationScript : Component
{
    private const float HeartSize = 220;

    private PopOpenCloseAnim popOpenCloseAnim = null!;
    private Label infoText = null!;
    private Label levelHeader = null!;
    private Node heartBeat = null!;
    private Node heartBreak = null!;
    private Node infinityHeart = null!;
    /// <summary>
    /// Set once by QuitGamePlay and not cleared in this class, so a second Quit or a return to the
    /// pause panel is refused while the level is being left.
    /// </summary>
    private bool blockInput;
    private bool hasInfiniteHeart;

    public static QuitConfirmationScript? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>
    /// Static, so the value outlives this component; OnEnabled clears it for the next one.
    /// </summary>
    public static bool isQuit { get; private set; }

    public static Node Create()
    {
        var quit = new QuitConfirmationScript();
        // The heart swells to 1.12 and then 1.08, and is back at its starting size of 1 at 0.5, so
        // the loop joins without a jump.
        var beat = new AnimationClip("Beat", 1).Scale(
            "",
            (0, 1),
            (0.12f, 1.12f),
            (0.24f, 1),
            (0.36f, 1.08f),
            (0.5f, 1)
        );
        // The infinity sign is a child of the beating heart and moves and hides with it. The
        // broken heart waits hidden on the same spot, so swapping the two looks like one heart
        // breaking.
        var content = Well(860, 440)
            .With(
                Icon("icons/heart", HeartSize)
                    .With(
                        new Animator(beat.Looping()) { IsUnscaled = true },
                        Icon("icons/infinity", 130).At(0, 8).Node.Into(out quit.infinityHeart)
                    )
                    .At(0, 80)
                    .Node.Into(out quit.heartBeat),
                BrokenHeart().At(0, 80).Hidden().Into(out quit.heartBreak),
                Readout(Style.Body, 700, 140).At(0, -120).Into(out quit.infoText)
            );
        var frame = Frame(
            Title().Into(out quit.levelHeader),
            quit.OpenPausePanel,
            content,
            RedButton("Quit", quit.QuitGamePlay, 360),
            GreenButton("Stay", quit.OpenPausePanel, 360)
        );
        return Popup(quit, frame, onBack: quit.OpenPausePanel).Into(out quit.popOpenCloseAnim).Node;
    }

    public void OpenPanel()
    {
        FoodHintCanvasScript.SetOnInputBlocker();
        PauseScript.OpenWithAds(popOpenCloseAnim);
    }

    public void ClosePanel() => popOpenCloseAnim.ClosePanel();

    /// <summary>
    /// Closing here does not hide the banner, since the pause panel that has just been opened wants
    /// it shown as well.
    /// </summary>
    public void OpenPausePanel()
    {
        if (blockInput)
            return;
        PauseScript.instance!.OpenPanel();
        ClosePanel();
    }

    public void QuitGamePlay()
    {
        GameUtilities.HideBannerAD(Node);
        if (blockInput)
            return;
        // Set before anything else happens, so the flags already hold during the second that the
        // breaking heart takes.
        StaticGameVariables.IsLevelExited = isQuit = blockInput = true;
        // The pause silenced the effects, and nothing resumes this level any more.
        SoundManager.instance.OrNull()?.TurnOffExtraAudioSources();
        SoundManager.instance.OrNull()?.ResumeGameplayAudio();
        if (hasInfiniteHeart)
        {
            // Names the occasion for the ad before leaving, as the failed panel does with
            // "LevelFailed". The path that costs a life leaves this field alone.
            LevelCompleteAds.instance?.intertitialAdType = "LevelExit";
            Leave();
            return;
        }
        heartBeat.Hide();
        heartBreak.Show();
        SoundManager.Play(AudioClipType.HEART_BREAK);
        // Counted in real seconds, because a wait in game time would not end while Time.Scale is
        // 0.
        CallAfter(Wait.RealSeconds(1), Leave);
    }

    protected override void OnCreated() => instance ??= this;

    protected override void OnEnabled() => isQuit = false;

    protected override void OnStart()
    {
        var (_, level, subLevel) = AlwaysAliveScript.instance.GetCurrentTruck_Level_SublevelValues();
        // The presence of the key decides, not its value. It is read once at the start, so the
        // heart, the text and the way QuitGamePlay leaves agree with each other.
        infinityHeart.Active = hasInfiniteHeart = SPrefs.HasKey(DBKeys.UnlimitedPlayTime);
        infoText.Text = hasInfiniteHeart ? Tr("Really want to quit?") : Tr("Really want to quit? You will lose a life");
        levelHeader.Text = Tr("Level: {0} - {1}", level, subLevel);
    }

    private static void Leave() => GameCompleteManager.instance!.QuitGame(0);

    /// <summary>
    /// The names "Left" and "Right" have to match the paths used in the clip, or the halves would
    /// not move.
    /// </summary>
    private static Node BrokenHeart()
    {
        var crack = new AnimationClip("Break").Eased(Ease.OutBack);
        // The sign mirrors the movement: over 0.4 seconds the left half goes to x -26 and turns by
        // 18, the right half to x 26 and by -18, and both sink by 12.
        foreach (var (half, side) in new[] { ("Left", -1), ("Right", 1) })
            crack.Move(half, (0, 0, 0), (0.4f, side * 26, -12)).Rotate(half, (0, 0), (0.4f, side * -18));
        return new(
            "Broken heart",
            new Animator(crack) { IsUnscaled = true },
            Half("Left", FillKind.FromLeft),
            Half("Right", FillKind.FromRight)
        );

        // Each half is the whole heart picture filled to 0.5 from its own side, so the two
        // together look unbroken until they move.
        static Image Half(string name, FillKind kind) =>
            Icon("icons/heart", HeartSize).Named(name).Set(half => (half.FillKind, half.FillAmount) = (kind, 0.5f));
    }
}
