namespace Brisketvale.Game.Social;

/// <summary>What a player row offers; a row's buttons pass these values.</summary>
public enum FriendRequestType
{
    Add = 0,
    Accept = 1,
    Reject = 2,
    AskToAdd = 3,
    RequestSent = 4,
    InviteFBFriend = 5,
    Invited = 6,
    Chat = 7,
}
