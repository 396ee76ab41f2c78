using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

public sealed partial class GameFriendsManager
{
    /// <summary>
    /// Applies a change to the player's record here, then the same change to the stored one, so that what others wrote
    /// meanwhile stays. A missing or unreadable document takes the record here whole.
    /// </summary>
    private void SaveUserGameFriendsData(Func<UserGameFriendsData, bool> change)
    {
        change(userGameFriendsData);
        if (!CanUseDatabase)
            return;
        var whole = userGameFriendsData.ToJson();
        DBKeys.updateCount++;
        Report(
                db!
                    .Collection(DataStructure.UserGameFriendDataBase)
                    .Document(UserID)
                    .RunTransactionAsync(snapshot =>
                    {
                        var stored = UserGameFriendsData.FromJson(
                            Field(snapshot, DataStructure.DocumentGameFriendsData)
                        );
                        if (stored is null)
                            return new TransactionStep<bool>(true, FriendsFields(whole));
                        return change(stored) ? new(true, FriendsFields(stored.ToJson())) : new(false);
                    }),
                "The player's friends could not be stored"
            )
            .Forget();
    }

    /// <summary>
    /// Applies a change to another player's stored record: true when it was written, false when the record had no
    /// room for it (no readable record, or nothing to change), null when the store did not take it.
    /// </summary>
    private static async Task<bool?> ChangeFriends(
        string ownerId,
        bool createsMissing,
        Func<UserGameFriendsData, bool> change
    )
    {
        if (db is not { } database || string.IsNullOrWhiteSpace(ownerId))
            return null;
        var document = database.Collection(DataStructure.UserGameFriendDataBase).Document(ownerId);
        try
        {
            var isWritten = await document.RunTransactionAsync(snapshot =>
            {
                var stored =
                    snapshot.Exists
                        ? UserGameFriendsData.FromJson(Field(snapshot, DataStructure.DocumentGameFriendsData))
                    : createsMissing ? new UserGameFriendsData()
                    : null;
                return stored is not null && change(stored)
                    ? new TransactionStep<bool>(true, FriendsFields(stored.ToJson()))
                    : new(false);
            });
            DBKeys.readCount++;
            if (isWritten)
                DBKeys.updateCount++;
            return isWritten;
        }
        catch (ServiceException failure)
        {
            StoreWrites.Tell("Another player's friends could not be changed", failure);
            return null;
        }
    }

    /// <summary>
    /// Applies a change to a stored friendship record, with another write when given; a missing or unreadable one is
    /// left as it is. True once the store has taken the change.
    /// </summary>
    private static async Task<bool> ChangeFriendship(
        string friendshipId,
        Func<GameFriendshipData, bool> change,
        DocumentWrite? also = null
    )
    {
        if (db is not { } database || string.IsNullOrWhiteSpace(friendshipId))
            return false;
        var document = database.Collection(DataStructure.UserGameFriendshipDataBase).Document(friendshipId);
        var transaction = document.RunTransactionAsync(snapshot =>
        {
            var stored = GameFriendshipData.FromJson(Field(snapshot, DataStructure.DocumentGameFriendShipData));
            return stored is not null && change(stored)
                ? new TransactionStep<bool>(
                    true,
                    new Dictionary<string, object> { [DataStructure.DocumentGameFriendShipData] = stored.ToJson() }
                )
                {
                    Also = also is null ? null : [also],
                }
                : new(false);
        });
        return await Report(transaction, "The friend chat could not be stored") && transaction.Result;
    }

    private static Dictionary<string, object> FriendsFields(string record) =>
        new() { [DataStructure.DocumentGameFriendsData] = record };

    /// <summary>Whether the store took the request; a refusal or failure is told, and the game goes on.</summary>
    private static Task<bool> Report(Task request, string what) => StoreWrites.Told(request, what);
}
