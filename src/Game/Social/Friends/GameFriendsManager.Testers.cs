/*
 * Lets a tester set public fields and then run a friend operation on them without arguments. The
 * commands read the fields when called and go through the manager's usual methods, with their
 * guards and store writes, except the document deletion, which addresses the store directly.
 */
using Brisketvale.Game.Chat;
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;

namespace Brisketvale.Game.Social;

/// <summary>The testers' commands, on values set on the manager; on any other device they do nothing.</summary>
public sealed partial class GameFriendsManager
{
    /// <summary>
    /// Zero-based position among the loaded requests, sent and received alike.
    /// </summary>
    public int testRequestIndex;
    public GameFriendRequest testRequest = new();
    public string testSender = "";
    public string testMessage = "";
    public string testFriendshipId = "";

    public void TestAcceptRequestAtIndex()
    {
        if (CheckZQV_STORE.IsTester() && TestRequest() is { } request)
            AcceptGameFriendRequest(request);
    }

    public void TestDeleteRequestAtIndex()
    {
        if (CheckZQV_STORE.IsTester() && TestRequest() is { } request)
            DeleteGameFriendRequest(request);
    }

    public void TestSendRequest()
    {
        if (CheckZQV_STORE.IsTester())
            SendFriendRequest(testRequest);
    }

    public void TestSendMessage()
    {
        if (CheckZQV_STORE.IsTester())
            SendChatToGameFriend(
                GameFriendChatData.Sent(testSender, MessageType.ChatType, testMessage),
                testFriendshipId
            );
    }

    /// <summary>
    /// The loaded record stays, so the next SaveUserGameFriendsData finds no stored record and
    /// writes the loaded one whole.
    /// </summary>
    public void TestDeleteOwnFriendsDocument()
    {
        if (CheckZQV_STORE.IsTester() && CanUseDatabase)
            Report(
                    db!.Collection(DataStructure.UserGameFriendDataBase).Document(UserID).DeleteAsync(),
                    "The player's friends could not be deleted"
                )
                .Forget();
    }

    /// <summary>
    /// Null outside the list, which makes the commands do nothing: with two requests, index 2 gives
    /// null.
    /// </summary>
    private GameFriendRequest? TestRequest() =>
        testRequestIndex >= 0 && testRequestIndex < userGameFriendsData.gameFriendRequests.Count
            ? userGameFriendsData.gameFriendRequests[testRequestIndex]
            : null;
}
