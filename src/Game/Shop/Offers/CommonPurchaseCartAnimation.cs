/*
 * Runs a one-time purchase scene that OnStartAnimation sets going. It fills one row for each
 * reward and plays the roll-in clip; the event at that clip's end starts ItemsCollect, which drops
 * the goods into the cart, plays the roll-out clip and sends the goods on to their targets. The
 * event at the end of the roll-out leads to OnAnimationOver, which hides the scene and runs the
 * caller's callback. Rows, points, star bursts and item icons are parallel lists, so one index
 * means the same good in each. The landing of the last good in the list destroys the whole node.
 */
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>
/// A shopping cart rolls in under the goods bought, each good hops into it in turn while its row shows, the cart rolls
/// out and the goods hop on to their counters.
/// </summary>
public sealed class CommonPurchaseCartAnimation : Component
{
    private const float RowSize = 130;
    private const float ItemSize = 110;
    private const float CartSize = 460;
    private const float CartY = -240;
    /// <summary>
    /// Both the length of each roll and the time of the event at its end, so the next step starts
    /// just as the cart stops.
    /// </summary>
    private const float RollSeconds = 0.9f;
    /// <summary>
    /// The clips move the cart by offsets from its rest at x -1400: the roll in adds 1400 and ends
    /// at 0, the roll out goes on to 2800 and ends at 1400. The rest position and the clips must
    /// therefore share this distance.
    /// </summary>
    private const float OutsideX = 1400;
    /// <summary>
    /// Hop heights are multiples of this: 0.2 to 1 on the way in gives 40 to 200, and 2 on the way
    /// out gives 400.
    /// </summary>
    private const float HopUnit = 200;
    /// <summary>
    /// Counted from the wait after the last drop. That drop began 0.1 to 0.2 seconds earlier and
    /// lasts at most 0.8, so the good has been in the cart for at least 0.8 seconds when the cart
    /// leaves.
    /// </summary>
    private const float ExitPause = 1.5f;
    private const float LandedScale = 0.7f;

    public const string shopCartInAnimationID = "ShopCartIn";
    public const string shopCartExitAnimationID = "ShopCartExit";

    // The cart waits off the left edge, rolls in under the rows, and on out past the right edge; each roll's end
    // hands on to what follows it.
    private static readonly AnimationSet CartRolls = new(
        "Waiting",
        new AnimationClip(shopCartInAnimationID)
            .Move("Cart", (0, 0, 0), (RollSeconds, OutsideX, 0))
            .Eased(Ease.OutQuad)
            .Event<CommonPurchaseCartAnimation>(RollSeconds, animation => animation.OnPlayAnimation()),
        new AnimationClip(shopCartExitAnimationID)
            .Move("Cart", (0, OutsideX, 0), (RollSeconds, 2 * OutsideX, 0))
            .Eased(Ease.InQuad)
            .Event<CommonPurchaseCartAnimation>(RollSeconds, animation => animation.OnAnimationOver())
    );

    private List<SeasonPassInfoPopUpReward> rewardUIs = [];
    /// <summary>
    /// The groups sit on the row nodes themselves, so a fade takes in the picture as well as the
    /// text.
    /// </summary>
    private List<OpacityGroup> textAlphaAnimationTargets = [];
    private List<Node> Items = [];
    private List<Node> ItemParticales = [];
    private List<Node> points = [];
    private Node mainParent = null!;
    private Node cart = null!;
    private Animator cartAnimator = null!;
    private Action? actionToCallOnAnimationOver;

    public List<RewardDataType> toCollectRewards { get; private set; } = [];

    /// <summary>Where each kind of goods lands: its counter, or the menu that holds the boosters.</summary>
    public List<MoveTypeAndTransform> itemJumpPositions { get; private set; } = [];

    /// <summary>The end of each good's second hop.</summary>
    public List<Vector2> targetPositions { get; } = [];

    /// <summary>
    /// True from OnStartAnimation until OnAnimationOver hides the scene; goods may still be in the
    /// air after that.
    /// </summary>
    public bool IsPlaying => mainParent.Active;

    /// <summary>
    /// The count must equal the number of rewards later given to OnStartAnimation: SetUIData
    /// indexes the rows by reward, and ItemsCollect indexes the targets by item.
    /// </summary>
    public static Node Create(int count)
    {
        var animation = new CommonPurchaseCartAnimation();
        var rows = Row(24);
        animation.rewardUIs = [.. Enumerable.Range(0, count).Select(_ => RewardRows.Make(rows, RowSize))];
        animation.textAlphaAnimationTargets = [.. animation.rewardUIs.Select(row => row.Node.Add<OpacityGroup>())];
        var basket = Icon("rewards/shop-cart", CartSize);
        // The goods land side by side in the basket, which is the upper half of the picture.
        animation.points =
        [
            .. Enumerable
                .Range(0, count)
                .Select(i =>
                    new Node($"Point{i}").At(CartSize * 0.5f * ((i + 0.5f) / count - 0.5f), 60).Spawn(basket.Node)
                ),
        ];
        animation.ItemParticales = [.. animation.points.Select(point => StarBurst(160).Node.Hidden().Spawn(point))];
        animation.cart = new Node("Cart", basket).Sized(CartSize, CartSize).At(-OutsideX, CartY);
        var shade = new Image(null) { Color = Palette.Dimmer, CatchesPresses = true }
            .Named("Shade")
            .Node.Stretched();
        // Unscaled like the tweens and the real-time waits below, so that the whole scene keeps
        // one clock even while game time is stopped.
        animation.cartAnimator = new Animator(CartRolls) { IsUnscaled = true };
        animation.mainParent = new Node("Scene", animation.cartAnimator, shade, rows.At(0, 260), animation.cart)
            .Stretched()
            .Hidden();
        // The goods hang beside the scene node, not in it, so hiding the scene after the roll-out
        // leaves those still hopping in view.
        var items = new Node("Items").Stretched();
        animation.Items =
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => Icon((Picture?)null, ItemSize).Node.Named($"Item{i}").Hidden().Spawn(items)),
        ];
        return new Node(nameof(CommonPurchaseCartAnimation), animation, animation.mainParent, items).Stretched();
    }

    public void OnStartAnimation(IReadOnlyList<RewardDataType> rewards, Action? callback)
    {
        mainParent.Show();
        toCollectRewards = [.. rewards];
        // All amounts are hidden first, because SetUIData then shows only the one in the view that
        // accepts the reward's type.
        foreach (var row in rewardUIs)
        {
            row.ResetViews();
            foreach (var view in row.seasonPassCellRewardViews)
                view.rewardText?.Node.Hide();
        }
        actionToCallOnAnimationOver = callback;
        SetUIData();
        targetPositions.Clear();
        // Only the nodes are gathered here. TargetOf reads their positions when the cart leaves,
        // so a counter that has moved by then is still met.
        itemJumpPositions = JumpPositions();
        SoundManager.Play(AudioClipType.OFFER_POPUP_SPARKLE);
        cartAnimator.Play(shopCartInAnimationID);
    }

    /// <summary>The cart has rolled in: the goods hop in.</summary>
    public void OnPlayAnimation() => StartRoutine(ItemsCollect());

    /// <summary>The cart has rolled out.</summary>
    public void OnAnimationOver()
    {
        TopPanelObjects.instance?.UpdatePanel();
        mainParent.Hide();
        actionToCallOnAnimationOver?.Invoke();
    }

    public void PlayAlphaAnimationOnTargets(int index, float start, float end, float time)
    {
        // An index outside the list is ignored.
        if (textAlphaAnimationTargets.ElementAtOrDefault(index) is not { } target)
            return;
        target.Alpha = start;
        target.FadeTo(end, time).Unscaled();
    }

    public void ActivateParticale(int index)
    {
        var effect = ItemParticales[index];
        // Hiding first makes the Show a fresh activation even if the burst is already on.
        effect.Hide();
        effect.Show();
    }

    private void SetUIData()
    {
        foreach (var (i, reward) in toCollectRewards.Index())
        {
            var row = rewardUIs[i];
            row.ShowView(reward);
            row.seasonPassCellRewardViews.Find(view => view.allowedRewardTypes.Contains(reward.rewardType))
                ?.rewardText?.Node.Show();
            // The row stays invisible until ItemsCollect fades it in during its good's hop.
            textAlphaAnimationTargets[i].Alpha = 0;
            Items[i].Require<Image>().Picture = RewardSpriteController.GetRewardSprite(reward.rewardType);
        }
    }

    private IEnumerator<Wait> ItemsCollect()
    {
        foreach (var (i, item) in Items.Index())
        {
            var seconds = Dice.Range(0.5f, 0.8f);
            var index = i;
            // Each good drops from its row, which shows as the good lands.
            (item.Position, item.Scale) = (rewardUIs[i].Node.Position, Vector2.One);
            item.Show();
            Hop(item, points[i].Position, Dice.Range(0.2f, 1f), seconds).OnComplete(() => ActivateParticale(index));
            PlayAlphaAnimationOnTargets(i, 0, 1, seconds);
            SoundManager.Play(AudioClipType.UI_OJECT_ADD_SPARKLE);
            // Shorter than a hop of 0.5 to 0.8 seconds, so several goods are in the air at once.
            yield return Wait.RealSeconds(Dice.Range(0.1f, 0.2f));
        }
        yield return Wait.RealSeconds(ExitPause);
        cartAnimator.Play(shopCartExitAnimationID);
        // The targets follow the order of the rewards, which is also the order of the items. They
        // are worked out once, so the hops below do not follow a target that moves.
        targetPositions.AddRange(toCollectRewards.Select(reward => TargetOf(reward.rewardType)));
        foreach (var (i, item) in Items.Index())
        {
            var seconds = Dice.Range(0.7f, 0.9f);
            var isLast = i == Items.Count - 1;
            item.ScaleTo(LandedScale, seconds).Unscaled();
            Hop(item, targetPositions[i], 2, seconds)
                .OnComplete(() =>
                {
                    item.Hide();
                    if (isLast)
                        Node.Destroy();
                });
            PlayAlphaAnimationOnTargets(i, 1, 0, seconds);
            yield return Wait.RealSeconds(Dice.Range(0.08f, 0.15f));
        }
    }

    private static ValueTween Hop(Node item, Vector2 to, float height, float seconds) =>
        item.JumpTo(to, height * HopUnit, 1, seconds).Eased(Ease.InSine).Unscaled();

    // The counter of a good's kind, the menu for the goods that have none, and the cart's way out for a map without them.
    private Vector2 TargetOf(RewardType type)
    {
        // The cast matches by number, so a reward type and the counter it flies to must have the
        // same value in both enums. A type without an entry of its own falls through to HomePanel.
        var kind = (ItemToMove)(int)type;
        var entry =
            itemJumpPositions.Find(position => position.moveType == kind)
            ?? itemJumpPositions.Find(position => position.moveType == ItemToMove.HomePanel);
        return entry?.transformToMove.Position ?? cart.Position;
    }

    /// <summary>
    /// Holds entries only for the bars that exist now; with neither present the list is empty and
    /// TargetOf falls back to the cart.
    /// </summary>
    private static List<MoveTypeAndTransform> JumpPositions()
    {
        List<MoveTypeAndTransform> positions = [];
        if (TopPanelObjects.instance is { } bar)
        {
            positions.Add(new(ItemToMove.Coin, bar.CoinsTab));
            positions.Add(new(ItemToMove.Diamond, bar.DiamondTab));
            positions.Add(new(ItemToMove.InfiniteHeartTime, bar.HeartTab));
        }
        if (MainUIHolder.instance is { } map)
            positions.Add(new(ItemToMove.HomePanel, map.LeftBottom));
        return positions;
    }
}
