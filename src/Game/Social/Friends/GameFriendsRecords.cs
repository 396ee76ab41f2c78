using Brisketvale.Game.Accounts;
using Brisketvale.Game.Chat;
using Brisketvale.Game.Core;
using Newtonsoft.Json;

namespace Brisketvale.Game.Social;

/// <summary>
/// The friends record of one player, its owner: the requests that the owner sent or received, and the owner's
/// friends, each in the order they were added. Stored as compact JSON in the one field of the owner's friends document.
/// </summary>
public sealed class UserGameFriendsData
{
    public List<GameFriendRequest> gameFriendRequests = [];
    public List<GameFriend> gameFriends = [];

    /// <summary>The record that the text holds, or null when it holds none.</summary>
    public static UserGameFriendsData? FromJson(string? text)
    {
        var record = SharedRecords.Read<UserGameFriendsData>(text, "A friends list");
        if (record is null)
            return null;
        record.gameFriendRequests ??= [];
        record.gameFriends ??= [];
        record.gameFriendRequests.RemoveAll(request => request is null);
        record.gameFriends.RemoveAll(friend => friend is null);
        return record;
    }

    public string ToJson() => JsonConvert.SerializeObject(this, Formatting.None);
}

/// <summary>One friend request. Two are the same request when they have the same sender and receiver.</summary>
public sealed class GameFriendRequest
{
    public string sentFromUser = "";
    public string sentToUser = "";

    /// <summary>Unix seconds of the device's UTC time.</summary>
    public long requestDateTime;

    public GameFriendRequest() { }

    public GameFriendRequest(string fromUser, string toUser)
    {
        sentFromUser = fromUser;
        sentToUser = toUser;
        requestDateTime = GameFriendsJson.UnixNow();
    }

    public bool IsSame(GameFriendRequest other) => other.sentFromUser == sentFromUser && other.sentToUser == sentToUser;
}

/// <summary>One friend of the owner, with the id of the friendship document the two share.</summary>
public sealed class GameFriend
{
    public string userID = "";
    public string friendshipUniqueID = "";

    public GameFriend() { }

    public GameFriend(string userId, string friendshipId) => (userID, friendshipUniqueID) = (userId, friendshipId);

    public bool IsFbFriend() => facebookLoginScript.instance.OrNull()?.IsFbFriend(userID) == true;
}

/// <summary>
/// One friendship, under its id: its two players (the one who asked, then the one who accepted), their private chat, and
/// the time of the last message each of them has seen, in the players' order.
/// </summary>
public sealed class GameFriendshipData
{
    public string friendshipUniqueID = "";
    public List<string> friendIds = [];

    /// <summary>Unix seconds of the device's UTC time.</summary>
    public long friendshipStartDateTime = GameFriendsJson.UnixNow();

    public List<GameFriendChatData> gameFriendChatDatas = [];
    public List<long> lastSeenMessageTime = [];

    /// <summary>The record that the text holds, with both seen times, or null when it holds none.</summary>
    public static GameFriendshipData? FromJson(string? text)
    {
        var record = SharedRecords.Read<GameFriendshipData>(text, "A friendship");
        if (record is null)
            return null;
        record.friendshipUniqueID ??= "";
        record.friendIds ??= [];
        record.gameFriendChatDatas ??= [];
        record.gameFriendChatDatas.RemoveAll(message => message is null);
        record.lastSeenMessageTime ??= [];
        record.SetSeenTimesIfEmpty();
        return record;
    }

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

/// <summary>One message of a friend chat. Its type is a <see cref="MessageType"/>.</summary>
public sealed class GameFriendChatData
{
    public string chatUserID = "";

    /// <summary>Unix seconds of the device's UTC time.</summary>
    public long chatTime = GameFriendsJson.UnixNow();

    public int chatMessageType;
    public string chatMessage = "";

    public GameFriendChatData() { }

    public GameFriendChatData(string userID, MessageType type, string data)
    {
        chatUserID = userID;
        chatMessageType = (int)type;
        chatMessage = data;
    }

    public bool IsEqual(GameFriendChatData other) => IsSenderEqual(other) && other.chatMessage == chatMessage;

    /// <summary>Same sender, time and type; the text is not compared.</summary>
    public bool IsSenderEqual(GameFriendChatData other) =>
        other.chatUserID == chatUserID && other.chatTime == chatTime && other.chatMessageType == chatMessageType;
}

/// <summary>Waits of the friend chat and of the team-mate prompt, and the messages a friend chat shows, set on the asset.</summary>
public sealed class GameFriendsManagerData
{
    /// <summary>Between two life requests in a friend chat: as long as a team's wait.</summary>
    public float heartRequestRestTimeInMinutes = 240;

    /// <summary>The kinds of message a friend chat shows: texts, life requests, stickers and invitations to a team.</summary>
    public List<MessageType> RequiredMessages =
    [
        MessageType.ChatType,
        MessageType.RequestingHeartType,
        MessageType.EmojiType,
        MessageType.RequestInviteToJoinTeam,
    ];

    /// <summary>Between two prompts to invite a friend into the team.</summary>
    public float teammateRequestRestTimeInMinutes = 60 * 24;
}

/// <summary>Tests and edits of friends records.</summary>
public static class GameFriendsUtilities
{
    public static bool DoesGameFriendRequestExist(UserGameFriendsData record, GameFriendRequest request) =>
        DoesGameFriendRequestExist(record.gameFriendRequests, request);

    public static bool DoesGameFriendRequestExist(List<GameFriendRequest> requests, GameFriendRequest request) =>
        requests.Exists(request.IsSame);

    public static void RemoveGameFriendRequest(UserGameFriendsData record, GameFriendRequest request) =>
        record.gameFriendRequests.RemoveAll(request.IsSame);

    public static bool DoesGameFriendExist(UserGameFriendsData record, GameFriend friend) =>
        DoesGameFriendExist(record, friend.userID);

    public static bool DoesGameFriendExist(UserGameFriendsData record, string friendUserId) =>
        record.gameFriends.Exists(friend => friend.userID == friendUserId);

    public static bool DoesGameFriendExistWithFriendShipId(UserGameFriendsData record, string friendshipsId) =>
        record.gameFriends.Exists(friend => friend.friendshipUniqueID == friendshipsId);

    public static void RemoveGameFriend(UserGameFriendsData record, string friendUserId) =>
        record.gameFriends.RemoveAll(friend => friend.userID == friendUserId);
}

internal static class GameFriendsJson
{
    public static long UnixNow() => new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds();
}
