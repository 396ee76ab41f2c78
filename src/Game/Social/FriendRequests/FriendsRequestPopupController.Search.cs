/*
 * Searches for players in two passes that fill one run of rows from the top, at most MostRows of
 * them. FindClick first takes matches from the loaded users, then may ask the store and append
 * players not yet shown. FillFound keeps UserList and RequestAllusersIds in step, so that entry n
 * describes row n. ResetUsers later redraws the rows from those entries when a search is refused.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Social;

// Finding players: those loaded whose name holds the text, then the store's by id or by name. Rows are made as
// needed, up to the most rows, so that a first search finds players before any list was shown.
public sealed partial class FriendsRequestPopupController
{
    public async Task FindClick(string text)
    {
        // Blank text ends here without a message, before IsRefused could show one.
        if (string.IsNullOrWhiteSpace(text))
            return;
        if (InternetConnection.IsInternetOff)
        {
            Toast("Please Check your Internet Connection");
            return;
        }
        if (IsRefused())
            return;
        var own = SPrefs.GetString(DBKeys.Login_UserID);
        var filled = 0;
        foreach (var user in AllUsers.Users.Values)
        {
            if (filled >= MostRows)
                break;
            if (user.ID != own && (Matches(user.ID, text) || Matches(user.DisplayName, text)))
                FillFound(filled++, user);
        }
        HideFrom(filled);
        // FillFound leaves at least as many entries as rows filled, so the count to remove is
        // never negative.
        RequestAllusersIds.RemoveRange(filled, RequestAllusersIds.Count - filled);
        var exact = UserList.Any(row => row.GetUserID() == text);
        // Loaded matches alone do not end the search: unless a row has the text as its user ID,
        // the store is asked too.
        if (filled == 0 || !exact)
        {
            var found = long.TryParse(text, out _)
                ? await UserManager.GetUserFromServerByID(text) is { } one
                    ? [one]
                    : []
                : await UserManager.GetUsersFromServerByName(text) ?? [];
            // The popup may have been destroyed during the wait, and its rows must not be touched
            // then.
            if (!this.Exists())
                return;
            var shownIds = RequestAllusersIds.Take(filled).Select(entry => entry.ID).ToHashSet();
            foreach (var user in found.DistinctBy(user => user.ID))
            {
                if (filled >= MostRows)
                    break;
                // Add returns false for an ID already shown. With 3 loaded matches and 2 players
                // from the store, one of them shown already, the other goes to row 3 and filled
                // becomes 4.
                if (user.ID != own && shownIds.Add(user.ID))
                    FillFound(filled++, user);
            }
            HideFrom(filled);
        }
        if (filled == 0)
            Toast("Try Entering User ID Or Exact User Name");
        // From now on Refill only updates the buttons of these rows, until OpenPopup clears the
        // flag.
        isSearched = true;
        ShowNotice(filled == 0, "No Record Found");
    }

    /// <summary>
    /// Rows must be filled in order from 0, since a call adds at most one row and one entry.
    /// </summary>
    private void FillFound(int row, LBUserDetail user)
    {
        if (row >= UserList.Count)
            MakeRow();
        var shown = UserList[row];
        shown.Node.Show();
        var type = GetFriendRequestType(user.ID);
        shown.SetData(user, row, type);
        if (row < RequestAllusersIds.Count)
            RequestAllusersIds[row] = new(user.ID, type);
        else
            RequestAllusersIds.Add(new(user.ID, type));
    }

    /// <summary>
    /// The first match wins, so a friend gets Chat whatever requests exist, and a request sent
    /// outranks one received.
    /// </summary>
    private static FriendRequestType GetFriendRequestType(string id) =>
        GameFriendsManager.Instance is not { } manager ? FriendRequestType.Add
        : manager.IsUserFriend(id) ? FriendRequestType.Chat
        : manager.IsAlreadyRequestSent(id) ? FriendRequestType.RequestSent
        : manager.IsUserRequested(id) ? FriendRequestType.AskToAdd
        : FriendRequestType.Add;

    /// <summary>After a refused search, the rows of the last fill come back as they were.</summary>
    protected override void ResetUsers()
    {
        if (RequestAllusersIds.Count == 0)
            return;
        var manager = GameFriendsManager.Instance;
        for (var row = 0; row < UserList.Count; row++)
        {
            if (row >= RequestAllusersIds.Count)
            {
                UserList[row].Node.Hide();
                continue;
            }
            var entry = RequestAllusersIds[row];
            var isFriend = manager?.IsUserFriend(entry.ID) == true;
            // A player asked since the last fill changes from Add to RequestSent before the row is
            // drawn.
            if (isFriend || manager?.IsAlreadyRequestSent(entry.ID) == true)
                entry.requestType = FriendRequestType.RequestSent;
            // Rows of friends and rows marked Accept or Reject are left alone, so a hidden one
            // stays hidden.
            if (entry.requestType is not (FriendRequestType.Accept or FriendRequestType.Reject) && !isFriend)
            {
                UserList[row].Node.Show();
                UserList[row].SetData(AllUsers.GetUserDetail(entry.ID), row, entry.requestType);
            }
        }
        // Counts visible rows, not entries, because an entry's row may be hidden.
        NoRecordFound.Active = !UserList.Any(row => row.Node.Active);
    }
}
