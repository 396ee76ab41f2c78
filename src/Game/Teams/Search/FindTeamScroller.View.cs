/*
 * Lays out the team search: a bar with the text field and search button, and beneath it a well
 * holding the rows, two notices and a spinner. Create runs once per list and stores the nodes that
 * the search and listing code later shows, hides or fills. The icons, the suggestion and the
 * notice are toggled by that code directly, while waiting, found and failed states go through the
 * status object.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

public sealed partial class FindTeamScroller
{
    private const float BarHeight = 104;
    private const float SearchWidth = 280;
    private const float Gap = 16;

    // Between the rows and the edge of their well.
    private const float Inset = 12;

    /// <summary>The list's scroll view; the rows are placed in its content.</summary>
    public ScrollView recyclableScrollRect = null!;

    /// <summary>
    /// The node of the same label that status receives, kept so that Clear can hide the notice
    /// without going through status.
    /// </summary>
    public Node NoRecordFoundText = null!;

    private const string NoneSentence = "No Record Found!";

    /// <summary>
    /// Told of a search's progress: waiting before the server is asked, then found with a count, or
    /// failed when the server gave no answer and nothing matched locally.
    /// </summary>
    private ListStatus status = null!;

    /// <summary>The row copied for new rows.</summary>
    public Func<Node> RowTemplate = JoinTeam_LBTeamDetail.Create;

    /// <summary>
    /// Read when a search starts and emptied by Clear. Submitting it does the same as tapping the
    /// search button, once OnStart has wired it.
    /// </summary>
    public TextField inpField = null!;
    public Node SearchIcon = null!;
    public Node ClearIcon = null!;
    public Node SuggestText = null!;
    public Button SearchButton = null!;

    public static Node Create(float width, float height)
    {
        var list = new FindTeamScroller();
        // The field takes what the button and the gap leave: at a width of 1180, 1180 - 280 - 16 =
        // 884. A width under about 500 would leave no room for the text, which is 200 narrower
        // still.
        var fieldWidth = width - SearchWidth - Gap;
        var text = Readout(Style.Small.Left(), fieldWidth - 200, BarHeight);
        var hint = Text(Style.Small.Left().Coloured(Palette.Toffee), "Team name or id", fieldWidth - 200, BarHeight);
        list.inpField = new TextField(text, hint) { CharacterLimit = 40 };
        // Starts in the state before a search, with the find icon shown and the clear button
        // hidden; a finished search swaps them and Clear swaps them back.
        var field = Well(fieldWidth, BarHeight)
            .Named("Team search field")
            .With(
                list.inpField,
                Icon("icons/find", 64).Anchored(Anchor.Left, 48, 0).Node.Into(out list.SearchIcon),
                text.Anchored(Anchor.Left, fieldWidth / 2 + 8, 0),
                hint.Anchored(Anchor.Left, fieldWidth / 2 + 8, 0),
                RoundButton("icons/cross", list.CloseClick, 80, "red")
                    .Named("Clear search")
                    .Anchored(Anchor.Right, -56, 0)
                    .Node.Into(out list.ClearIcon)
                    .Hidden()
            );
        list.SearchButton = GreenButton("Search", list.SearchClick, SearchWidth, BarHeight);
        // The bar and one gap come off the height, so 700 leaves 580 for the well.
        var listHeight = height - BarHeight - Gap;
        // Starts empty; SetUsers adds rows as results need them, then reuses or hides those
        // already made.
        var rows = Column(RowLook.Gap).Named("Rows");
        list.recyclableScrollRect = ScrollView.Create(rows).Named("Found teams").Stretched(Inset);
        var area = Well(width, listHeight)
            .Named("Teams")
            .With(
                list.recyclableScrollRect,
                // With no team to join, both show: the notice above, the suggestion beneath it.
                Text(Style.Body.Wrapping(), "Search a team by its name or its id.", width - 200, 200)
                    .At(0, -70)
                    .Node.Into(out list.SuggestText),
                Text(Style.Body.Wrapping(), NoneSentence, width - 200, 200)
                    .At(0, 70)
                    .Into(out var none)
                    .Node.Into(out list.NoRecordFoundText)
                    .Hidden(),
                Spinner(120).Named("Loader").At(0, 70).Into(out var spinner).Node.Hidden()
            );
        // Must follow the building of the area, which is where the spinner and the label come into
        // being. Those two sit at the same spot, so they are meant to show in turn.
        list.status = new(spinner.Node, none, NoneSentence);
        return new Node("FindTeam", list, Column(Gap, Row(Gap, field, list.SearchButton), area)).Sized(width, height);
    }
}
