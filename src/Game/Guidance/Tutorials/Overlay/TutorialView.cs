using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>The overlay that shows every tutorial step. It runs on real time, so it works while the game stands still.</summary>
public sealed partial class TutorialView : Component
{
    private const string TermPrefix = "TutorialData/";
    private const float animTime = 0.6f;
    private const float animLoopTime = 1;

    private static readonly Vector2 Squashed = new(0.8f, 0.2f);
    private static readonly Curve scaleCurve = new((0, 0), (0.6f, 1.08f), (1, 1)) { Ease = Ease.OutSine };
    private static readonly Curve scaleLoopCurve = new((0, 1), (0.5f, 1.08f), (1, 1)) { Ease = Ease.InOutSine };

    private TutorialViewData data = new();
    private Action? actionClick;
    private Action? screenClick;
    private Action? skipClick;
    private Vector2 initialGoSkipPoss;

    // Each step's view counts, so that two steps that prompt alike are each logged.
    private int views;
    private (int, string?, int, int) lastPrompt;
    private (int, string?, int, int) loggedPrompt;

    public static event Action? OnSkipBtnPossChange;

    /// <summary>Raised one frame after a circle is shown: the station under it may now be tapped.</summary>
    public static event Action<bool>? onCircleButtonEnable;

    /// <summary>The one overlay, on the always-alive canvas.</summary>
    public static TutorialView Common => CommonPanelHandler.instance!.tutorialView;

    public void ShowView(TutorialViewData data, Action? actionCircleClick)
    {
        (this.data, actionClick) = (data, actionCircleClick);
        views++;
        Node.Show();
        SetView();
    }

    public void HideView() => Node.Hide();

    public void OnCircleClick() => actionClick?.Invoke();

    public void OnScreenClick() => screenClick?.Invoke();

    public void OnSkipClick() => skipClick?.Invoke();

    public void SetSkipClickAction(Action? action) => skipClick = action;

    public void SetScreenClickAction(Action? action) => screenClick = action;

    /// <summary>Puts every piece on its target.</summary>
    public void ResetPositions()
    {
        Place(goCircle, data.transformCircleTarget, data.circleOffset);
        Place(goCircleRing, data.transformCircleTarget, data.circleOffset);
        Place(goSecondaryCircle, data.transformSecondaryCircleTarget, Vector2.Zero);
        Place(goHand, data.transformHandTarget, data.handOffset);
        FindKeptClear();
        if (goHand.Active)
            PointingHand.Orient(
                goHand,
                HandUpright,
                HiddenByHand,
                data.transformHandTarget.Exists() ? PointingHand.AreaOf(data.transformHandTarget!) : default
            );
        goMsg.Position = data.transformMsgTarget?.Position ?? Vector2.Zero;
        goMsg.LocalPosition += data.msgOffset;
        PlaceSkip();
        if (goMsg.Active)
            PlaceMessage();
    }

    private Vector2 HandUpright => data.handScale * new Vector2(data.flipHand ? -1 : 1, 1);

    public void DoRingLoopingAnimation()
    {
        var (ring, circle) = (goCircleRing.Scale, goCircle.Scale);
        Tween
            .Value(
                this,
                0,
                1,
                animLoopTime,
                progress =>
                    (goCircleRing.Scale, goCircle.Scale) = (
                        ring * scaleLoopCurve.At(progress),
                        circle * scaleLoopCurve.At(progress)
                    )
            )
            .Eased(Ease.Linear)
            .Unscaled()
            .Loops(Tween.Forever);
    }

    protected override void OnCreated() => initialGoSkipPoss = goSkipBtn.AnchoredPosition;

    // Targets move: a popup may still be springing open when its button is pointed at.
    protected override void OnLateUpdate()
    {
        ResetPositions();
        LogPrompt();
    }

    /// <summary>Lowers the chef beside a message high on the screen, so that his hat hides no meter.</summary>
    private void KeepChefBelowMeters()
    {
        // Where the message ends once it has sprung open.
        var scale = data.scaleValue.Y;
        var highest = (Node.Rect.Max.Y - MeterRoom - goMsg.LocalPosition.Y) / scale - ChefRig.Height / 2 * ChefScale;
        goChef.AnchoredPosition = ChefPlace with { Y = Math.Min(ChefPlace.Y, highest) };
    }

    private static void Place(Node piece, Node? target, Vector2 offset)
    {
        if (target.Exists())
            piece.LocalPosition = piece.Parent!.ToLocal(target.Position) + offset;
    }

    private void SetView()
    {
        this.KillTweens();
        StopAllRoutines();
        imageRayCastBlocker.Node.Active = data.blockBG;
        imageBg.Node.Active = data.showBlackBG;
        imageBg.CatchesPresses = data.blockBlackBG;
        goScreen.Active = data.getTapFromScreen;
        SetMessage();
        SetPointers();
        SetSkipButton();
        PlanShapes();
        ResetPositions();
    }

    /// <summary>
    /// Says where the step wants its tap, from the screen's upper left, once the prompt stands still, so that a run of
    /// the real window can follow the hand. A step may show its hand some time after it starts.
    /// </summary>
    private void LogPrompt()
    {
        var (kind, prompt) =
            goHand.IsShown ? ("tap", goHand)
            : goTapToContinue.IsShown ? ("continue", goTapToContinue)
            : default;
        var (x, y) = prompt is null ? default : SpotOf(prompt);
        var shown = (views, kind, x, y);
        if (prompt is not null && shown == lastPrompt && shown != loggedPrompt)
        {
            LogPrompt(kind, (x, y));
            loggedPrompt = shown;
        }
        lastPrompt = shown;
    }

    /// <summary>Where a prompt wants its tap, in whole pixels from the screen's upper left.</summary>
    internal static (int X, int Y) SpotOf(Node prompt)
    {
        var at = Screen.FromWorld(prompt.Position);
        return ((int)at.X, (int)(Screen.Size.Y - at.Y));
    }

    /// <summary>The line that a run of the real window follows: "tap" where a hand points, "continue" on its text.</summary>
    internal static void LogPrompt(string kind, (int X, int Y) at) =>
        Log.Info($"Tutorial prompt: {kind} at {at.X},{at.Y}.");

    private void SetMessage()
    {
        goMsg.Active = data.showMsg;
        goTapToContinue.Active = data.showMsg && data.showTapToContinue;
        if (!data.showMsg)
            return;
        textMsgLocalize.Text = Tr(TermPrefix + data.msgTerm);
        goMsg.Size = data.transformMsgScale;
        goMsg.Scale = data.hasScale ? data.scaleValue : Squashed;
        Tween
            .Value(this, Squashed, data.scaleValue, animTime / 2, scale => goMsg.Scale = scale)
            .Eased(scaleCurve)
            .Unscaled();
        SoundManager.Play(AudioClipType.PanelsOpenClose);
    }

    private void SetPointers()
    {
        goCircle.Active = data.showCircle && data.showBlackBG;
        goCircleRing.Active = data.showCircleRing;
        goCircle.Scale = goCircleRing.Scale = data.circleScale;
        goSecondaryCircle.Active = data.showSecondaryCircle;
        goSecondaryCircle.Scale = data.secondaryCircleScale;
        goHand.Active = data.showHand;
        goHand.Rotation = data.handRotation;
        goHand.Scale = HandUpright;
        if (data.showCircle)
            StartRoutine(EnableCircle());
    }

    private static IEnumerator<Wait> EnableCircle()
    {
        yield return Wait.NextFrame;
        onCircleButtonEnable?.Invoke(true);
    }

    private void SetSkipButton()
    {
        goSkipBtn.Active = data.wantToShowSkipBtn && data.blockBG;
        if (data is { wantToShowSkipBtn: true, flipPoss: true })
            goSkipBtn.Anchored(Anchor.BottomLeft, -initialGoSkipPoss.X, initialGoSkipPoss.Y);
        else
            goSkipBtn.Anchored(Anchor.BottomRight).At(initialGoSkipPoss);
        OnSkipBtnPossChange?.Invoke();
        (askedSkip, skipStillFrames, skipFound) = (goSkipBtn.AnchoredPosition, 0, false);
        lastAroundSkip.Clear();
    }
}
