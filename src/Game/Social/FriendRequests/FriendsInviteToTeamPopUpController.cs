using Brisketvale.Game.Accounts;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Social;

/// <summary>
/// The player's friends who are not in the player's team, each with an invite button, filtered by name or id. Opened
/// from the team-mate prompt, which the team features bind.
/// </summary>
public sealed class FriendsInviteToTeamPopUpController : FriendsListPopup
{
    public static FriendsInviteToTeamPopUpController? Instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create() => Build(new FriendsInviteToTeamPopUpController(), "Invite Playmates");

    public void FindClick() => FindClick(searchField.Text);

    /// <summary>Filters the friends listed by name or id; there is no store search here.</summary>
    public void FindClick(string text)
    {
        if (IsRefused())
            return;
        var filled = 0;
        foreach (var user in GetCurrentExistedAddedUsers())
        {
            if (filled >= UserList.Count)
                break;
            if (Matches(user.ID, text) || Matches(user.DisplayName, text))
                Show(filled++, user);
        }
        HideFrom(filled);
        NoRecordFound.Active = filled == 0;
    }

    /// <summary>Friends with a loaded profile outside the player's team, then platform friends who play, each once.</summary>
    public static List<LBUserDetail> GetCurrentExistedAddedUsers()
    {
        var own = CurrentUser.User.TeamID;
        var friends =
            GameFriendsManager.Instance?.userGameFriendsData.gameFriends.Select(friend => friend.userID) ?? [];
        var platform =
            facebookLoginScript
                .instance.OrNull()
                ?.fbFriendsDataList?.data.Select(friend => UserManager.GetUserFromFBUserId(friend.id)?.ID ?? "")
            ?? [];
        return
        [
            .. friends
                .Concat(platform)
                .Distinct()
                .Select(AllUsers.GetUserDetail)
                .OfType<LBUserDetail>()
                .Where(user => user.TeamID != own),
        ];
    }

    protected override void OnCreated() => Instance = this;

    protected override void Search() => FindClick();

    protected override void Refill()
    {
        HideFrom(0);
        RequestAllusersIds.Clear();
        var candidates = GetCurrentExistedAddedUsers();
        for (var row = 0; row < candidates.Count; row++)
        {
            if (row >= UserList.Count)
                MakeRow();
            Show(row, candidates[row]);
            RequestAllusersIds.Add(new(candidates[row].ID, FriendRequestType.InviteFBFriend));
        }
        NoRecordFound.Active = candidates.Count == 0;
    }

    protected override void ResetUsers()
    {
        for (var row = 0; row < UserList.Count; row++)
            if (row < RequestAllusersIds.Count)
                Show(row, AllUsers.GetUserDetail(RequestAllusersIds[row].ID));
            else
                UserList[row].Node.Hide();
        NoRecordFound.Active = RequestAllusersIds.Count == 0;
    }

    private void Show(int row, LBUserDetail? user)
    {
        UserList[row].Node.Show();
        UserList[row].SetData(user, row, FriendRequestType.InviteFBFriend);
    }
}
