/*
 * Puts a text field above a leaderboard list of the team-finding kind and ties the two together.
 * Create builds both and OnStart wires the field's submit event; from then on a submitted text
 * goes through Submit to SubmitString, which hands it to the list and makes the list show itself
 * afresh.
 */
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>The community's search popup: the teams whose name or id holds the text submitted.</summary>
public sealed class FindTeamPopup : PopupView
{
    private const float ListWidth = 1180;
    private const float ListHeight = 560;

    /// <summary>
    /// Set once the popup is created and read through OrNull, so callers must be ready for null.
    /// </summary>
    public static FindTeamPopup? THIS
    {
        get => field.OrNull();
        private set;
    }

    public TextField FindNameInputField = null!;
    public LeaderBoardScroller boardScroller = null!;

    public static Node Create()
    {
        var popup = new FindTeamPopup();
        var text = Readout(Style.Small.Left(), ListWidth - 80, 96);
        var hint = Text(Style.Small.Left().Coloured(Palette.Toffee), "Team name or id", ListWidth - 80, 96);
        popup.FindNameInputField = new TextField(text, hint) { CharacterLimit = 40 };
        var field = Well(ListWidth, 96).Named("Find team field").With(popup.FindNameInputField, text, hint);
        // The list is 24 narrower than its well, and the well below is 24 taller than the list,
        // which leaves an even margin of 12 if it is centred.
        var list = LeaderBoardScroller.Create(LeaderBoardType.FindTeams, ListWidth - 24, ListHeight);
        popup.boardScroller = list.Require<LeaderBoardScroller>();
        var content = Column(16, field, Well(ListWidth, ListHeight + 24).With(list));
        var animated = Popup(popup, Frame(Title("Find Team"), popup.CloseClick, content), popup.CloseClick);
        popup.Popup = animated.MyPanel;
        return animated.Node;
    }

    /// <summary>
    /// Each opening starts with an empty field; the list's own search text is not reset here.
    /// </summary>
    public override void Show()
    {
        base.Show();
        FindNameInputField.Text = "";
    }

    /// <summary>Lists the teams whose name or id holds <paramref name="s"/>: the list rebuilds as it shows again.</summary>
    public void SubmitString(string s)
    {
        // The text must be set before the list is hidden and shown, because showing is what
        // rebuilds it; set afterwards, the list would still answer the previous search.
        boardScroller.FindTeamSubStr = s;
        boardScroller.Node.Hide();
        boardScroller.Node.Show();
    }

    protected override void OnCreated() => THIS = this;

    protected override void OnStart()
    {
        base.OnStart();
        FindNameInputField.Submitted.Wired = Submit;
    }

    private void Submit() => SubmitString(FindNameInputField.Text);
}
