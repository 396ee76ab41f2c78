using Brisketvale.Game.Core;

namespace Brisketvale.Game.Social;

/// <summary>The friends manager. None runs yet, so the cards show no friend actions.</summary>
[Placeholder]
public sealed class GameFriendsManager : Component
{
    public static GameFriendsManager? Instance => null;

    /// <summary>The player's friends document has been delivered.</summary>
    public bool isInitialized => false;

    public void SendFriendRequest(string userID) { }

    public void RemoveFriend(string userId) { }
}
