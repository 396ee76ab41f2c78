using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

public sealed partial class CongratsWatchAdPlayPanel
{
    // The top of the board, left of the start panel: out of sight above the screen, and hanging in view.
    // Far enough left that the board, swaying, keeps clear of the start panel's offer beside it.
    private static readonly Vector2 Raised = new(-745, 1000);
    private static readonly Vector2 Hanging = new(-745, 400);

    private PopOpenCloseAnim PopOpenCloseAnimInstance = null!;
    private Node RopePanel = null!;
    private Node RopePanelRoundObj = null!;
    private Label RopeTimerText = null!;
    private Image BoosterImage = null!;
    private Node AdImage = null!;
    private Node home = null!;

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
        var board = Panel("ui/panel-popup", 330, 470)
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
        panel.RopePanel = new Node(
            "RopePanel",
            Panel("ui/progress-track", 14, 700).At(-110, 350),
            Panel("ui/progress-track", 14, 700).At(110, 350),
            board
        )
            .Sized(330, 10)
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

    /// <summary>The board while it hangs beside the start panel.</summary>
    public Node? HangingBoard => RopePanel.IsShown ? RopePanelRoundObj : null;

    /// <summary>Hangs the rope panel beside the start panel and lets it sway; the shuffle starts unless an ad was watched.</summary>
    public void OpenRopePanel()
    {
        if (RopePanel.IsShown || OpenPopupContainer.instance is not { } popups)
            return;
        if (IsAlreadyAdPlayRunning)
        {
            BoosterImage.Picture = AllThreeBoostersSprite[Math.Clamp(SPrefs.GetInt(AdsChoosenBooster), 1, 3) - 1];
            AdImage.Hide();
        }
        RopePanel.SetParent(popups.popupParent, keepWorld: false);
        RopePanel.MoveToFront();
        RopePanel.Scale = Vector2.One;
        RopePanel.AnchoredPosition = Raised;
        RopePanel.Show();
        RopePanel
            .MoveAnchoredTo(Hanging, 0.5f)
            .Delayed(0.3f)
            .OnComplete(() =>
            {
                LoopRotateRopeObj();
                if (!IsAlreadyAdPlayRunning && !RepeatRunning)
                    shuffle = StartRoutine(ChangeBoostersRepeatedly());
            });
        SoundManager.Play(AudioClipType.SMALL_POPUP_IN);
        NewLevelPanel.instance?.MakeRoomBeside();
    }

    public void CloseRopePanel()
    {
        if (!RopePanel.IsShown)
            return;
        RopePanel.KillTweens();
        RopePanel
            .MoveAnchoredTo(Raised, 0.1f)
            .Delayed(0.3f)
            .OnComplete(() =>
            {
                RopePanel.Hide();
                RopePanel.SetParent(home, keepWorld: false);
            });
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
}
