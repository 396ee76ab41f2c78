/*
 * Carries out what the player does with friends and friend chats: asking, accepting, rejecting,
 * ending a friendship, sending and removing messages. Edits of stored records are delegates that
 * change the record handed to them and return whether it needs writing; SaveUserGameFriendsData
 * runs one on the loaded record and again on the player's stored one, ChangeFriends on another
 * player's, ChangeFriendship on a chat. Accepting ties three documents together with one id: both
 * friend entries and the friendship document. The public methods start these writes and return
 * without waiting for them. Guards read the loaded records, so the manager has to be initialised
 * first.
 */
using Brisketvale.Game.Chat;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Social;

public sealed partial class GameFriendsManager
{
    /// <summary>Asks the user to be the player's friend.</summary>
    public void SendFriendRequest(string userID) => SendFriendRequest(GameFriendRequest.Sent(UserID, userID));

    /// <summary>
    /// The request goes to the recipient's record, and to the player's own only when the player is
    /// its sender. A request already loaded in either direction stops it: if B has asked A, A
    /// asking B does nothing, and A has B's request to accept instead.
    /// </summary>
    public void SendFriendRequest(GameFriendRequest gameFriendRequest)
    {
        var request = gameFriendRequest;
        var opposite = new GameFriendRequest { sentFromUser = request.sentToUser, sentToUser = request.sentFromUser };
        if (
            !CanUseDatabase
            || GameFriendsUtilities.DoesGameFriendRequestExist(userGameFriendsData, request)
            || GameFriendsUtilities.DoesGameFriendRequestExist(userGameFriendsData, opposite)
        )
            return;
        // The recipient may have no friends document yet, so createsMissing lets the request start
        // one.
        ChangeFriends(
                request.sentToUser,
                createsMissing: true,
                record =>
                {
                    // The guard above saw only the player's loaded record; this looks in the
                    // recipient's stored one, so the same request is not added there twice.
                    if (GameFriendsUtilities.DoesGameFriendRequestExist(record, request))
                        return false;
                    record.gameFriendRequests.Add(request);
                    return true;
                }
            )
            .Forget();
        if (request.sentFromUser == UserID)
            SaveUserGameFriendsData(record =>
            {
                // Runs once on the loaded record and once on the stored one, so it must test the
                // record it is given and not userGameFriendsData.
                if (GameFriendsUtilities.DoesGameFriendRequestExist(record, request))
                    return false;
                record.gameFriendRequests.Add(request);
                return true;
            });
        Raise(friendsDataChanged);
    }

    /// <summary>Accepts the first request in the player's record from that user.</summary>
    public void AcceptGameFriendRequest(string sentFromUserId)
    {
        if (userGameFriendsData.gameFriendRequests.Find(request => request.sentFromUser == sentFromUserId) is { } found)
            AcceptGameFriendRequest(found);
    }

    /// <summary>
    /// Works only on a request that is in the loaded record, from someone who is not yet a friend.
    /// The player's side is changed first; the requester's side and the friendship document follow
    /// in AcceptOnRequesterSide, which also raises friendsDataChanged by way of the friendship
    /// step.
    /// </summary>
    public void AcceptGameFriendRequest(GameFriendRequest gameFriendRequest)
    {
        var request = gameFriendRequest;
        if (
            !GameFriendsUtilities.DoesGameFriendRequestExist(userGameFriendsData, request)
            || IsUserFriend(request.sentFromUser)
        )
            return;
        // Made once and passed on, because both friend entries and the friendship document must
        // carry the same id to be found from either side.
        var id = GenerateUniqueFriendShipID();
        var mine = new GameFriend(request.sentFromUser, id);
        SaveUserGameFriendsData(record =>
        {
            // Read before the removal, since afterwards it would be false in every case. A stored
            // record that already names the friend is then written only if a request was taken out
            // of it.
            var hadRequest = GameFriendsUtilities.DoesGameFriendRequestExist(record, request);
            GameFriendsUtilities.RemoveGameFriendRequest(record, request);
            if (GameFriendsUtilities.DoesGameFriendExist(record, mine))
                return hadRequest;
            record.gameFriends.Add(mine);
            return true;
        });
        MyGameFriendListener.StartListenerIfNot();
        if (!CanUseDatabase)
            return;
        AcceptOnRequesterSide(request, id).Forget();
    }

    /// <summary>Makes the user a friend at once, as if the user had asked and the player accepted.</summary>
    public void AddNewGameFriend(string friendUserID)
    {
        if (IsUserFriend(friendUserID))
            return;
        var request = GameFriendRequest.Sent(friendUserID, UserID);
        // AcceptGameFriendRequest ignores a request that the loaded record lacks, so one is placed
        // there first. It is put in memory only, and accepting takes it out again.
        if (!GameFriendsUtilities.DoesGameFriendRequestExist(userGameFriendsData, request))
            userGameFriendsData.gameFriendRequests.Add(request);
        AcceptGameFriendRequest(request);
    }

    /// <summary>Rejects the first request in the player's record from that user.</summary>
    public void DeleteGameFriendRequest(string sentFromUserId)
    {
        if (userGameFriendsData.gameFriendRequests.Find(request => request.sentFromUser == sentFromUserId) is { } found)
            DeleteGameFriendRequest(found);
    }

    /// <summary>
    /// Takes the request out of the player's record, then out of the sender's. Without a usable
    /// database just the loaded record changes, and the event is still raised.
    /// </summary>
    public void DeleteGameFriendRequest(GameFriendRequest gameFriendRequest)
    {
        var request = gameFriendRequest;
        if (!GameFriendsUtilities.DoesGameFriendRequestExist(userGameFriendsData, request))
            return;
        SaveUserGameFriendsData(record =>
        {
            // Remembers whether there was anything to remove, so that a stored record without the
            // request is not written again.
            var had = GameFriendsUtilities.DoesGameFriendRequestExist(record, request);
            GameFriendsUtilities.RemoveGameFriendRequest(record, request);
            return had;
        });
        if (CanUseDatabase)
            ChangeFriends(
                    request.sentFromUser,
                    createsMissing: false,
                    record =>
                    {
                        if (!GameFriendsUtilities.DoesGameFriendRequestExist(record, request))
                            return false;
                        GameFriendsUtilities.RemoveGameFriendRequest(record, request);
                        return true;
                    }
                )
                .Forget();
        Raise(friendsDataChanged);
    }

    /// <summary>Ends the friendship with the user: both friend entries go, and the friendship document.</summary>
    public void RemoveFriend(string userId)
    {
        // The entry is held from before the removal because its friendshipUniqueID is needed below
        // to delete the friendship document.
        if (userGameFriendsData.gameFriends.Find(friend => friend.userID == userId) is { } entry)
        {
            SaveUserGameFriendsData(record =>
            {
                var had = GameFriendsUtilities.DoesGameFriendExist(record, userId);
                GameFriendsUtilities.RemoveGameFriend(record, userId);
                return had;
            });
            if (CanUseDatabase)
            {
                // Taken now because the delegate runs later, inside the transaction, when UserID
                // could already name another signed-in player.
                var player = UserID;
                ChangeFriends(
                        userId,
                        createsMissing: false,
                        record =>
                        {
                            if (!GameFriendsUtilities.DoesGameFriendExist(record, player))
                                return false;
                            GameFriendsUtilities.RemoveGameFriend(record, player);
                            return true;
                        }
                    )
                    .Forget();
            }
            Raise(friendsDataChanged);
            DeleteFriendChat(entry.friendshipUniqueID).Forget();
        }
        // Stands outside the block, so listeners hear it even when the user was not a friend. It
        // does not wait for the friendship document to be deleted.
        Raise(friendshipDataRemoved);
    }

    /// <summary>
    /// Appends a message to the friend chat with that id; the friendship listener brings it back. The callback hears
    /// whether the store took it.
    /// </summary>
    public void SendChatToGameFriend(
        GameFriendChatData gameFriendChatData,
        string sendToGameFriendShipID,
        Action<bool>? isSent = null
    )
    {
        var message = gameFriendChatData;
        // Fixed before the asynchronous part, so the seen time is set for the player who sent the
        // message.
        var player = UserID;
        Send().Forget();

        async Task Send()
        {
            // Nothing is added to the loaded friendship here. The result is false without a
            // database, with a blank id, with a missing or unreadable record, or when the store
            // fails, and the callback gets that same value.
            var isStored = await ChangeFriendship(
                sendToGameFriendShipID,
                friendship =>
                {
                    friendship.SetSeenTimesIfEmpty();
                    friendship.gameFriendChatDatas.Add(message);
                    friendship.OnSetLastSeenMessage(player, message.chatTime);
                    return true;
                }
            );
            isSent?.Invoke(isStored);
        }
    }

    /// <summary>
    /// Stores what the caller changed in the loaded friendship record: texts of messages, removed messages and the
    /// player's seen time. Messages stored since it was loaded stay, and so does the friend's seen time. A life given
    /// with an answer to a life request goes in the same commit.
    /// </summary>
    public void UpdateGameFriendshipDataWithGameFriendshipId(string friendshipId, DocumentWrite? life = null)
    {
        // Callers edit the loaded friendship first and then call this; with no loaded friendship
        // of that id there is nothing to compare, and a life passed in is not written either.
        if (GetGameFriendshipDataWithFriendShipId(friendshipId) is not { } loaded)
            return;
        var player = UserID;
        // A copy of the list, so messages added to or removed from the loaded one before the
        // transaction runs do not alter the merge.
        var messages = loaded.gameFriendChatDatas.ToList();
        var seen = SeenTime(loaded, player);
        ChangeFriendship(
                friendshipId,
                stored =>
                {
                    // Max throws on an empty list of numbers, hence the separate value for it.
                    var newest = messages.Count > 0 ? messages.Max(message => message.chatTime) : long.MinValue;
                    // Stored messages are sorted into three cases. One with a loaded match keeps
                    // its sender, time and type but takes the loaded text; one without a match
                    // stays if newer than the newest loaded message, and is otherwise dropped as
                    // removed. With 10 and 30 loaded and 10, 20, 30 and 40 stored, 20 goes and 40
                    // stays.
                    stored.gameFriendChatDatas =
                    [
                        .. stored
                            .gameFriendChatDatas.Select(message =>
                                messages.Find(message.IsSenderEqual) is { } kept
                                    ? new GameFriendChatData
                                    {
                                        chatUserID = message.chatUserID,
                                        chatTime = message.chatTime,
                                        chatMessageType = message.chatMessageType,
                                        chatMessage = kept.chatMessage,
                                    }
                                : message.chatTime > newest ? message
                                : null
                            )
                            .OfType<GameFriendChatData>(),
                    ];
                    // The seen times run parallel to friendIds, so the player's index there picks
                    // the slot. A player not listed, or a list too short, leaves the stored times
                    // alone.
                    var position = stored.friendIds.IndexOf(player);
                    if (seen is { } time && position >= 0 && position < stored.lastSeenMessageTime.Count)
                        stored.lastSeenMessageTime[position] = time;
                    // True even if nothing differs, because ChangeFriendship sends the
                    // accompanying life only with a record that is written.
                    return true;
                },
                life
            )
            .Forget();
    }

    /// <summary>Invites a friend into the player's team, as a message of their chat that names the team.</summary>
    public void SendTeamInviteToFriend(string userID)
    {
        // IsInitialize is tested before User.TeamID is read. Being a friend is not enough: the
        // friendship must be loaded too, as its id addresses the chat.
        if (
            !CurrentUser.IsInitialize()
            || string.IsNullOrEmpty(CurrentUser.User.TeamID)
            || !IsUserFriend(userID)
            || GetGameFriendshipDataWithUser(userID) is not { } friendship
        )
            return;
        SendChatToGameFriend(
            GameFriendChatData.Sent(UserID, MessageType.RequestInviteToJoinTeam, CurrentUser.User.TeamID),
            friendship.friendshipUniqueID
        );
    }

    /// <summary>Drops a kept heart-help message, from the manager and from its friend chat.</summary>
    public void OnDeleteHeartHelpRequest(string sentFromUser, long messageTime)
    {
        if (
            heartHelpsChats.Find(message => message.chatUserID == sentFromUser && message.chatTime == messageTime)
            is not { } kept
        )
            return;
        // Leaves the kept list even when no friendship with the sender is loaded; only the chat
        // part needs one.
        heartHelpsChats.Remove(kept);
        if (GetGameFriendshipDataWithUser(sentFromUser) is not { } friendship)
            return;
        // Must come before the update, which takes the messages missing from the loaded list as
        // the ones to remove.
        friendship.gameFriendChatDatas.RemoveAll(kept.IsEqual);
        UpdateGameFriendshipDataWithGameFriendshipId(friendship.friendshipUniqueID);
    }

    /// <summary>Removes the first message of that text and time from the friend chat with that id.</summary>
    public void DeleteFriendChatData(long messageTime, string msg, string chatUserID) =>
        ChangeFriendship(
                chatUserID,
                friendship =>
                {
                    // Searches the stored messages inside the transaction, so the friendship need
                    // not be loaded. The id comes in as chatUserID, and no match means no write.
                    var at = friendship.gameFriendChatDatas.FindIndex(message =>
                        message.chatMessage == msg && message.chatTime == messageTime
                    );
                    if (at < 0)
                        return false;
                    friendship.gameFriendChatDatas.RemoveAt(at);
                    return true;
                }
            )
            .Forget();

    /// <summary>The server time to the hundredth of a second and five random digits: 19 characters.</summary>
    public static string GenerateUniqueFriendShipID() =>
        Now.ToString("yyMMddHHmmssff", System.Globalization.CultureInfo.InvariantCulture) + Dice.Range(10000, 99999);

    /// <summary>
    /// Null if the user is not in friendIds or has no slot in the times. For ids A, B and times 5,
    /// 9, B gives 9; with an empty list of times B gives null.
    /// </summary>
    private static long? SeenTime(GameFriendshipData friendship, string userId) =>
        friendship.friendIds.IndexOf(userId) is >= 0 and var at && at < friendship.lastSeenMessageTime.Count
            ? friendship.lastSeenMessageTime[at]
            : null;

    /// <summary>
    /// The requester's record gains the friend entry naming the player, then the friendship record is made, whatever
    /// that write's outcome, unless the requester's record had no room for it: unreadable, or naming the player already.
    /// </summary>
    private async Task AcceptOnRequesterSide(GameFriendRequest request, string id)
    {
        var theirs = new GameFriend(request.sentToUser, id);
        var outcome = await ChangeFriends(
            request.sentFromUser,
            createsMissing: true,
            record =>
            {
                // Comes before the removal, so a record that already names the player is left
                // entirely as stored, its request included.
                if (GameFriendsUtilities.DoesGameFriendExist(record, theirs))
                    return false;
                GameFriendsUtilities.RemoveGameFriendRequest(record, request);
                record.gameFriends.Add(theirs);
                return true;
            }
        );
        // The outcome has three values, and null differs from false: a write the store did not
        // take still leads to the friendship document.
        if (outcome != false)
            GenerateGameFriendDataAfterFriendAdd(request, id);
    }

    private void GenerateGameFriendDataAfterFriendAdd(GameFriendRequest request, string id)
    {
        // Both lists keep the same order, requester first, because seen times are looked up by
        // position in friendIds.
        var friendship = new GameFriendshipData
        {
            friendshipUniqueID = id,
            friendIds = [request.sentFromUser, request.sentToUser],
            lastSeenMessageTime = [0, 0],
            friendshipStartDateTime = StoreClock.UnixSeconds,
        };
        GenerateNewFriendshipData(friendship);
        Raise(friendsDataChanged);
    }

    private void GenerateNewFriendshipData(GameFriendshipData friendship)
    {
        if (db is not { } database)
            return;
        DBKeys.updateCount++;
        Report(
                database
                    .Collection(DataStructure.UserGameFriendshipDataBase)
                    .Document(friendship.friendshipUniqueID)
                    .SetAsync(
                        new Dictionary<string, object>
                        {
                            [DataStructure.DocumentGameFriendShipData] = friendship.ToJson(),
                        },
                        SetOptions.Merge
                    ),
                "The friendship could not be made"
            )
            .Forget();
    }

    /// <summary>
    /// Deletes the stored document first and drops the loaded friendship only after that succeeds,
    /// so a failed delete leaves the chat on screen data intact.
    /// </summary>
    private async Task DeleteFriendChat(string friendshipId)
    {
        if (db is not { } database || string.IsNullOrEmpty(friendshipId))
            return;
        if (
            !await Report(
                database.Collection(DataStructure.UserGameFriendshipDataBase).Document(friendshipId).DeleteAsync(),
                "The friendship could not be deleted"
            )
        )
            return;
        DBKeys.deleteCount++;
        // Raised only if something was removed here; RemoveFriendShipData may already have dropped
        // the friendship and told its own listeners.
        if (myGameFriendshipsData.RemoveAll(friendship => friendship.friendshipUniqueID == friendshipId) > 0)
            Raise(friendshipDataChanged);
    }
}
