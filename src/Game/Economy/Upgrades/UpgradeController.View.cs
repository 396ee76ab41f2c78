/*
 * Builds the upgrade screen, its markers, its panels and the popup for locked items. Create makes
 * the controller and puts it under a root node together with the tutorials, markers and popups,
 * while the visible screen goes into a node of its own that starts hidden. That inner node is
 * upgradeCanvas, the part that a visit switches on and off, so hiding the screen does not hide the
 * root that holds the controller. The null! fields are filled while Create runs.
 */
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

public sealed partial class UpgradeController
{
    /// <summary>The rows of cards, and how many cards a row holds at full size; a longer row shrinks them all.</summary>
    public const int Rows = 3;

    public const int CardsInRow = 6;

    /// <summary>The most cards that a row holds, small enough to fit and large enough to read.</summary>
    public const int MostCardsInRow = 8;

    public Node upgradeCanvas = null!;

    /// <summary>
    /// Made with the controller, because Create puts these same nodes into the column.
    /// </summary>
    private readonly Node[] rows = [.. Enumerable.Range(0, Rows).Select(_ => Row(24))];
    private Node cardRows = null!;
    /// <summary>
    /// There is one marker of each kind for the whole screen: it is shown under the card that it
    /// points out, and goes back hidden to the controller's node when no card qualifies.
    /// </summary>
    private readonly Node recommededObj = Marker("green", "Recommended").Hidden();
    private readonly Node essentialObj = Marker("red", "Essential").Hidden();
    private readonly UpgradePanelHandler upgradePanelHandler = UpgradePanelHandler.Create();
    private readonly UpgradeFullPanel UpgradeFullPanel = UpgradeFullPanel.Create();
    private PopOpenCloseAnim lockPanelObj = null!;
    private Label lockedPanelTxt = null!;
    private OtherPopup otherPopup = null!;
    private Image backdrop = null!;
    private Label LevelText = null!;

    public Button BuyButton => upgradePanelHandler.BuyButton;

    /// <summary>
    /// Looked up at each read, so popups added below this node later are found too.
    /// </summary>
    private IEnumerable<PopOpenCloseAnim> UpgradePopups => Node.AllBelow<PopOpenCloseAnim>();

    public static Node Create(params Tutorial[] tutorials)
    {
        // Made before the tree, which takes its markers, panels and rows from it and writes other
        // nodes back into its fields through Into.
        var screen = new UpgradeController { tutorials = tutorials };
        return new Node(
            nameof(UpgradeController),
            screen,
            Tutorial.Holder(tutorials),
            screen.recommededObj,
            screen.essentialObj,
            screen.upgradePanelHandler,
            screen.UpgradeFullPanel,
            screen.LockedPopup(),
            new Node(
                "Upgrade screen",
                new Canvas(order: 1),
                new OtherPopup(screen.ContinueButtonClicked).Into(out screen.otherPopup),
                Panel("scenes/backdrop-map", 0, 0).Stretched().Into(out screen.backdrop),
                new Image { Color = Palette.Dimmer.WithAlpha(0.45f), CatchesPresses = true }.Stretched(),
                Column(22, screen.rows).At(0, 14).Into(out screen.cardRows),
                Panel("ui/ribbon-title", 620, 144)
                    .With(Text(Style.Title.OfSize(52), "Kitchen upgrades", 440).At(0, 20))
                    .Anchored(Anchor.Bottom, 0, 76),
                BlueButton("Continue", screen.ContinueButtonClicked, 400, 120).Anchored(Anchor.BottomLeft, 260, 84),
                IconButton(
                        "green",
                        "icons/play",
                        Readout(Style.Button, 0).Into(out screen.LevelText),
                        screen.LevelButtonClick,
                        400,
                        120
                    )
                    .Named("LevelButton")
                    .Anchored(Anchor.BottomRight, -260, 84),
                WatchAdForCoinBtn.Create().Anchored(Anchor.TopLeft, 150, -176),
                SimpleUpgradeTestButton.Create().Anchored(Anchor.TopRight, -90, -200)
            )
                .Hidden()
                .Into(out screen.upgradeCanvas)
        );
    }

    /// <summary>A bobbing tag that points an item out.</summary>
    public static Node Marker(string colour, string sentence)
    {
        // The clip finds its target by the name "Tag", which must match the panel's name below.
        // The height goes from -3 to 3 in half a second and back by one second, so the loop closes
        // without a jump.
        var bob = new AnimationClip("Bob").Move("Tag", (0, 0, -3), (0.5f, 0, 3), (1, 0, -3)).Looping();
        return new(
            sentence,
            new Animator(bob),
            Panel($"ui/button-{colour}", 236, 54)
                .Named("Tag")
                .With(Text(Style.Caption.OfSize(26), sentence, 204).At(0, 4))
        );
    }

    /// <summary>
    /// Keeps the popup and its number label in fields. The number is empty as built, so
    /// lockedPanelTxt has to be set before the popup is opened.
    /// </summary>
    private PopOpenCloseAnim LockedPopup()
    {
        var content = Well(760, 280)
            .With(
                Row(
                    24,
                    Icon("icons/lock", 190),
                    Column(
                        0,
                        Text(Style.Body, "Unlocks at level", 440),
                        Readout(Style.BigNumber.OfSize(110), 300).Into(out lockedPanelTxt)
                    )
                )
            );
        return lockPanelObj = Popup(null, "Locked", Close, content, GreenButton("OK", Close));

        // Reads the field at the press and not while the popup is being built, so it can be passed
        // to Popup before lockPanelObj is assigned.
        void Close() => lockPanelObj.ClosePanel();
    }
}
