/*
 * Builds the win panel's node tree and keeps the references that the rest of the class animates.
 * Create makes the component first and fills its fields through out parameters while the tree is
 * composed. ArrangeRewards then puts prizes and buttons in their hidden starting state, and
 * MakeRoomForRewards shrinks the trophy away for the prizes. The scale of the buttons row doubles
 * as the state that tells whether the player may leave.
 */
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

public sealed partial class LevelCompleteScript
{
    /// <summary>
    /// Shared by rays, trophy and rewards, so the prizes appear just where the trophy shrinks away.
    /// </summary>
    private const float RewardsY = -40;

    private PopOpenCloseAnim popOpenCloseAnim = null!;
    private Label levelTxt = null!;
    private Node trophy = null!;
    private Animator CenterObjectParent = null!;
    private Node keyObj = null!;
    private Node diamondObj = null!;
    private Node coinObj = null!;
    private Node coinIcon = null!;
    private Label diamondTxt = null!;
    private Label coinTxt = null!;
    private Label DoubleCoinsText = null!;
    private Particles coinAddParticle = null!;
    private TwoXCoinAddAnimation twoXAnimation = null!;
    private EventRewards eventRewards = null!;
    private LevelCompleteSpineControler mascot = null!;
    private Node buttons = null!;
    private Node smallNextButtn = null!;
    private Node bigNextButtn = null!;
    private Button watchAdButtn = null!;
    private HintInfo? StreakHintContainer;

    public static Node Create()
    {
        var won = new LevelCompleteScript();
        // Arguments run from left to right, so Rewards() has assigned coinTxt before
        // TwoXCoinAddAnimation.Create reads it. With the two swapped, the animation would be
        // handed null.
        var content = Well(900, 560)
            .With(
                Celebration.Rays(620).At(0, RewardsY),
                Celebration.Headline("Level Complete!").At(0, 212),
                Celebration.Trophy().At(0, RewardsY).Into(out won.trophy),
                won.Rewards().At(0, RewardsY),
                TwoXCoinAddAnimation.Create(won.coinTxt).At(120, 116).Into(out won.twoXAnimation),
                EventRewards.Create().At(0, -226).Into(out won.eventRewards)
            );
        var frame = Frame(Title().Into(out won.levelTxt), null, content, won.Buttons().Into(out won.buttons))
            .With(
                ChefRig.Beside(LevelCompleteSpineControler.Create()).Into(out won.mascot),
                CheckhasStreak
                    .Create(won.StreakSharePanelActive, won.InviteClick)
                    .With(new IgnoreLayout())
                    .Anchored(Anchor.Right, 150, 0),
                Celebration.Confetti().With(new IgnoreLayout())
            );
        return Popup(won, frame, onBack: won.Back).Into(out won.popOpenCloseAnim).Node;
    }

    /// <summary>
    /// StreakHintPanel must have been created by now; without an instance the call throws.
    /// </summary>
    public void InviteClick() => StreakHintPanel.instance!.PanelOn();

    public void StreakSharePanelActive()
    {
        // Spawned on the first call and kept; later calls show the same hint again.
        StreakHintContainer ??= PackageResources.Spawn(CheckhasStreak.HintPath)!.Require<HintInfo>();
        StreakHintContainer.ShowHint(wantCalender: true);
    }

    private static Node Prize(string name, string picture, out Node icon, out Label amount) =>
        new(
            name,
            Icon(picture, 190).At(0, 30).Node.Into(out icon),
            Readout(Style.Button, 240).At(0, -96).Into(out amount)
        );

    private Node Rewards()
    {
        // Tracks find their nodes by path below "Rewards", so renaming "Key", "Spin", "Diamonds",
        // "Coins" or "Prize" must be done in both places. The diamonds stay at scale 0 until 0.85
        // s and settle at 1.25 s, the coins run 0.1 s behind and settle at 1.35 s, and the event
        // at 1.4 s therefore comes after the last movement.
        var keyIn = new AnimationClip(KeyIn)
            .Scale("Key/Spin", (0, 0), (0.4f, 1.7f), (0.75f, 1.7f), (1, 1))
            .Rotate("Key/Spin", (0, -360), (0.45f, 0), (0.6f, 12), (0.75f, 0))
            .Scale("Diamonds/Prize", (0, 0), (0.85f, 0), (1.1f, 1.15f), (1.25f, 1))
            .Scale("Coins/Prize", (0, 0), (0.95f, 0), (1.2f, 1.15f), (1.35f, 1))
            .Show("Key", "Diamonds", "Coins")
            .Eased(Ease.OutQuad)
            .Event<KeyAnimScript>(1.4f, key => key.KeyInAnimationComplete());
        // Unscaled, because a won level is frozen and the clip would stand still on game time.
        CenterObjectParent = new("Waiting", keyIn) { IsUnscaled = true };
        // Showing the coins must not set off the burst; it waits to be started through this field.
        coinAddParticle = Sparkles.Burst(30).Set(burst => burst.PlaysWhenShown = false);
        return new(
            "Rewards",
            CenterObjectParent,
            new KeyAnimScript(CenterObjectParent),
            new Node("Diamonds", Prize("Prize", "icons/diamond-pile", out _, out diamondTxt)).Into(out diamondObj),
            new Node(
                "Coins",
                Prize("Prize", "icons/coin-pile", out coinIcon, out coinTxt),
                coinAddParticle.Named("Sparkles")
            ).Into(out coinObj),
            new Node("Key", Icon("icons/key", 210).Named("Spin"), Sparkles.Stream().Sized(160)).Into(out keyObj)
        );
    }

    private Node Buttons() =>
        Row(
            32,
            WatchAdButton("orange", Readout(Style.Button, 0).Into(out DoubleCoinsText), WatchAdsToDoubleTheReward)
                .Named("Double")
                .Into(out watchAdButtn),
            BlueButton("Next", NextButtonClick, 320).Node.Into(out smallNextButtn),
            GreenButton("Next", NextButtonClick, 480, 148).Node.Into(out bigNextButtn)
        );

    private void ArrangeRewards()
    {
        // A key level needs the middle for the key, so the side prizes move from 140 to 280 units
        // out.
        var spread = IsKeyLevel ? 280 : 140;
        diamondObj.At(-spread, 0).Hide();
        coinObj.At(spread, 0).Hide();
        keyObj.Hide();
        // Scale 0 also makes CanLeave false, which blocks Back until the buttons start to grow.
        buttons.Scaled(0);
    }

    private void MakeRoomForRewards()
    {
        trophy.ScaleTo(0, 0.25f).Eased(Ease.InBack).Unscaled();
        // On a key level both stay off here, since the KeyIn clip shows them itself along with the
        // key.
        diamondObj.Active = coinObj.Active = !IsKeyLevel;
        SoundManager.Play(AudioClipType.OFFER_POPUP_SPARKLE);
    }

    /// <summary>Whether the buttons have come: leaving before would skip the event points.</summary>
    public bool CanLeave => buttons.Scale.X > 0;

    private void Back()
    {
        if (CanLeave)
            NextButtonClick();
    }
}
