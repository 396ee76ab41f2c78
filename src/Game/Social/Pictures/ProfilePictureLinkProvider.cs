using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Social;

/// <summary>Which photo address, if any, a player shows: the linked account's, for players who chose avatar 0.</summary>
public static class ProfilePictureLinkProvider
{
    /// <summary>The photo address of a player, or the empty text for a drawn avatar or an unknown player.</summary>
    public static string GetProfilePictureLink(string userId)
    {
        if (string.IsNullOrEmpty(userId))
            return "";
        if (
            CurrentUser.IsCurrentUserLoaded()
            && (userId == CurrentUser.User.ID || userId == StaticGameVariables.GuestID)
        )
            return PhotoOf(CurrentUser.User);
        return AllUsers.isUsersLoaded && AllUsers.GetUserDetail(userId) is { } user ? PhotoOf(user) : "";
    }

    /// <summary>The account photo that a profile shows in place of avatar 0; empty for a drawn avatar.</summary>
    public static string PhotoOf(LBUserDetail user) =>
        user.AvtarPic != 0 ? ""
        : user.IsSelectFBPhoto ? user.FBProfilePicUrl
        : user.GoogleProfileUrl;
}
