/*
 * Builds the popup that sets the player's present team beside a picked one and turns a yes into a
 * change of team. Create makes the node with empty badges; PopupManager, once the panel shows,
 * calls SetData, which keeps both teams and draws them. YesClick hands the kept new team to
 * PopupManager.LeaveTeam. SetData has to come first, since with no new team the same call merely
 * leaves.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>Asks whether the player leaves the team for another public one, showing both.</summary>
public sealed class ChangeTeamPopup : PopupView
{
    public static ChangeTeamPopup? instance
    {
        get => field.OrNull();
        private set;
    }

    public TeamTabClass oldBadge { get; } = new();
    public TeamTabClass newBadge { get; } = new();
    public Button YesBtn { get; private set; } = null!;
    public Button NoBtn { get; private set; } = null!;
    public TeamDetail? oldTeam { get; private set; }
    public TeamDetail? newTeam { get; private set; }

    public sealed class TeamTabClass
    {
        public Label nametextbox = null!;
        public Image img = null!;
    }

    public static Node Create()
    {
        var view = new ChangeTeamPopup();
        view.YesBtn = RedButton("Yes", view.YesClick, 300).Named("Yes");
        view.NoBtn = GreenButton("No", view.NoClick, 300).Named("No");
        var teams = Row(
            24,
            Badge(view.oldBadge).Named("Old team"),
            Ui.Icon("icons/arrow-right", 72),
            Badge(view.newBadge).Named("New team")
        );
        var question = Text(Style.Body.Wrapping(), "Do you want to leave your team and join this one?", 760, 120);
        var popup = Ui.Popup(
            view,
            Frame(Title("Change Team"), view.CloseClick, Column(24, teams, question), Row(40, view.NoBtn, view.YesBtn)),
            view.CloseClick
        );
        // PopupManager polls this panel to learn when the popup is on screen, and only then fills
        // in the teams.
        view.Popup = popup.MyPanel;
        return popup.Node;
    }

    private static Node Badge(TeamTabClass tab) =>
        Column(
            8,
            Ui.Icon((Picture?)null, 160).Into(out tab.img),
            Readout(Style.Heading.OfSize(34), 320, 48).Into(out tab.nametextbox)
        );

    protected override void OnCreated() => instance = this;

    public override void Show()
    {
        popOpenCloseAnim ??= Node.Get<PopOpenCloseAnim>();
        // Set before base.Show, which opens the panel. Assigning rather than adding keeps a single
        // callback however often the popup is shown.
        popOpenCloseAnim?.OpenAction = () => GameUtilities.ShowBannerAD(Node);
        base.Show();
    }

    /// <summary>Shows both teams; nothing when either is missing.</summary>
    public void SetData(TeamDetail? oldteam, TeamDetail? newteam)
    {
        // With either team missing, the earlier pair and its badges stay, so the team YesClick
        // passes on is still the one drawn.
        if (oldteam is null || newteam is null)
            return;
        (oldTeam, newTeam) = (oldteam, newteam);
        Fill(oldBadge, oldteam);
        Fill(newBadge, newteam);
    }

    private static void Fill(TeamTabClass tab, TeamDetail team)
    {
        // An index outside the list, such as 12 among 10 icons, gives no picture instead of an
        // exception.
        tab.img.Picture = APIHandler.THIS.teamModuleScriptable.TeamIconList.ElementAtOrDefault(team.TeamIcon);
        RowLook.Show(tab.nametextbox, team.TeamName);
    }

    public void YesClick()
    {
        if (AboutLeaveTeamPopup.IsOffline())
            return;
        PopupManager.THIS?.LeaveTeam(newTeam);
    }

    public void NoClick() => CloseClick();
}
