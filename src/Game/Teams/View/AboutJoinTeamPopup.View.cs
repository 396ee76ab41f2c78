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
        var header = Row(
            32,
            Ui.Icon((Picture?)null, 150).Named("Badge").Into(out about.teamIcon),
            Column(
                2,
                Readout(Style.Title.OfSize(56).Left(), Width - 192, 72).Named("Name").Into(out about.teamName),
                Readout(Style.Small.Left(), Width - 192, 40).Named("Id").Into(out about.teamID),
                Readout(Style.Body.OfSize(30).Left().Wrapping(), Width - 192, 64)
                    .Named("Description")
                    .Into(out about.teamSlogan)
            )
        );
        var facts = Row(
            15,
            Fact(Ui.Icon("icons/globe", 52).Into(out view.typeIcon), "Type", out about.teamType),
            Fact(Ui.Icon("icons/trophy", 52), "Score", out about.teamScore),
            Fact(Ui.Icon("icons/star", 52), "Required Level", out about.requiredLevel),
            Fact(Ui.Icon("icons/heart", 52), "Helps", out about.helps),
            Fact(Ui.Icon("icons/customer", 52), "Members", out about.members)
        );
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

    private static Image Fact(Image icon, string heading, out Label value) =>
        Well(FactWidth, 132)
            .Named(heading)
            .With(
                icon.Anchored(Anchor.Top, 0, -28),
                Text(Style.Heading.OfSize(26), heading, FactWidth - 16, 34).Anchored(Anchor.Centre, 0, -2),
                Readout(Style.Count, FactWidth - 16, 48).Anchored(Anchor.Bottom, 0, 26).Into(out value)
            );
}
