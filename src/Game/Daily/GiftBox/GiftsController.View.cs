namespace Brisketvale.Game;

public sealed partial class GiftsController
{
    private const string Arriving = "GiftArriving";
    private const string Waiting = "GiftBoxAnim1_";
    private const string Opening = "GiveRewardAnim";
    private const string Leaving = "GiftBoxAnim_";

    private static readonly AnimationSet States = new(
        new AnimationClip(Arriving)
            .Move("Box", (0, 0, 700), (0.45f, 0, 60), (0.6f, 0, 80))
            .Scale("Box", (0, 0.6f), (0.45f, 1.1f), (0.6f, 1))
            .Eased(Ease.OutQuad)
            .Then(Waiting),
        new AnimationClip(Waiting).Rotate("Box", (0, -4), (0.5f, 4), (1, -4)).Eased(Ease.InOutSine).Looping(),
        new AnimationClip(Opening)
            .Scale("Box", (0, 1), (0.2f, 1.25f), (0.4f, 0.9f))
            .Move("Box", (0, 0, 80), (0.4f, 0, 230))
            .Fade("Rays", (0, 0), (0.4f, 1))
            .Event<GiftsController>(0.3f, box => box.CheckEventsForReward())
            .Event<GiftsController>(0.45f, box => box.Reward(CoinIndex))
            .Event<GiftsController>(0.6f, box => box.Reward(DiamondIndex)),
        new AnimationClip(Leaving).Scale("Box", (0, 0.9f), (0.5f, 0)).Fade("Rays", (0, 1), (0.5f, 0))
    );

    // The boosters, in the order of both tables; then the coins and the diamonds.
    private static readonly (GiftsAmount.GiftType Gift, string Slot, string Picture)[] Boosters =
    [
        (GiftsAmount.GiftType.MagicBooster, "MagicBoosters", "rewards/magic-booster"),
        (GiftsAmount.GiftType.InstaCook, "InstaCook", "rewards/insta-cook"),
        (GiftsAmount.GiftType.InstaServe, "InstaServe", "rewards/insta-serve"),
        (GiftsAmount.GiftType.NoBurn, "NoBurn", "rewards/no-burn"),
        (GiftsAmount.GiftType.TwoXCoin, "TwoXCoins", "rewards/two-x-coin"),
        (GiftsAmount.GiftType.ExtraChanceCustomer, "ExtraCustomer", "rewards/extra-chance-customer"),
        (GiftsAmount.GiftType.ExtraChanceTime, "ExtraTime", "rewards/extra-chance-time"),
    ];

    private static readonly (GiftsAmount.GiftType Gift, string Slot, string Picture)[] Dishes =
    [
        (GiftsAmount.GiftType.Dish1, "Dish1Meat", "food/steak-strips"),
        (GiftsAmount.GiftType.Dish2, "Dish2Bowl", "food/soup-bowl"),
        (GiftsAmount.GiftType.Dish3, "Dish3Cheese", "food/cheese-wedge"),
        (GiftsAmount.GiftType.Dish4, "Dish4Fries", "food/fries"),
    ];

    private static readonly int CoinIndex = Boosters.Length;
    private static readonly int DiamondIndex = Boosters.Length + 1;

    private Animator GiftAnimator = null!;
    private Label TaptoClaimTxt = null!;
    private List<Node> LayoutFor5 = [];
    private List<GiftsAmount> Booster = [];
    private List<GiftsAmount> DishEvent = [];
    private List<GiftsAmount> CoinsDiamond = [];
    private List<GiftsAmount> GiftTypeAndAmount = [];

    /// <summary>A gift box, shown at once: add it to a screen's popups.</summary>
    public static Node Create()
    {
        var box = new GiftsController();
        var layout5 = Row(40).Named("Layout5");
        GiftsAmount Gift(GiftsAmount.RewardType kind, (GiftsAmount.GiftType Gift, string Slot, string Picture) row)
        {
            var slot = new Node(row.Slot, Icon(row.Picture, 170), Readout(Style.BigNumber, 220).At(0, -110))
                .Sized(220, 260)
                .Hidden();
            slot.Scale = Vector2.Zero;
            layout5.With(slot);
            return new GiftsAmount(kind, row.Gift, slot);
        }
        box.Booster = [.. Boosters.Select(row => Gift(GiftsAmount.RewardType.BoosterReward, row))];
        box.CoinsDiamond =
        [
            Gift(GiftsAmount.RewardType.CoinsAndDiamond, (GiftsAmount.GiftType.Coin, "Coin", "icons/coin-pile")),
            Gift(
                GiftsAmount.RewardType.CoinsAndDiamond,
                (GiftsAmount.GiftType.Diamond, "Diamond", "icons/diamond-pile")
            ),
        ];
        box.DishEvent = [.. Dishes.Select(row => Gift(GiftsAmount.RewardType.Dish, row))];
        box.GiftTypeAndAmount = [.. box.Booster, .. box.CoinsDiamond];
        box.LayoutFor5 = [.. box.CoinsDiamond.Select(gift => gift.GiftObj)];
        var shade = Image.Box(Palette.Dimmer.WithAlpha(0.78f)).Stretched();
        return new Node(
            nameof(GiftsController),
            box,
            new Animator(States) { IsUnscaled = true }.Into(out box.GiftAnimator),
            shade,
            Icon("effects/rays", 900).Named("Rays").At(0, 230).Set(rays => rays.Alpha = 0),
            Icon("rewards/gift-box", 420).Named("Box").At(0, 80),
            layout5.At(0, -160),
            Readout(Style.Title, 900).At(0, -420).Into(out box.TaptoClaimTxt),
            new Node("TapArea", Image.TapArea(), new Button(box.TaptoContinue)).Stretched()
        ).Stretched();
    }
}
