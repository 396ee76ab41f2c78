using Brisketvale.Game.Core;

namespace Brisketvale.Game.Social;

/// <summary>The notice of a new friend request.</summary>
[Placeholder]
public sealed class PlaymateFriendsNotificationPopUp : Component
{
    public static PlaymateFriendsNotificationPopUp? instance => null;

    public Node popUpTargetUIObject = null!;

    public void OnHidePopUp() { }
}
