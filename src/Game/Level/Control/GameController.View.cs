/*
 * Builds the level's node tree and keeps the references that the rest of the controller works
 * through. Create makes the controller, its customer spots and the header, whose builder methods
 * store labels, counters, signs and particles in fields as they go. Every target counter, limit
 * box and rule sign is built whatever the level; LoadLevel then activates those that fit its
 * definition. TargetCounter, LimitBox and IsTimed read that active state back, so it serves as the
 * record of the level's kind and not just as its look.
 */
using Brisketvale.Game.Competitions;
using Brisketvale.Game.Kitchen;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

public sealed partial class GameController
{
    private const float HeaderY = -60;
    /// <summary>
    /// Horizontal places from left to right, 472 apart. SetCustomerRandomPostions picks spots by
    /// their index in this array and uses 0 to 3, so it needs four entries.
    /// </summary>
    private static readonly float[] SpotsOnScreen = [340, 812, 1284, 1756];

    // Exactly one target counter and one limit box shows; that tells the rest of the level its kind.
    public Node Coin = null!;
    public Node Dishes = null!;
    public Node Likes = null!;
    public Node MainConstraintTime = null!;
    public Node MainConstraintCustomer = null!;
    public Label MainConstraintTimeText = null!;
    public Label MainConstraintCustomerText = null!;
    public Node LowTimerRedBlink = null!;
    public Node SpecialConstraint = null!;
    public Node SpecialConstraintNoBurn = null!;
    public Node SpecialConstraintNoDusbin = null!;
    public Node SpecialConstraintNoCustomerLeft = null!;
    public Node ClosedTruck = null!;

    /// <summary>
    /// Created with the controller and also added to the root node by Create, so the object that
    /// OnCreated asks for music is the one in the tree.
    /// </summary>
    private readonly TruckBGMusic BGMusic = new();
    private Node[] CustomerPositions = [];
    private Label ProgressText = null!;
    private Image LevelProgress = null!;
    private Node particleParent = null!;
    private Particles progressSpark = null!;
    private Particles progressShiner = null!;
    private Node warning = null!;
    private Label MainConstrainPopUpTxt = null!;

    /// <summary>
    /// The actions look up Desk only when they are invoked, so the buttons can be built before
    /// CustomerFoodServeHandle has an instance. SetGameplayBoosters refreshes every button in this
    /// dictionary, and Create lays the same ones out in a row.
    /// </summary>
    public Dictionary<RewardType, LevelBoosterButton> BoosterButtons { get; } =
        new()
        {
            [RewardType.CandyBooster] = LevelBoosterButton.Create(
                RewardType.CandyBooster,
                "rewards/candy-booster",
                () => Desk.FindCustomerWithLowestFillRateForCandy(),
                offersMore: false
            ),
            [RewardType.InstaServe] = LevelBoosterButton.Create(
                RewardType.InstaServe,
                "rewards/insta-serve",
                () => Desk.InstaServeBooster()
            ),
            [RewardType.MagicBooster] = LevelBoosterButton.Create(
                RewardType.MagicBooster,
                "rewards/magic-booster",
                () => Desk.FindAllActiveCustomersForMagicBooster()
            ),
        };

    public Node TipCoinTarget => Coin;

    /// <summary>The target counter that shows.</summary>
    public Node TargetCounter =>
        Coin.Active ? Coin
        : Dishes.Active ? Dishes
        : Likes;

    /// <summary>The limit box that shows.</summary>
    public Node LimitBox => IsTimed ? MainConstraintTime : MainConstraintCustomer;

    /// <summary>
    /// The null-forgiving mark checks nothing at run time: a booster action invoked without an
    /// instance fails on the call that follows.
    /// </summary>
    private static CustomerFoodServeHandle Desk => CustomerFoodServeHandle.instance!;

    /// <summary>
    /// The builders run as arguments, so they have filled the level's fields by the time the root
    /// node is constructed. LoadLevel relies on this, since it sets the counters and labels without
    /// checking them for null.
    /// </summary>
    public static Node Create()
    {
        var level = new GameController { CustomerPositions = [.. SpotsOnScreen.Select(Spot)] };
        return new Node(
            nameof(GameController),
            level.BGMusic,
            level,
            new TargetCompleteGlowController(),
            new Node("Spots").With(level.CustomerPositions),
            new Node(
                "Header",
                new Canvas(),
                level.LimitBoxes().Anchored(Anchor.TopLeft, 190, HeaderY),
                ConstraintMover.On(level.RuleSigns()).Anchored(Anchor.TopLeft, 392, HeaderY),
                level.TargetBar().Anchored(Anchor.Top, 10, HeaderY),
                ClosedSign().Anchored(Anchor.TopRight, -244, 0).Hidden().Into(out level.ClosedTruck),
                Row(4, level.BoosterButtons.Values).Pivoted(Anchor.BottomLeft).Anchored(Anchor.BottomLeft, 20, 50)
            )
        );

        // Each spot starts with the empty tag because LoadCustomers looks for that tag before it
        // spawns anyone; with no spot tagged, it would go on waiting.
        static Node Spot(float x) =>
            new Node("Spot")
                .Tagged(CharacterMovement.EmptySpot)
                .At(KitchenSpace.Point(new(x, CustomerMaster.StandingHeight)));
    }

    private static Node ClosedSign() =>
        new Node(
            "Closed",
            Icon("ui/closed-sign", 190).At(0, -62).With(Text(Style.Count.OfSize(34), "Closed", 140).At(0, -16))
        );

    /// <summary>
    /// Advance plays the clip by its name each time the counter's total grows: the icon swells from
    /// nothing to 1.3 times its size in 0.08 seconds, settles at 1 by 0.3, and goes back to idle.
    /// </summary>
    private static Node Counter(string icon) =>
        Icon(icon, 104)
            .With(
                new Animator(
                    KitchenStates.Idle,
                    new AnimationClip(KitchenStates.DishATTopPanel)
                        .Scale("", (0, 1), (0.08f, 1.3f), (0.3f, 1))
                        .Then(KitchenStates.Idle)
                )
                {
                    // Runs on unscaled time, as the tween of the progress bar does, so slowing or
                    // stopping game time does not hold up the pop.
                    IsUnscaled = true,
                }
            )
            .Anchored(Anchor.Left, 6, 2)
            .Node;

    private Node LimitBoxes()
    {
        // Fades from a quarter to full strength and back in one second, over and over. The glow
        // starts hidden, and the countdown turns it on when ten seconds or fewer are left.
        var blink = new AnimationClip("Blink").Fade("", (0, 0.25f), (0.5f, 1), (1, 0.25f)).Looping();
        return new(
            "Limit",
            new Image(Art.Get("effects/glow")) { Color = Palette.Tomato }
                .Sized(560, 260)
                .With(new Animator(blink))
                .Hidden()
                .Node.Into(out LowTimerRedBlink),
            Pill("icons/clock", 240, out MainConstraintTimeText).Node.Into(out MainConstraintTime),
            Pill("icons/customer", 240, out MainConstraintCustomerText).Node.Into(out MainConstraintCustomer),
            Panel("ui/button-red", 330, 84)
                .With(Readout(Style.Count, 280).At(0, 6).Into(out MainConstrainPopUpTxt))
                .At(0, -92)
                .Scaled(0)
                .Node.Into(out warning)
        );
    }

    /// <summary>
    /// All three signs share one parent. LoadLevel switches the parent off when the level has no
    /// special rule, and otherwise leaves only the matching sign on.
    /// </summary>
    private Node RuleSigns() =>
        new Node(
            "Rule",
            Icon("icons/no-burn", 100).Node.Into(out SpecialConstraintNoBurn),
            Icon("icons/no-dustbin", 100).Node.Into(out SpecialConstraintNoDusbin),
            Icon("icons/no-leave", 100).Node.Into(out SpecialConstraintNoCustomerLeft)
        ).Into(out SpecialConstraint);

    private Image TargetBar()
    {
        // Both effects stay still when the header appears; Advance fires the spark and
        // LevelProgressIncrease runs the shiner. They are made before the panel because the tip
        // node inside it takes them as parts.
        progressSpark = Sparkles.Burst(10).Set(burst => burst.PlaysWhenShown = false);
        progressShiner = Sparkles.Stream().Set(stream => stream.PlaysWhenShown = false);
        // The fill starts at 0 and grows through FillAmount while the image keeps its full width,
        // so the tip's anchor, set to the same share, lies at the edge of the filled part.
        LevelProgress = new(Art.Get("ui/progress-fill")) { FillKind = FillKind.FromLeft, FillAmount = 0 };
        return Panel("ui/progress-track", 680, 70)
            .With(
                LevelProgress
                    .Stretched(46, 11, 226, 11)
                    .With(
                        new Node("Tip", progressSpark, progressShiner).Anchored(Anchor.Left).Into(out particleParent),
                        // A bonus round wears the bonus look.
                        new BonusLevelImageChanger(Art.Get("ui/progress-fill-bonus"))
                    ),
                Readout(Style.Count, 196)
                    .Anchored(Anchor.Right, -122, 1)
                    .Into(out ProgressText)
                    .With(new BonusLevelTextChanger(Palette.Gold)),
                Counter("icons/coin").Into(out Coin),
                Counter("icons/dish").Into(out Dishes),
                Counter("icons/like").Into(out Likes)
            );
    }
}
