/*
 * Builds the tester panel as a tree of nodes and keeps the picture on its switch up to date. The
 * component is made first, and its fields are then filled through out parameters and Into while
 * the controls are built, so handlers and fields belong to one instance. The corner areas feed the
 * tap code, the switch shows or hides the panel, and Apply reads the text fields. The passcode row
 * and the tools are separate nodes, so that one can show without the other.
 */
using System.Text;
using Brisketvale.Game.SoloEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

public sealed partial class TestModule
{
    /// <summary>
    /// The side of a square tap area; half of it is also the area's offset from its corner.
    /// </summary>
    private const float Corner = 56;
    private const float FieldWidth = 300;
    private const float RowHeight = 84;
    private const float ButtonWidth = 260;
    private const float ButtonHeight = 84;

    /// <summary>
    /// The order sets the tap codes, since a code is the index plus one: top left 1, top right 2,
    /// bottom left 3, bottom right 4. Reordering the list changes which corners the stored secret
    /// order means.
    /// </summary>
    private static readonly Vector2[] Corners =
    [
        Anchor.TopLeft,
        Anchor.TopRight,
        Anchor.BottomLeft,
        Anchor.BottomRight,
    ];

    /// <summary>
    /// Null until Create fills it, as are the fields below; a TestModule made without Create would
    /// fail as soon as it is used.
    /// </summary>
    private Node MyToggle = null!;
    private Node TestModuleObject = null!;
    private Image switchFace = null!;
    private TextField InputFieldEnterPasscode = null!;
    private TextField InputFieldCoins = null!;
    private TextField InputFieldDiamonds = null!;
    private TextField InputFieldSaveLevels = null!;
    private TextField InputFieldCountry = null!;
    private Label completeLevels = null!;
    private Node passcodeRow = null!;

    /// <summary>What the passcode unlocks.</summary>
    private Node[] TestButtons = [];

    /// <summary>The panel, over every screen; its caller keeps it alive from scene to scene.</summary>
    public static Node Create()
    {
        // Made before the tree because the buttons bind to its methods and the out parameters
        // write into its fields.
        var panel = new TestModule();
        var forTester = new ForTester();
        var tools = Column(
                24,
                Grid(
                    2,
                    16,
                    Field("Coins", out panel.InputFieldCoins, Rune.IsDigit),
                    Field("Diamonds", out panel.InputFieldDiamonds, Rune.IsDigit),
                    Field("Level", out panel.InputFieldSaveLevels, Rune.IsDigit),
                    Field("Country", out panel.InputFieldCountry, null)
                ),
                // Five wide and low, so that the whole panel fits on the screen.
                Grid(
                    5,
                    16,
                    Tool("green", "Auto play", panel.StartAutoPlay),
                    Tool("orange", "Stop", panel.StopAutoPlay),
                    Tool("blue", "Boosters", panel._CheatSetBoosterValue),
                    Tool("blue", "Win at once: off", panel.ToggleCompleteThisLevel, out panel.completeLevels),
                    Tool("blue", "Ad states", forTester.OnButtonClick).Node.Into(out forTester.TestingObject),
                    Tool("blue", "First scene", panel.LoadFirstScene),
                    Tool("blue", "Gift box", panel.OpenGiftBox),
                    Tool("blue", "Gift box of 3", panel.OpenGiftBoxOfThree),
                    Tool("blue", "Gift box of 2", panel.OpenGiftBoxOfTwo),
                    Tool("blue", "Cafe reward", panel.OpenCafeReward),
                    Tool("blue", "Short on coins", panel.OpenShortOnCoins),
                    Tool("blue", "Diamonds for ad", panel.WatchAdForDiamonds).Into(out panel.diamondsForAd),
                    Tool("blue", "VIP info", panel.OpenVipInfo),
                    Tool("blue", "Update reward", panel.OpenUpdateReward),
                    Tool("blue", "Offer panel", panel.OpenOfferPanel),
                    Tool("blue", "Summary", panel.OpenRewardSummary),
                    Tool("blue", "Cart", panel.PlayPurchaseCart),
                    Tool("blue", "Zuvu Varir", FrozenQuestTester.Open),
                    Tool("green", "Test players", panel.WriteTestPlayers),
                    Tool("orange", "Broken teams", panel.DeleteBrokenTeams),
                    Tool("orange", "Delete teams", panel.DeleteEveryTeam),
                    Tool("green", "Global message", panel.SendGlobalTestMessage),
                    Tool("orange", "Oldest global", panel.DeleteOldestGlobalMessage),
                    Tool("orange", "Delete global", panel.DeleteGlobalChat)
                )
            )
            .Named("Tools");
        // One node holds the fields and all the buttons, so setting its Active flag locks or
        // unlocks them together. The passcode row stays outside it and remains visible while the
        // tools are locked.
        panel.TestButtons = [tools];
        panel.passcodeRow = Field("Passcode", out panel.InputFieldEnterPasscode, Rune.IsDigit);
        panel.InputFieldEnterPasscode.IsSecret = true;
        var title = Title().Set(label => label.Text = "Tester");
        var body = Lowered(
            Frame(
                title,
                panel.TurnOnOffTestModule,
                Column(24, panel.passcodeRow, tools),
                Tool("green", "Apply", panel.OnApplyButtonClick)
            )
        );
        Tappable(title, forTester.OnTestModuleOnButtonClick);
        // The switch and the body fill the last fields while these arguments are evaluated. The
        // node gets the component only after that, so OnCreated finds MyToggle and TestButtons
        // set.
        return new Node(
            nameof(TestModule),
            panel,
            forTester,
            new Node("Corners", [.. Corners.Select((corner, index) => TapArea(panel, corner, index + 1))]).Stretched(),
            Tappable(Icon("ui/switch-off", 120).Into(out panel.switchFace), panel.TurnOnOffTestModule)
                .Named(nameof(MyToggle))
                // Above the worktop, where it covers no station of a level, and below the map's buttons.
                .Anchored(Anchor.Left, 90, 90)
                .Node.Into(out panel.MyToggle),
            body.With(OtherPopup.ForOverlay(panel.TurnOnOffTestModule)).Hidden().Into(out panel.TestModuleObject)
        ).Stretched();
    }

    /// <summary>
    /// Reads the panel's state on each update instead of being told of changes, because the popup
    /// shortcuts and the passcode check hide the panel directly, without going through
    /// TurnOnOffTestModule.
    /// </summary>
    protected override void OnUpdate() =>
        switchFace.Picture = Art.Get(TestModuleObject.IsShown ? "ui/switch-on" : "ui/switch-off");

    /// <summary>
    /// Moves the square inwards by half its side on both axes. Left and bottom corners get +28 and
    /// right and top ones -28, so the top right corner, at (1, 1), is offset by (-28, -28).
    /// </summary>
    private static Node TapArea(TestModule panel, Vector2 corner, int code) =>
        new Node($"Corner{code}", Image.TapArea(), new Button(() => panel.CheckTapCode(code)))
            .Sized(Corner, Corner)
            .Anchored(corner, corner.X < 0.5f ? Corner / 2 : -Corner / 2, corner.Y > 0.5f ? -Corner / 2 : Corner / 2);

    /// <summary>
    /// Builds a caption beside a text field and hands the field back for the panel to read later. A
    /// null filter, as for the country, sets no limit on which characters are accepted.
    /// </summary>
    private static Node Field(string caption, out TextField field, Func<Rune, bool>? accepts)
    {
        var text = Readout(Style.Small.Left(), FieldWidth - 32, RowHeight);
        // Digits may run past what an int can hold. Such a number fails to parse: coins, diamonds
        // and level then keep their values, while in the passcode field it hides the whole module,
        // as an empty passcode does.
        field = new TextField(text) { Accepts = accepts, CharacterLimit = 24 };
        return Row(
                16,
                Readout(Style.Heading.Right(), 180, RowHeight, caption),
                Well(FieldWidth, RowHeight).With(field, text).Named($"{caption} field")
            )
            .Named($"{caption} row");
    }

    /// <summary>
    /// For buttons whose caption never changes, so that the label can be dropped.
    /// </summary>
    private static Button Tool(string colour, string caption, Action onClick) => Tool(colour, caption, onClick, out _);

    /// <summary>
    /// Hands back the caption's label so that a handler can rewrite it, as ToggleCompleteThisLevel
    /// does. The node keeps the name it was given here, even after the label changes.
    /// </summary>
    private static Button Tool(string colour, string caption, Action onClick, out Label face) =>
        WideButton(
                colour,
                onClick,
                ButtonWidth,
                ButtonHeight,
                Readout(Style.Caption.OfSize(30), ButtonWidth - 32, text: caption).Into(out face)
            )
            .Named(caption);
}
