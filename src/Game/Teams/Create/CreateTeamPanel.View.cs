/*
 * Builds the node tree of the team form and binds its controls to the handlers in the rest of the
 * class. Create makes the component first, fills its control fields while it lays out the badge
 * column, the settings and the buttons, and attaches the component to the finished tree last. The
 * controls start blank: ResetForm or Show writes their contents later, through setters such as
 * SetTeamType and SetRequiredLevel. Show also decides which of the two save buttons is seen.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

public sealed partial class CreateTeamPanel
{
    /// <summary>
    /// The widths add up: the badge column takes BadgeSide + 40 = 340, the gap between the columns
    /// 40 and the fields 860, which makes 1240. Changing one means changing the others.
    /// </summary>
    private const float Width = 1240;
    private const float BadgeSide = 300;
    private const float FieldsWidth = 860;
    private const float FieldHeight = 96;
    private const float CaptionWidth = 320;
    private const float ButtonHeight = 120;

    /// <summary>
    /// Create assigns these control fields, and null! only quiets the compiler until then.
    /// ResetForm writes to several of them as soon as OnCreated runs, so a panel made without
    /// Create would fail there.
    /// </summary>
    public Image TeamBadgeImg = null!;
    public TextField TeamName = null!;
    public TextField TeamDescription = null!;
    public Label TeamTypeText = null!;
    public Label RequiredLevelText = null!;
    public Button IncreaseRequiredLvl = null!;
    public Button DecreaseRequiredLvl = null!;
    public Button CreateTeamBtn = null!;
    public Button ChangeBtn = null!;

    /// <summary>Shown while the form edits an existing team.</summary>
    public Node ModifiedBackblock = null!;

    public static Node Create()
    {
        // Made before its controls because the out arguments and click handlers below need the
        // instance.
        var form = new CreateTeamPanel();
        var badge = Column(
            16,
            Tappable(
                    Well(BadgeSide, BadgeSide)
                        .With(Icon((Picture?)null, BadgeSide - 60).Named("Chosen badge").Into(out form.TeamBadgeImg)),
                    form.TeamBadgeViewClick
                )
                .Named("Badge"),
            WideButton(
                    "blue",
                    form.TeamBadgeViewClick,
                    BadgeSide + 40,
                    FieldHeight,
                    Text(Style.Button.OfSize(44), "Choose Badge", BadgeSide)
                )
                .Named("Choose Badge")
        );
        // A setting's control has 860 - 320 - 16 = 524 units beside its caption. The level chooser
        // uses 96 + 24 + 220 + 24 + 96 = 460 of them.
        var fields = Column(
            16,
            Field("Team name", "Your team's name", TeamTextRules.MaximumCharRequiredForTeamName, out form.TeamName),
            Field(
                "Description",
                "A few words about your team",
                TeamTextRules.MaximumCharRequiredForTeamDescription,
                out form.TeamDescription
            ),
            Setting(
                "Team Type",
                WideButton(
                        "orange",
                        form.ChangeTeamType,
                        FieldsWidth - CaptionWidth - 16,
                        FieldHeight,
                        Readout(Style.Button.OfSize(44), FieldsWidth - CaptionWidth - 80).Into(out form.TeamTypeText)
                    )
                    .Named("Team type")
            ),
            Setting(
                "Required Level",
                Row(
                    24,
                    RoundButton("icons/arrow-left", form.DicreaseRequiredLevel, FieldHeight)
                        .Named("Lower level")
                        .Into(out form.DecreaseRequiredLvl),
                    Well(220, FieldHeight)
                        .With(
                            Row(
                                8,
                                Icon("icons/star", 56),
                                Readout(Style.Count, 120).Named("Required level").Into(out form.RequiredLevelText)
                            )
                        ),
                    RoundButton("icons/arrow-right", form.IncreaseRequiredLevel, FieldHeight)
                        .Named("Higher level")
                        .Into(out form.IncreaseRequiredLvl)
                )
            )
        );
        // The price shown is the same constant that FoundingRefusal checks and Found spends, so
        // the three stay equal.
        var createFace = Row(
            12,
            Text(Style.Button.OfSize(60), "Found", 300),
            Icon("icons/diamond", 72),
            Readout(Style.Button.OfSize(60), 110, text: Numbers.Count(BalanceRequireToCreateTeam))
        );
        form.CreateTeamBtn = WideButton("green", form.CreateBtnClick, 560, ButtonHeight, createFace)
            .Named("Create Team");
        form.ChangeBtn = GreenButton("Save Changes", form.ModifyBtnClick, 560, ButtonHeight).Named("Save Team");
        form.ModifiedBackblock = Text(Style.Heading, "Edit your team", Width - 40, 56).Node.Hidden();
        // Both buttons share one 560-wide place, so only one should be active at a time. Founding
        // is the starting state, and Show swaps them for an edit.
        return new Node(
            "CreateTeam",
            form,
            Column(
                20,
                form.ModifiedBackblock,
                Row(40, badge, fields),
                new Node("Buttons", form.CreateTeamBtn, form.ChangeBtn.Node.Hidden()).Sized(560, ButtonHeight)
            )
        ).Sized(Width, 700);
    }

    // A text field in its well, which takes twice the longest text the form accepts, so that the form can say so.
    private static Node Field(string name, string placeholder, int longest, out TextField field)
    {
        var text = Readout(Style.Small.Left(), FieldsWidth - 48, FieldHeight);
        var hint = Text(Style.Small.Left().Coloured(Palette.Toffee), placeholder, FieldsWidth - 48, FieldHeight);
        // This limit only caps typing: for a longest of 20 the field takes 40 characters. The real
        // check is TextRefusal, when a save button is pressed.
        field = new TextField(text, hint) { CharacterLimit = 2 * longest };
        return Well(FieldsWidth, FieldHeight).With(field, text, hint).Named($"{name} field").Node;
    }

    private static Node Setting(string caption, SceneObject control) =>
        Row(16, Text(Style.Heading.Left(), caption, CaptionWidth, FieldHeight), control);
}
