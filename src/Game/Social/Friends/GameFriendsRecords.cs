using Brisketvale.Game.Accounts;
using Brisketvale.Game.Chat;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Social;

/// <summary>The game's side of the friends records: reading them as the store's rules judged them, and stamping new ones.</summary>
public static class GameFriendsRecords
{
    extension(UserGameFriendsData)
    {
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
    }

    extension(GameFriendRequest)
    {
        /// <summary>A request from one player to another, made now.</summary>
        public static GameFriendRequest Sent(string fromUser, string toUser) =>
            new()
            {
                sentFromUser = fromUser,
                sentToUser = toUser,
                requestDateTime = StoreClock.UnixSeconds,
            };
    }

    extension(GameFriendChatData)
    {
        /// <summary>A message of a friend chat, sent now.</summary>
        public static GameFriendChatData Sent(string userID, MessageType type, string data) =>
            new()
            {
                chatUserID = userID,
                chatTime = StoreClock.UnixSeconds,
                chatMessageType = (int)type,
                chatMessage = data,
            };
    }

    public static bool IsFbFriend(this GameFriend friend) =>
        facebookLoginScript.instance.OrNull()?.IsFbFriend(friend.userID) == true;
}

/// <summary>The game's side of a friendship: reading it as the store's rules judged it.</summary>
public static class GameFriendshipRecords
{
    extension(GameFriendshipData)
    {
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
    }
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
