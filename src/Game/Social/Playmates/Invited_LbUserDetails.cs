using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Social;

/// <summary>A player of an invited list; a tap opens the player's profile card.</summary>
public sealed class Invited_LbUserDetails : FriendRow
{
    public static Node Create() => Build(new Invited_LbUserDetails());

    /// <param name="isFbFriend">Carried by callers; the row does not use it.</param>
    public void SetData(LBUserDetail user, int position, bool isFbFriend) => Fill(user, position);

    public override void AboutUserClick()
    {
        if (userDetail is { } user)
            NewAboutProfilePopup.instance?.OpenPopup(user);
    }
}
