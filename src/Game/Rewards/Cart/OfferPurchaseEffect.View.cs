/*
 * Lays out the cart effect and holds the clips that drive it. Spawn builds the tree hidden, with a
 * shelf for the goods and a cart with numbered slots. The clips find the nodes by name, so
 * renaming "Cart", "Shelf" or "Dimmer" means changing both places. Enter also carries control: its
 * event starts the collecting in code, which later plays Exit.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

public sealed partial class OfferPurchaseEffect
{
    private const string Enter = "ShopCartEnter";
    private const string Exit = "ShopCartExit";
    private const float TileSize = 120;
    private const float OffScreen = 1700;
    private const int SlotsInRow = 4;

    /// <summary>
    /// Each key starts with its time in seconds. Enter brings the cart from x = -1700 past its
    /// place to 50 and back to 0 at 0.8 s, just when the event fires, so no good hops toward a
    /// moving cart.
    /// </summary>
    private static readonly AnimationSet States = new(
        new AnimationClip("Idle")
            .Move("Cart", (0, -OffScreen, 0))
            .Fade("Dimmer", (0, 0), (0.25f, 1))
            .Scale("Shelf", (0.1f, 0), (0.4f, 1.1f), (0.55f, 1)),
        new AnimationClip(Enter)
            .Move("Cart", (0, -OffScreen, 0), (0.6f, 50, 0), (0.8f, 0, 0))
            .Rotate("Cart", (0, 4), (0.45f, 3), (0.62f, -5), (0.8f, 0))
            .Eased(Ease.OutQuad)
            .Event<OfferPurchaseEffect>(0.8f, effect => effect.PlayCollectAnimation()),
        new AnimationClip(Exit)
            .Move("Cart", (0, 0, 0), (0.2f, -70, 0), (0.8f, OffScreen, 0))
            .Rotate("Cart", (0.1f, 0), (0.4f, 6))
            .Scale("Shelf", (0, 1), (0.2f, 0))
            .Fade("Dimmer", (0.6f, 1), (0.95f, 0))
            .Eased(Ease.InQuad)
    );

    private readonly Node shelf = Grid(6, 16).Named("Shelf").At(0, 350);
    /// <summary>
    /// Three rows of four make 12 slots, and this length is also the limit on the goods that Add
    /// accepts.
    /// </summary>
    private readonly Node[] rewardPositions = [.. Enumerable.Range(0, 3 * SlotsInRow).Select(Slot)];
    private Animator animator = null!;

    /// <summary>A hidden effect on the popup layer: call a setter for each good, then <see cref="Activate"/>.</summary>
    public static OfferPurchaseEffect Spawn()
    {
        var effect = new OfferPurchaseEffect();
        effect.Build().Hidden().Spawn(OpenPopupContainer.instance?.popupParent);
        return effect;
    }

    // The heap grows from the middle of the basket's rim.
    private static Node Slot(int index)
    {
        var (row, place) = Math.DivRem(index, SlotsInRow);
        // The whole-number division pairs the places, and even ones go left: 0, 1, 2, 3 give -0.5,
        // 0.5, -1.5, 1.5, so x is -9, 119, -137, 247. Index 5 is row 1, place 1, at (119, 295).
        var column = (place / 2 + 0.5f) * (place % 2 == 0 ? -1 : 1);
        return new Node("Slot").At(55 + 128 * column, 160 + 135 * row);
    }

    private static Image CartPart(string part) => Panel($"rewards/shop-cart#{part}", 672, 616);

    private Node Build() =>
        new(
            nameof(OfferPurchaseEffect),
            this,
            new SortOrder(0, Layers.Flights - 1),
            // Nothing stops the cart: the back key waits for it, rather than reach what lies beneath.
            OtherPopup.ForOverlay(),
            new Animator(States) { IsUnscaled = true }.Into(out animator),
            Glow.Limelight(),
            new Node("Cart", CartPart("back"), CartPart("front")).With(rewardPositions).At(-40, -210),
            shelf
        );
}
