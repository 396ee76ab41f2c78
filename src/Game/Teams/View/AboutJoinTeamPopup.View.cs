using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

// The team view's layout: the badge and words of the team over its figures, the member list, and the buttons of another
// team (join) or of the player's own (edit, leave, clear the chat) on the frame's lower edge.
public sealed partial class AboutJoinTeamPopup
{
    private const float Width = RowLook.Width;
    private const float FactWidth = 224;
    private const float ListHeight = 2 * RowLook.Height + RowLook.Gap;

    public static Node Create()
    {
        var view = new AboutJoinTeamPopup();
        var about = view.aboutTeam;
        var (header, facts) = Sheet(about);
        var list = RecyclableAboutJoinTeamMembers.Create(Width, ListHeight);
        list.Enabled = false;
        view.RecyclableScrollView = list;
        var busy = Ui.Spinner(96).Named("Busy");
        (view.Loader, view.LoaderAnimator) = (busy.Node, busy.Node.Require<Animator>());
        var content = Column(
            16,
            header,
            facts,
            list.Node.Named("Members list"),
            busy.With(new IgnoreLayout()).Anchored(Anchor.Centre, 0, 0).Hidden()
        );
        view.JoinBtn = GreenButton("Join", view.AboutJoinClick, 420).Named("Join");
        view.RequestingBtn = BlueButton("Request Sent", null, 420).Named("Request sent");
        view.RequestingBtn.Interactable = false;
        view.EditBtn = BlueButton("Edit", view.ChangeClick, 420).Named("Edit");
        view.LeaveBtn = RedButton("Leave", view.LeaveClick, 360).Named("Leave");
        view.ClearChatBtn = OrangeButton("Clear Chat", view.ClearChatHistoryClick, 400).Named("Clear chat");
        view.BtnBlocks =
        [
            Row(32, view.JoinBtn, view.RequestingBtn).Named("Other team"),
            Row(32, view.EditBtn, view.LeaveBtn, view.ClearChatBtn).Named("Own team"),
        ];
        var popup = Ui.Popup(
            view,
            Lowered(Frame(Title("Team"), view.CloseClick, content, view.BtnBlocks[0], view.BtnBlocks[1])),
            view.CloseClick
        );
        view.Popup = popup.MyPanel;
        return popup.Node;
    }

    /// <summary>The team's badge and words over its figures, as the team view and the community's team panel show them.</summary>
    public static (Node Header, Node Facts) Sheet(AboutTeam about)
    {
        var header = TeamSheet.Header(
            new(Badge: 150, Words: Width - 192, Gap: 2, Name: 72, Id: 40, DescriptionSize: 30, Description: 64),
            out about.teamIcon,
            out about.teamName,
            out about.teamID,
            out about.teamSlogan
        );
        TeamSheet.FactSizes well = new(FactWidth, 132, Inset: 16, HeadingSize: 26, 28, HeadingRise: 2, ValueRise: 26);
        var facts = TeamSheet.Facts(
            well,
            15,
            out about.typeIcon,
            out about.teamType,
            out about.teamScore,
            out about.requiredLevel,
            out about.helps,
            out about.members
        );
        return (header, facts);
    }
}
