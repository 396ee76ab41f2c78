/*
 * Builds the node tree of one box and keeps hold of the parts that the show animates. Spawn makes
 * the component and calls Build, whose Into calls fill the fields that start as null, so no method
 * may use them earlier. The tiles and the anchors are separate arrays of equal length: the anchors
 * sit in a grid that works out the places, while the tiles are moved to them from outside it.
 * Input leads back to the show through OpenClick, the two claim methods and, for the back key,
 * Advance.
 */
using Brisketvale.Game.Level;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

public sealed partial class RedChestGifter
{
    /// <summary>
    /// The length of both arrays and the cap in rewardCount, so a grant of 15 rewards shows 12
    /// tiles.
    /// </summary>
    private const int Places = 12;
    private const int PlacesInRow = 4;

    /// <summary>
    /// The tiles start hidden at the middle of the chest, so that BurstOpen seems to throw them out
    /// of it.
    /// </summary>
    private readonly RewardTile[] rewardsParentAr =
    [
        .. Enumerable.Range(0, Places).Select(_ => RewardTile.Create(170, glows: true).At(0, -90).Hidden()),
    ];
    private readonly Node[] NewPositions =
    [
        .. Enumerable.Range(0, Places).Select(_ => new Node("Anchor").Sized(290, 270)),
    ];

    private OpacityGroup canvasGroup = null!;
    private Image BlackPanel = null!;
    private Node HeaderObj = null!;
    private Node closedTitle = null!;
    private Node Header1Text = null!;
    private Node WelcomeBackText = null!;
    private Animator skeletonAnimation = null!;
    private Particles ChestTrailParticles = null!;
    private Particles TresureyBoom = null!;
    private Node RewardParent = null!;
    private Node NewPositionsParent = null!;
    private Node TapToOpenButton = null!;
    /// <summary>
    /// Its CatchesPresses is also state: Advance reads it to decide whether the back key may claim.
    /// </summary>
    private OpacityGroup ClaimButtonParent = null!;
    private Node adButtonHolder = null!;

    /// <summary>A new box in front of every popup, yet behind the counters that it pays.</summary>
    public static RedChestGifter Spawn(Node layer)
    {
        // The new box stands still until SetAccordingRewardSpriteController gives it a grant and
        // starts Opening.
        var box = new RedChestGifter();
        box.Build().Stretched().Spawn(layer);
        return box;
    }

    private Node Build() =>
        new(
            nameof(RedChestGifter),
            this,
            new SortOrder(0, Layers.Flights - 1),
            OtherPopup.ForOverlay(Advance),
            new OpacityGroup().Into(out canvasGroup),
            Backdrop.Create().Set(dimmer => dimmer.CatchesPresses = true).Into(out BlackPanel),
            Glow.Rays(1150),
            // Wider than a frame's ribbon: it names the box, as "Welcome Back Rewards!".
            Panel("ui/ribbon-title", 900, 208)
                .With(Title("A Gift for You!", 690).At(0, 28).Node.Into(out closedTitle))
                .With(Title("Your Rewards", 690).At(0, 28).Hidden().Node.Into(out Header1Text))
                .At(0, 425)
                .Node.Into(out HeaderObj),
            Text(Style.Count.OfSize(48), "We have a nice surprice for you!", 1200)
                .At(0, 310)
                .Hidden()
                .Node.Into(out WelcomeBackText),
            Chest.Red().At(0, -70).Hidden().Into(out skeletonAnimation),
            Sparkles.Stream().Set(trail => trail.Speed = (300, 640)).At(0, -90).Hidden().Into(out ChestTrailParticles),
            Glow.Fountain().At(0, -90).Into(out TresureyBoom),
            new Node("Rewards", Grid(PlacesInRow, 25, NewPositions).At(0, -10).Into(out NewPositionsParent))
                .With(rewardsParentAr)
                .Into(out RewardParent),
            Chest.TapArea(OpenClick).Hidden().Into(out TapToOpenButton),
            Choices()
        );

    // Each button sits in a holder, so that its entrance and its press don't fight over one scale.
    private Node Choices() =>
        new Node(
            "ClaimButtons",
            new OpacityGroup { Alpha = 0, CatchesPresses = false }.Into(out ClaimButtonParent),
            new Node("Single", ClaimButtons.Single(ClaimReward)).At(-260, 0),
            new Node("Double", ClaimButtons.Double(ClaimWithWatchAdRewards)).At(240, 0).Into(out adButtonHolder)
        )
            .At(0, -430)
            .Hidden();
}
