using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

public sealed partial class CongratsWatchAdPlayPanel
{
    // The top of the board, left of the start panel, which makes room for it: out of sight above the screen, and
    // hanging in view.
    private static readonly Vector2 Raised = new(-745, 1100);
    private static readonly Vector2 Hanging = new(-745, 330);

    // The ropes reach up to the meters' foot along the top of the screen, and no further over what they show.
    private const float RopeTop = 420;
    private const float BoardWidth = 330;
    private const float BoardHeight = 470;

    // How far the board's foot swings aside as it sways, and the steps in which it looks for room along the top.
    private const float SwayRoom = 30;
    private const float RoomStep = 20;
    private const float MoveSeconds = 0.3f;
    private const float SlideSeconds = 0.5f;
    private const float SlideDelay = 0.3f;

    // How long the board bears a control beneath it with no place to go, before it is drawn up: what beside it opens,
    // such as the start panel with its strip, takes a moment to make room.
    private const float Patience = 1;

    // A control this large is a backdrop, such as a popup's dimmer, which hides what lies under it.
    private const float Backdrop = 0.25f;

    private PopOpenCloseAnim PopOpenCloseAnimInstance = null!;
    private Node RopePanel = null!;
    private Node RopePanelRoundObj = null!;
    private Label RopeTimerText = null!;
    private Image BoosterImage = null!;
    private Node AdImage = null!;
    private Node home = null!;
    private RoomKeeper board = null!;
    private OpacityGroup taps = null!;

    // Up out of sight: as it opens, or drawn up as no place on the screen leaves it clear of the controls beneath.
    private bool isWaiting;
    private float? coveredSince;

    /// <summary>No-burn, double coins and instant cook: the boosters that the shuffle shows, by choice less one.</summary>
    private static readonly Picture[] AllThreeBoostersSprite =
    [
        Art.Get("rewards/no-burn"),
        Art.Get("rewards/two-x-coin"),
        Art.Get("rewards/insta-cook"),
    ];

    public static Node Create()
    {
        var panel = new CongratsWatchAdPlayPanel();
        var board = Panel("ui/panel-popup", BoardWidth, BoardHeight)
            .With(
                Text(Style.Count.OfSize(34), "Need a hand?", 250).At(0, 170),
                Icon("effects/glow", 260).At(0, 50),
                Icon(AllThreeBoostersSprite[0], 170).At(0, 50).Into(out panel.BoosterImage),
                Panel("ui/counter-pill", 200, 64)
                    .With(
                        Readout(Style.Count, 170, text: "15:00")
                            .Named("RopeTimerText")
                            .At(0, 2)
                            .Into(out panel.RopeTimerText)
                    )
                    .At(0, -70),
                WatchAdButton("green", Text(Style.Button, "Watch", 0), panel.WatchAdNow, 290, 104)
                    .Named(nameof(WatchAdNow))
                    .At(0, -170)
            )
            .Named("Board")
            .Pivoted(new(0.5f, 1))
            .Node;
        panel.AdImage = board.Child(nameof(WatchAdNow))!;
        panel.RopePanelRoundObj = board;
        var rope = RopeTop - Hanging.Y;
        panel.RopePanel = new Node(
            "RopePanel",
            Panel("ui/progress-track", 14, rope).At(-110, rope / 2),
            Panel("ui/progress-track", 14, rope).At(110, rope / 2),
            board,
            panel.board = new RoomKeeper(panel),
            panel.taps = new OpacityGroup { CatchesPresses = false }
        )
            .Sized(BoardWidth, 10)
            .Pivoted(new(0.5f, 1))
            .Hidden();
        var info = Well(900, 380)
            .With(
                Row(40, AllThreeBoostersSprite.Select(picture => Icon(picture, 150))).At(0, 80),
                Text(
                        Style.Body.Wrapping(),
                        "Lost a level? Watch an ad, and the next one starts with the booster shown.",
                        800,
                        170
                    )
                    .At(0, -90)
            );
        panel.PopOpenCloseAnimInstance = Popup(
            panel,
            "Let Us Help",
            panel.CloseCongratsInfoPanel,
            info,
            GreenButton("OK", panel.CloseCongratsInfoPanel, 320)
        );
        panel.home = panel.PopOpenCloseAnimInstance.Node;
        panel.home.Add(panel.RopePanel);
        return panel.home;
    }

    /// <summary>
    /// The right edge, in the world, of the room that the board keeps as it hangs and sways beside the start panel or
    /// on the map alone, or waits above that place: room too for what sways beside it, as the start panel's offer on
    /// its rope.
    /// </summary>
    public float? RightEdge =>
        RopePanel.IsShown ? RopePanel.WorldRect.Max.X + 2 * SwayRoom * RopePanel.WorldScale.X : null;

    /// <summary>Hangs the rope panel beside the start panel and lets it sway; the shuffle starts unless an ad was watched.</summary>
    public void OpenRopePanel()
    {
        if (OpenPopupContainer.instance is not { } popups)
            return;
        // The start panel opens over the map where the board hangs: the board takes its place beside it, where what
        // dims the panel dims the board too, and the panel makes room for it.
        if (RopePanel.IsShown)
        {
            popups.HangBeside(RopePanel);
            NewLevelPanel.instance?.MakeRoomBeside();
            return;
        }
        if (IsAlreadyAdPlayRunning)
        {
            BoosterImage.Picture = AllThreeBoostersSprite[Math.Clamp(SPrefs.GetInt(AdsChoosenBooster), 1, 3) - 1];
            AdImage.Hide();
        }
        popups.HangBeside(RopePanel);
        RopePanel.Scale = Vector2.One;
        RopePanel.AnchoredPosition = Raised;
        RopePanel.Show();
        isWaiting = true;
        taps.CatchesPresses = false;
        // Straight down to a place that leaves every control clear, or up there until one comes.
        if (ControlsInPlay() is not { } controls)
            Lower(Hanging.X, SlideDelay);
        else if (ClearPlace(controls) is { } x)
            Lower(x, SlideDelay);
        SoundManager.Play(AudioClipType.SMALL_POPUP_IN);
        NewLevelPanel.instance?.MakeRoomBeside();
    }

    public void CloseRopePanel()
    {
        if (!RopePanel.IsShown)
            return;
        taps.CatchesPresses = false;
        RopePanel.KillTweens();
        RopePanel
            .MoveAnchoredTo(Raised with { X = RopePanel.AnchoredPosition.X }, 0.1f)
            .Delayed(0.3f)
            .OnComplete(() =>
            {
                RopePanel.Hide();
                RopePanel.SetParent(home, keepWorld: false);
            });
    }

    /// <summary>
    /// Keeps the hanging board, its ropes and its sway off every control that the player can tap beneath it, on every
    /// screen it hangs over: beside the start panel where it hangs, else along the top nearest that place. Where no
    /// place is clear, as over a long truck's upgrade cards, it is drawn up out of sight, and comes down again once one
    /// is. Only at rest over no control does it take taps, so that none aimed at a control beneath starts its ad.
    /// </summary>
    private void KeepClearOfControls()
    {
        // Not while it slides in or out, or aside.
        if (!RopePanel.IsShown || RopePanel.IsTweening || RopePanel.Parent is null)
            return;
        // Under a popup's dimmer the board is out of play itself, and waits where it hangs.
        if (ControlsInPlay() is not { } controls)
            return;
        var here = RopePanel.AnchoredPosition.X;
        taps.CatchesPresses = !isWaiting && IsClear(here, controls);
        if (taps.CatchesPresses)
        {
            coveredSince = null;
            return;
        }
        if (ClearPlace(controls) is { } x)
        {
            if (isWaiting)
                Lower(x, 0);
            else
                MoveAside(x);
        }
        else if (!isWaiting && Time.Real - (coveredSince ??= Time.Real) >= Patience)
            Raise(here);
    }

    /// <summary>The place along the top nearest the board's own where it would lie over no control, if any.</summary>
    private float? ClearPlace(List<Rect> controls)
    {
        var half = RopePanel.Parent!.Size.X / 2 - BoardWidth / 2 - SwayRoom;
        for (var step = 0f; step <= 2 * half; step += RoomStep)
            foreach (var x in new[] { Hanging.X + step, Hanging.X - step })
                if (Math.Abs(x) <= half && IsClear(x, controls))
                    return x;
        return null;
    }

    private void MoveAside(float x) => Move(new(x, Hanging.Y), MoveSeconds, 0).Eased(Ease.OutSine);

    private void Raise(float x)
    {
        isWaiting = true;
        Move(Raised with { X = x }, SlideSeconds, 0);
    }

    /// <summary>Brings the board down into view, where it sways, and shuffles unless it already does or an ad was watched.</summary>
    private void Lower(float x, float delay)
    {
        isWaiting = false;
        Move(new(x, Hanging.Y), SlideSeconds, delay)
            .OnComplete(() =>
            {
                LoopRotateRopeObj();
                if (!IsAlreadyAdPlayRunning && !RepeatRunning)
                    shuffle = board.StartRoutine(ChangeBoostersRepeatedly());
            });
    }

    // A board on the move takes no taps: what lies beneath may be a control.
    private Tween Move(Vector2 to, float seconds, float delay)
    {
        taps.CatchesPresses = false;
        coveredSince = null;
        RopePanel.KillTweens();
        return RopePanel
            .MoveAnchoredTo(to, seconds)
            .Delayed(delay)
            .Unscaled()
            .OnComplete(() => NewLevelPanel.instance?.MakeRoomBeside());
    }

    /// <summary>Whether the board, hanging at this place, would lie over none of the controls, on the screen.</summary>
    private bool IsClear(float x, List<Rect> controls)
    {
        var offset = RopePanel.LocalPosition - RopePanel.AnchoredPosition;
        var room = RopePanel.Parent!;
        var (low, high) = (
            Screen.FromWorld(
                room.ToWorld(offset + new Vector2(x - BoardWidth / 2 - SwayRoom, Hanging.Y - BoardHeight - SwayRoom))
            ),
            Screen.FromWorld(room.ToWorld(offset + new Vector2(x + BoardWidth / 2 + SwayRoom, RopeTop)))
        );
        var footprint = new Rect(Vector2.Min(low, high), Vector2.Abs(high - low));
        return !controls.Exists(footprint.Overlaps);
    }

    /// <summary>
    /// The controls on the screen that a tap reaches: none under a popup's dimmer, nor the board's own, nor the testers'
    /// tools, which lie over the game wherever they are dragged. None at all while the board lies under a dimmer itself.
    /// </summary>
    private List<Rect>? ControlsInPlay()
    {
        var drawn = Stage.Current.Visible();
        var screen = Screen.Size.X * Screen.Size.Y;
        var (backdrop, board) = (-1, -1);
        for (var i = 0; i < drawn.Length; i++)
            if (drawn[i].Surface.Node.IsWithin(RopePanel))
                board = board < 0 ? i : board;
            else if (
                drawn[i] is { Graphic.CatchesPresses: true, GroupCatchesPresses: true, Opacity: > 0 } item
                && item.Bounds.Width * item.Bounds.Height >= screen * Backdrop
            )
                backdrop = i;
        if (backdrop > board)
            return null;
        List<Rect> controls = [];
        for (var i = backdrop + 1; i < drawn.Length; i++)
            if (
                drawn[i] is { IsInSight: true, Graphic: { } graphic } item
                && !item.Surface.Node.IsWithin(RopePanel)
                && item.Surface.Node.Above<TestersOnly>() is null
                && item.Bounds.Width * item.Bounds.Height < screen * Backdrop
                && Stage.Current.Input.TakerOf(graphic) is not null
            )
                controls.Add(item.Bounds);
        return controls;
    }

    private void LoopRotateRopeObj()
    {
        RopePanelRoundObj.KillTweens();
        Tween
            .Sequence(RopePanelRoundObj)
            .Append(RopePanelRoundObj.RotateTo(3, 1))
            .Append(RopePanelRoundObj.RotateTo(-3, 1))
            .Append(RopePanelRoundObj.RotateTo(3, 1))
            .Append(RopePanelRoundObj.RotateTo(0, 1))
            .Loops(Tween.Forever);
    }

    private void ShowBooster(int choice)
    {
        var picture = BoosterImage.Node;
        picture.KillTweens();
        Tween
            .Sequence(picture)
            .Append(picture.ScaleTo(0.8f, 0.2f))
            .Join(BoosterImage.ColorTo(new Color(0, 0, 0, 0), 0.2f))
            .Append(picture.ScaleTo(1, 0.2f))
            .AppendCallback(() => BoosterImage.Picture = AllThreeBoostersSprite[choice - 1])
            .Append(BoosterImage.ColorTo(Color.White, 0.2f));
    }

    /// <summary>
    /// Lives on the board, which hangs apart from the panel's own popup and outlives its showing: the board's
    /// countdown and shuffle run on it, and its animations end with it.
    /// </summary>
    private sealed class RoomKeeper(CongratsWatchAdPlayPanel panel) : Component
    {
        // What lies beneath moves: the start panel comes and goes, and the map's buttons fade in.
        protected override void OnLateUpdate() => panel.KeepClearOfControls();

        protected override void OnDisabled() => panel.KillOwnTweens();
    }
}
