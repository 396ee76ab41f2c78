/*
 * Assembles the node tree of the team module from two tables of factories. Create runs each
 * factory once: a popup from the first table is both registered with the new PopupManager under
 * its SelectPopup value and kept as a child, while a screen from the second becomes a child only.
 * The managers and controllers sit on the root node itself, beside the canvas.
 */
using Brisketvale.Game.Chat;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>The team module's canvas on the map: its popup manager with the popups it opens, and its screens.</summary>
public static class TeamChatCanvas
{
    /// <summary>The popups that <see cref="PopupManager"/> opens, each under its value; one line adds one.</summary>
    private static (SelectPopup Value, Func<Node> Create)[] Popups =>
        [
            (SelectPopup.EditProfilePopup, EditProfilePopup.Create),
            (SelectPopup.AboutUserPopup, AboutUserPopup.Create),
            (SelectPopup.TeamBadgePopup, TeamBadgePopup.Create),
            (SelectPopup.FindTeamPopup, FindTeamPopup.Create),
            (SelectPopup.AboutJoinTeamPopup, AboutJoinTeamPopup.Create),
            (SelectPopup.AboutLeaveTeamPopup, AboutLeaveTeamPopup.Create),
            (SelectPopup.LeaveTeamPopup, LeaveTeamPopup.Create),
            (SelectPopup.ChangeTeamPopup, ChangeTeamPopup.Create),
            (SelectPopup.InfoPopup, InfoPopup.Create),
            (SelectPopup.InboxPopup, LifeSendGetManager.Create),
            (SelectPopup.ChooseStickerPopup, ChooseStickerPopup.Create),
            (SelectPopup.ClearChatPopup, ClearChatPopup.Create),
        ];

    /// <summary>The screens that open by their own calls rather than by value.</summary>
    private static Func<Node>[] Screens =>
        [
            NewComunityPopup.Create,
            Social.FriendsRequestPopupController.Create,
            Social.PlaymateFriendsNotificationPopUp.Create,
            Social.FriendsInviteToTeamPopUpController.Create,
            Social.TeammateInvitePopUp.Create,
            GameFriendChatPopUpController.Create,
        ];

    /// <summary>
    /// Builds a new tree with its own PopupManager on each call. As the tables stand, the root gets
    /// 12 popups, 6 screens and the loading screen, 19 children in that order.
    /// </summary>
    public static Node Create()
    {
        var manager = new PopupManager();
        List<Node> parts = [];
        foreach (var (value, create) in Popups)
        {
            // The same node must go to both places: the manager opens the PopupView it finds on
            // it, and the child list puts that very popup on the canvas. A factory listed in the
            // table therefore has to return a node that carries a PopupView.
            var popup = create();
            manager.PopupList.Add(new(value, popup.Require<PopupView>()));
            parts.Add(popup);
        }
        // Screens skip the manager's list, so no SelectPopup value leads to them and their nodes
        // need no PopupView here.
        foreach (var create in Screens)
            parts.Add(create());
        // The manager is attached only after its list has been filled, so it joins the node with
        // every popup registered.
        return new Node(
            "TeamChat",
            new Canvas(Layers.Popups),
            manager,
            new LoaderController(),
            new ViewTeamButtonController(ViewButtonScript.Create()),
            new ChatHandler(),
            new CurrentTeam_ChatManager()
        ).With([.. parts, LoadingScreen.Create()]);
    }
}
