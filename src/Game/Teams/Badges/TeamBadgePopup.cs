using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>
/// The chooser of a team's badge: a grid of every badge but the first, which stands for no team, and a button that
/// gives the one tapped to the team form.
/// </summary>
public sealed class TeamBadgePopup : PopupView
{
    private const int Columns = 4;
    private const float Gap = 24;
    private const int RowsShown = 2;

    public static TeamBadgePopup? THIS
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The badge copied for each entry of the grid.</summary>
    public Func<Node> BadgeTemplate = TeamBadge.Create;

    public Node Content = null!;
    public ScrollView scrollView = null!;
    public Button SelectBtn = null!;

    /// <summary>The badge last tapped; 0 until one is.</summary>
    public int SelectedIndex;

    public List<TeamBadge> BadgeList = [];

    private static List<Picture> Badges => APIHandler.THIS.teamModuleScriptable.TeamIconList;

    public static Node Create()
    {
        var chooser = new TeamBadgePopup();
        chooser.Content = Grid(Columns, Gap);
        chooser.Content.Get<GridLayout>()!.CentresRows = false;
        var width = Columns * TeamBadge.Side + (Columns - 1) * Gap + 24;
        var height = RowsShown * TeamBadge.Side + (RowsShown - 1) * Gap + 24;
        chooser.scrollView = ScrollView.Create(chooser.Content).Named("Badges").Stretched(12);
        var well = Well(width + 24, height + 24).With(chooser.scrollView);
        chooser.SelectBtn = GreenButton("Select", chooser.ChangeClick, 400);
        var popup = Popup(
            chooser,
            Frame(Title("Team Badge"), chooser.CloseClick, well, chooser.SelectBtn),
            chooser.CloseClick
        );
        chooser.Popup = popup.MyPanel;
        return popup.Node;
    }

    public override void Show()
    {
        base.Show();
        GenerateTeamBadge();
        CallAfter(animationduration, SetScroll);
    }

    /// <summary>Makes the badges on the first opening; later openings keep them, and the mark on the last one tapped.</summary>
    public void GenerateTeamBadge()
    {
        if (Content.Children.Count == Badges.Count - 1)
            return;
        Content.DestroyChildren();
        BadgeList.Clear();
        for (var badge = 1; badge < Badges.Count; badge++)
        {
            var made = BadgeTemplate();
            Content.Add(made);
            var entry = made.Require<TeamBadge>();
            entry.SetImg(badge, Badges[badge]);
            BadgeList.Add(entry);
        }
    }

    public void SetScroll() => scrollView.ScrollTo(1, 1.5f * animationduration);

    public void SelectClick(int index)
    {
        foreach (var badge in BadgeList)
            if (badge.index == index)
            {
                badge.Select();
                SelectedIndex = index;
            }
            else
                badge.DeSelect();
    }

    /// <summary>Gives the form the badge tapped, and closes; offline it says so and stays open.</summary>
    public void ChangeClick()
    {
        if (InternetConnection.IsInternetOff)
        {
            ToastMessageController.THIS?.ShowToastMessage("Please Check Your Internet Connection!");
            return;
        }
        CreateTeamPanel.THIS?.SetChangeTeamIcon(SelectedIndex);
        CloseClick();
    }

    protected override void OnCreated() => THIS = this;
}
