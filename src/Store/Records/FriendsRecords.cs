using Newtonsoft.Json;

namespace Brisketvale.Store;

/// <summary>
/// The friends record of one player, its owner: the requests that the owner sent or received, and the owner's
/// friends, each in the order they were added. Stored as compact JSON in the one field of the owner's friends document.
/// </summary>
public sealed class UserGameFriendsData
{
    public List<GameFriendRequest> gameFriendRequests = [];
    public List<GameFriend> gameFriends = [];

    public string ToJson() => JsonConvert.SerializeObject(this, Formatting.None);
}

/// <summary>One friend request. Two are the same request when they have the same sender and receiver.</summary>
public sealed class GameFriendRequest
{
    public string sentFromUser = "";
    public string sentToUser = "";

    /// <summary>Unix seconds of the store's clock.</summary>
    public long requestDateTime;

    public bool IsSame(GameFriendRequest other) => other.sentFromUser == sentFromUser && other.sentToUser == sentToUser;
}

/// <summary>One friend of the owner, with the id of the friendship document the two share.</summary>
public sealed class GameFriend
{
    public string userID = "";
    public string friendshipUniqueID = "";

    public GameFriend() { }

    public GameFriend(string userId, string friendshipId) => (userID, friendshipUniqueID) = (userId, friendshipId);
}

/// <summary>
/// One friendship, under its id: its two players (the one who asked, then the one who accepted), their private chat, and
/// the time of the last message each of them has seen, in the players' order.
/// </summary>
public sealed class GameFriendshipData
{
    public string friendshipUniqueID = "";
    public List<string> friendIds = [];

    /// <summary>Unix seconds of the store's clock.</summary>
    public long friendshipStartDateTime;

    public List<GameFriendChatData> gameFriendChatDatas = [];
    public List<long> lastSeenMessageTime = [];

    public string ToJson() => JsonConvert.SerializeObject(this, Formatting.None);

    /// <summary>A record read with no seen times has seen nothing, for either player.</summary>
    public void SetSeenTimesIfEmpty()
    {
        if (lastSeenMessageTime.Count == 0)
            lastSeenMessageTime = [0, 0];
    }

    /// <summary>How many messages the user has not seen: all while the user's seen time is 0, none when it matches none.</summary>
    public int GetNewMessagesCount(string userId)
    {
        var position = friendIds.IndexOf(userId);
        if (position < 0 || position >= lastSeenMessageTime.Count || lastSeenMessageTime[position] == 0)
            return gameFriendChatDatas.Count;
        var seen = gameFriendChatDatas.FindIndex(message => message.chatTime == lastSeenMessageTime[position]);
        return seen < 0 ? 0 : Math.Clamp(gameFriendChatDatas.Count - seen - 1, 0, gameFriendChatDatas.Count);
    }

    /// <summary>Marks the chat seen by the user up to the message sent at that time; a time of no message does nothing.</summary>
    public void OnSetLastSeenMessage(string userId, long messageTime)
    {
        var position = friendIds.IndexOf(userId);
        if (position < 0 || !gameFriendChatDatas.Exists(message => message.chatTime == messageTime))
            return;
        if (position < lastSeenMessageTime.Count)
            lastSeenMessageTime[position] = messageTime;
    }

    public void OnGameFriendsShipDataChatVisited(string userId)
    {
        if (gameFriendChatDatas.Count > 0)
            OnSetLastSeenMessage(userId, gameFriendChatDatas[^1].chatTime);
    }
}

/// <summary>One message of a friend chat. Its type is one of the game's kinds of message.</summary>
public sealed class GameFriendChatData
{
    public string chatUserID = "";

    /// <summary>Unix seconds of the store's clock.</summary>
    public long chatTime;

    public int chatMessageType;
    public string chatMessage = "";

    public bool IsEqual(GameFriendChatData other) => IsSenderEqual(other) && other.chatMessage == chatMessage;

    /// <summary>Same sender, time and type; the text is not compared.</summary>
    public bool IsSenderEqual(GameFriendChatData other) =>
        other.chatUserID == chatUserID && other.chatTime == chatTime && other.chatMessageType == chatMessageType;
}
