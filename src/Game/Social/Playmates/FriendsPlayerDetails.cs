/*
 * Fills one row of the platform friends' list from a platform id. SetData remembers which popup
 * the row stands in, finds the game profile behind the id and hands it to the inherited Fill. The
 * taps then work from userDetail, and IsOwn turns the player's own entry aside: it gets a toast in
 * place of a team card or a chat.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>A platform friend who plays, or the player, in the platform-friends tab.</summary>
public sealed class FriendsPlayerDetails : FriendRow
{
    public const int MedalCount = 3;

    public SelectPopup currentPopup { get; private set; } = SelectPopup.CommunityPopup;

    private bool IsOwn => SignInState.IsLoggedIn && userDetail?.ID == GameFriendsManager.UserID;

    public static Node Create() => Build(new FriendsPlayerDetails());

    public void SetData(FBFriendData friend, int position, SelectPopup popup)
    {
        currentPopup = popup;
        // The player's own entry is the player's even without a platform id, as the contacts list the player.
        var isOwn = friend.id == CurrentUser.User.FBUserID;
        // Only the children are hidden here, so the row's own node is left as it was; an id with
        // no profile behind it hides the whole node below.
        if (!isOwn && string.IsNullOrEmpty(friend.id))
        {
            foreach (var child in Node.Children)
                child.Hide();
            return;
        }
        var user = isOwn ? CurrentUser.User : UserManager.GetUserFromFBUserId(friend.id);
        if (user is null)
        {
            Node.Hide();
            return;
        }
        // An earlier call without an id may have hidden the children of this same row.
        foreach (var child in Node.Children)
            child.Show();
        Fill(user, position);
        Node.SiblingIndex = position;
        LayoutRefresher.RaiseOnLayoutRefresh();
    }

    public override void AboutUserClick()
    {
        // In the join-team popup a tap on the row does nothing.
        if (currentPopup == SelectPopup.AboutJoinTeamPopup || userDetail is not { } user)
            return;
        if (IsOwn)
            Toast("This is You!");
        else
            OpenTeamCard(user);
    }

    public override void OnButtonClick_ChatWithUser()
    {
        if (IsOwn)
            Toast("This is You!");
        else
            base.OnButtonClick_ChatWithUser();
    }

    protected override bool ShowsChat(LBUserDetail user) => !IsOwn;

    // The three medals for the first three, then the number.
    protected override void ShowRank(int position) =>
        RowLook.ShowRank(
            position,
            [.. APIHandler.THIS.teamModuleScriptable.RankSpriteList.Take(MedalCount)],
            rankMedal,
            rankNumberBlock,
            rankText
        );

    protected override void ShowGender(string gender)
    {
        // Anything but exactly "Male", an empty text included, gets the female mark.
        words.genderMark.SetTheme(gender == "Male" ? (int)Gender.Male : (int)Gender.Female);
        words.genderMark.Node.Show();
    }

    protected override void ShowTeam(LBUserDetail user) => words.teamBadge.Node.Hide();

    protected override void OnVipChanged() => words.vipTag.Active = userDetail?.IsVIP == true;
}
