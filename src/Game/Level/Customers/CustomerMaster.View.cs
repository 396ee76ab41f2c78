/*
 * Assembles the node tree of one customer: the walk, the figure and the order bubble with its dish
 * places, patience bar, like and event picture. Create stores the parts that change later in
 * fields through Into, so those fields are set only on a customer that Create has made. Customer
 * and bubble both start hidden: CharacterSpawner shows the first when it sends the customer out,
 * and OpenFoodItems the second at the counter.
 */
using Brisketvale.Game.Kitchen;

namespace Brisketvale.Game.Level;

public sealed partial class CustomerMaster
{
    /// <summary>From the top of the screen to the middle of a customer, such that the counter meets their waist.</summary>
    public const float StandingHeight = 376;
    private const int BubbleOrder = 450;

    public SpineCharacterClone skeletonAnimation = null!;
    public Node FoodItemContainer = null!;
    public Adjust_Character_Items ItemPlaces = null!;
    public Image GreenFiller = null!;
    public Image eventImage = null!;

    private Image YellowFiller = null!;
    private Image RedFiller = null!;
    private Image BlinkerImg = null!;
    private Node CandyImage = null!;
    private LikeMoveScript LikeScript = null!;

    /// <param name="look">A rig in content/art/customers.</param>
    public static CustomerMaster Create(string look)
    {
        var customer = new CustomerMaster();
        var bubble = PlayArea.InPixels(
            Adjust_Character_Items.Create().Into(out customer.ItemPlaces),
            customer.PatienceBar().At(-4, 16),
            LikeMoveScript.Create().At(96, 30).Into(out customer.LikeScript),
            Icon((Picture?)null, 80).At(-76, 76).Hidden().Into(out customer.eventImage)
        );
        // The name is what follows the last slash, so "customers/07" becomes "07"; without a slash
        // the whole look is kept.
        return customer
            .Named(look[(look.LastIndexOf('/') + 1)..])
            .Hidden()
            .With(
                new CharacterMovement(),
                new Node("Bubble", new SortOrder(BubbleOrder), bubble)
                    .At(KitchenSpace.Offset(-232, 156))
                    .Hidden()
                    .Into(out customer.FoodItemContainer),
                SpineCharacterClone.Create(look).Into(out customer.skeletonAnimation)
            );
    }

    private static Image Filler(string light, string face, string dark)
    {
        // Each of the picture's three greens is swapped for the shade given, so one picture serves
        // all three bars.
        var picture = Art.Get("ui/progress-fill").Recoloured(("#B0EC54", light), ("#62C42E", face), ("#2F8C2A", dark));
        return new Image(picture) { FillKind = FillKind.FromLeft }.Stretched();
    }

    /// <summary>
    /// The three fillers cover the same area, and ShowBar picks the visible one by alpha. The candy
    /// shares their parent, so Refill can place it by fraction: a fill of 0.5 puts it halfway
    /// along.
    /// </summary>
    private Node PatienceBar() =>
        new(
            "Patience",
            new Image(Art.Get("effects/glow")) { Color = new(1, 0, 0, 0) }
                .Sized(300, 130)
                .Into(out BlinkerImg),
            Panel("ui/progress-track", 156, 38).At(10, 0),
            new Node(
                "Fill",
                Filler("#B0EC54", "#62C42E", "#2F8C2A").Into(out GreenFiller),
                Filler("#FFD24D", "#FFA51F", "#DB6B12").Into(out YellowFiller),
                Filler("#FF8566", "#F0483A", "#B92A2E").Into(out RedFiller),
                Icon("icons/candy", 52).Hidden().Node.Into(out CandyImage)
            )
                .Sized(124, 24)
                .At(19, 0),
            Icon("icons/heart", 54).At(-62, 0)
        );
}
