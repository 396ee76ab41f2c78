/*
 * Builds the level popup's node tree and stores in fields the pieces that the other half of the
 * class reads and drives. Create makes the component first, because the builder methods belong to
 * it, then fills the frame from Progress, Facts and BoosterRow and hangs the side pieces and
 * BoosterInfo around it. The builders hand nodes over through Into or direct assignment, so these
 * fields are null or empty until Create has run. The popup animation is joined last, since it
 * needs the finished frame; InitAndOpenPanel opens through it later.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Level;
using Brisketvale.Game.Shop;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

public sealed partial class NewLevelPanel
{
    /// <summary>
    /// Equals three sub-level slots of 256 with two gaps of 24: 768 + 48 = 816. Changing the slot
    /// width or the gap means changing this too.
    /// </summary>
    private const float ContentWidth = 816;
    private const float StarsY = 244;
    /// <summary>
    /// The key's x for each sub-level, counted from 0. With slot centres 256 + 24 = 280 apart, at
    /// -280, 0 and 280, each value lies 110 left of its slot's centre.
    /// </summary>
    private static readonly float[] KeyOnLevelPositions = [-390, -110, 170];

    private static readonly (string Picture, string Sentence)[] BoosterHelp =
    [
        ("rewards/no-burn", "Food never burns."),
        ("rewards/two-x-coin", "Customers pay double."),
        ("rewards/insta-cook", "Food cooks at once."),
        ("rewards/auto-serve-booster", "Finished dishes serve themselves."),
    ];

    public PopOpenCloseAnim PopAnimInstance = null!;

    private readonly SubLevelSlot[] subLevels = [new(), new(), new()];
    /// <summary>
    /// The candidates are fixed here, once for the panel's life; MakeRoom calls SetButton at each
    /// opening and passes ClosePanel along.
    /// </summary>
    private readonly PanelRopePackButtonController panelRopePackButtonController = PanelRopePackButtonController.Create(
        LevelPanelButtonType.STARTER_PACK,
        LevelPanelButtonType.COOK_PASS,
        LevelPanelButtonType.VIP,
        LevelPanelButtonType.CHEF_FORTUNE
    );
    private Label LevelHeaderText = null!;
    private Image PanelImage = null!;
    private Image ribbon = null!;
    private Image CloseButtonImage = null!;
    private Button PlayButton = null!;
    public Button UpgradeButton = null!;
    private LevelFactTile targetTile = null!;
    private LevelFactTile limitTile = null!;
    private LevelFactTile ruleTile = null!;
    private Node KeyOnLevel = null!;
    private Node HardAnimationObject = null!;
    private Node ExtraShiftStarObj = null!;
    private Node NonExtraShiftObj = null!;
    private Node buildEventLogo = null!;
    private Animator RecommendedBooster = null!;
    /// <summary>
    /// One node per booster in the order of Boosters, so an index into one is valid for the other.
    /// Empty until BoosterRow runs.
    /// </summary>
    private Node[] RecommendedBoosterParent = [];
    private Node BoosterInfoPanel = null!;
    private Node BoosterInfoPopup = null!;
    private Image BoosterInfoPanelBgImg = null!;
    private Button BoosterInfoPanelCloseButtn = null!;

    public static Node Create()
    {
        var panel = new NewLevelPanel();
        // The Into calls inside this expression assign the header and both buttons while the frame
        // is being built, so the lookups below must stay after it.
        var frame = Frame(
                Title().Into(out panel.LevelHeaderText),
                panel.ClosePanel,
                new Node("Content")
                    .Sized(ContentWidth, 600)
                    .With(panel.Progress())
                    .With(panel.Facts(), panel.BoosterRow()),
                OrangeButton("Upgrade", panel.UpgradeNowClick, 360)
                    .With(ItsTimeToUpgradeNotify.Create().Anchored(Anchor.TopRight, 4, 4))
                    .Into(out panel.UpgradeButton),
                GreenButton("Play", panel.PlayGameNow, 420)
                    .Set(play => play.GreysOut = false)
                    .Into(out panel.PlayButton)
            )
            .With(
                Bobbing("icons/hard", 170)
                    .With(new IgnoreLayout())
                    .Anchored(Anchor.TopLeft, 40, -30)
                    .Node.Into(out panel.HardAnimationObject),
                panel.panelRopePackButtonController.With(new IgnoreLayout()).Anchored(Anchor.TopLeft, -70, -110),
                CongratsWatchAdPlayPanel.Create().With(new IgnoreLayout()),
                UpgradeLevelPanelShortcut.Create(),
                UsersWonPercentage.Create().With(new IgnoreLayout()).Anchored(Anchor.TopLeft, -110, -470),
                panel.BoosterInfo()
            );
        // This image sits on the frame's own node, so PanelImage.Node is the node that the Frame
        // property returns and that MakeRoomBeside moves and scales.
        panel.PanelImage = frame.Require<Image>();
        // The ribbon is found as the header's parent, which exists only once the title has been
        // put into its banner. Wrapping the header in another node would make this find the wrong
        // one.
        panel.ribbon = panel.LevelHeaderText.Node.Parent!.Require<Image>();
        panel.CloseButtonImage = frame.Child("Close")!.Require<Image>();
        // Its buttons come down to the banner's height, so it moves up to leave the banner in view.
        panel.PopAnimInstance = BannerAdDisplay
            .Join(
                Popup(panel, BannerAdMarginSpace.Around(frame), panel.Back),
                BannedAdPopupTypes.LevelEnterPopup,
                frame
            )
            .Set(popup => popup.IsAutoClose = false);
        return panel.Node;
    }

    private static Animator Bobbing(string picture, float size)
    {
        // The clip finds its target by name, so the child below must stay named "Icon". It turns
        // from -8 to 8 and back within a second; equal first and last keys let the loop repeat
        // without a jump.
        var sway = new AnimationClip("Sway")
            .Rotate("Icon", (0, -8), (0.5f, 8), (1, -8))
            .Eased(Ease.InOutSine)
            .Looping();
        return new Animator(sway).With(Icon(picture, size).Named("Icon"));
    }

    /// <summary>
    /// The slots, the Extra Shift well and the trophy all stand at StarsY, so they are alternatives
    /// for one place and would overlap if shown together. The key gets no position here; its x
    /// comes from KeyOnLevelPositions.
    /// </summary>
    private SceneObject[] Progress() =>
        [
            new Node(
                "SubLevels",
                Row(24, subLevels.Select(slot => slot.Node)).At(0, StarsY),
                Icon("icons/key", 84).Named("Key").Node.Into(out KeyOnLevel)
            ).Into(out NonExtraShiftObj),
            Well(ContentWidth, SubLevelSlot.Height)
                .At(0, StarsY)
                .With(Row(8, Icon("icons/star", 88), Text(Style.BigNumber, "Extra Shift", 400), Icon("icons/star", 88)))
                .Node.Into(out ExtraShiftStarObj),
            Icon("icons/trophy", 120).At(0, StarsY).Node.Into(out buildEventLogo),
        ];

    private Node Facts()
    {
        // The three tiles share this one bubble, so it must be made before them, and what one tile
        // shows in it replaces what another showed.
        var bubble = LevelTargetInfoDisplayer.Create();
        return new Node(
            "Facts",
            Row(24, targetTile = new(bubble), limitTile = new(bubble), ruleTile = new(bubble)),
            bubble
        ).At(0, 62);
    }

    private Node BoosterRow()
    {
        // Filled before the row is built, because the row's lambda picks the matching node by
        // index. Four wells of 186 with three gaps of 24 would take up 816, the full ContentWidth.
        RecommendedBoosterParent = [.. Boosters.Select(_ => new Node("Recommended").At(-62, 8))];
        return new Node(
            "Boosters",
            Text(Style.Small, "Pick your boosters", 560).At(0, 122),
            Row(24, Boosters.Select((booster, i) => Well(186, 176).With(booster, RecommendedBoosterParent[i]))),
            Tappable(new Node("BoosterInfo", Icon("icons/info", 56)).Sized(96, 72), OpenBoosterInfoPanel).At(372, 124),
            Bobbing("icons/like", 72).Into(out RecommendedBooster)
        ).At(0, -212);
    }

    private Node BoosterInfo()
    {
        var rows = BoosterHelp.Select(help =>
            Well(700, 120)
                .With(Row(24, Icon(help.Picture, 96), Text(Style.Body.OfSize(40).Left(), help.Sentence, 520, 104)))
        );
        BoosterInfoPanelCloseButtn = CloseButton(CloseBoosterInfoPanel).Set(close => close.GreysOut = false);
        // Four rows of 120 with three gaps of 16 need 528 of the 612 height, so a fifth help line
        // needs a taller panel. The popup starts at scale 0 within a hidden parent: showing the
        // parent alone reveals only the backdrop.
        BoosterInfoPopup = Panel("ui/panel-bubble", 780, 612)
            .At(0, -24)
            .With(Column(16, rows).At(0, 4), BoosterInfoPanelCloseButtn.Anchored(Anchor.TopRight, -12, -12))
            .Scaled(0)
            .Node;
        BoosterInfoPanelBgImg = Backdrop.Create().Set(backdrop => backdrop.CatchesPresses = true);
        return new Node("BoosterInfoPanel", new IgnoreLayout(), BoosterInfoPanelBgImg, BoosterInfoPopup)
            .Hidden()
            .Into(out BoosterInfoPanel);
    }
}
