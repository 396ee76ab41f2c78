using Brisketvale.Game.Social;

namespace Brisketvale.Game.Chat;

/// <summary>A row of a friend chat: the message, and the id of the friendship it belongs to.</summary>
public sealed class PlayMatesChatInifiniteScrollData : InfiniteScrollData
{
    public string gameFriendShipId = "";
    public GameFriendChatData? gameFriendsChatData;

    public PlayMatesChatInifiniteScrollData() { }

    public PlayMatesChatInifiniteScrollData(string friendshipId, GameFriendChatData message) =>
        (gameFriendShipId, gameFriendsChatData) = (friendshipId, message);
}
