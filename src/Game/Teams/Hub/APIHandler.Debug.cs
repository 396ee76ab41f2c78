using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;

namespace Brisketvale.Game.Teams;

// Testers' tools: each only writes to the diagnostic log.
public sealed partial class APIHandler
{
    /// <summary>The player whose cloud save <see cref="CheckSpecficUser"/> lists.</summary>
    public string TempUserId = "00000000000000";

    /// <summary>Writes every profile to the log.</summary>
    public void CheckUsers() => UserManager.TestCheckUsers().Forget();

    /// <summary>Writes each field of the cloud save of <see cref="TempUserId"/> to the log.</summary>
    public void CheckSpecficUser()
    {
        if (LoginServerReadWriteController.instance.OrNull()?.db is not { } db)
            return;
        if (InternetConnection.IsInternetOff || string.IsNullOrWhiteSpace(TempUserId))
            return;
        ListCloudSave(
                db.Collection(FirebaseDataSave.DataStructure.SaveUserDataRoot)
                    .Document(TempUserId)
                    .Collection(FirebaseDataSave.DataStructure.Data)
            )
            .Forget();
    }

    /// <summary>Writes the id that the registry holds for this device to the log.</summary>
    public void TestUniqueIdIsExist() =>
        FirebaseUniqueIDManager.CheckUniqueID_WithDeivce(id => DebugClass.DebugNormalMessage($"Unique id: {id}"));

    private static async Task ListCloudSave(CollectionReference documents)
    {
        try
        {
            foreach (var stored in (await documents.GetAsync()).Documents)
            foreach (var (key, value) in stored.ToDictionary())
                DebugClass.DebugNormalMessage(
                    value is long or int ? $"{stored.Id} {key}: {value} (integer)" : $"{stored.Id} {key}: {value}"
                );
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The cloud save could not be listed: {failure.Message}");
        }
    }
}
