using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;

namespace Brisketvale.Game.Accounts;

/// <summary>What a registry lookup might have told a sign-in; nothing makes or reads one yet.</summary>
public sealed record UniqueIDResult(bool isFoundNewUniqueID, string newUniqueID)
{
    public bool isNeedToClearCurrentProgress { get; init; }
}

// Registry operations that no flow calls: kept for tester tools and later flows, with no way in from the game.
public static partial class FirebaseUniqueIDManager
{
    /// <summary>Links a Google account id to the registry document of the same name.</summary>
    public static async Task CreateUniqueID(string uniqueID)
    {
        try
        {
            await Registry
                .Document(uniqueID)
                .SetAsync(
                    new Dictionary<string, object>
                    {
                        [nameof(StaticGameVariables.SignInPlatform.Google)] = new[] { uniqueID },
                    },
                    SetOptions.Merge
                );
            DBKeys.updateCount++;
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The registry entry {uniqueID} could not be made: {failure.Message}");
        }
    }

    /// <summary>Deletes the registry document of the id, then tells whether it is gone; a blank id does nothing.</summary>
    public static void Delete(string ID, Action<bool> deleteResponse)
    {
        if (!string.IsNullOrWhiteSpace(ID))
            Answer().Forget();

        async Task Answer() => deleteResponse(await Delete(ID));
    }

    public static void DeleteId(string id, Action<bool> response) => Delete(id, response);

    /// <summary>Deletes every registry document at once; only on a tester's device, and only as the store allows.</summary>
    public static async Task<bool> DeleteAll()
    {
        if (!IsUserFromBrantwell())
            return false;
        try
        {
            var all = await Registry.GetAsync();
            DBKeys.readCount++;
            var batch = new WriteBatch(Db);
            foreach (var document in all.Documents)
                batch.Delete(document.Reference);
            await batch.CommitAsync();
            DBKeys.deleteCount += all.Count;
            return true;
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The registry could not be emptied: {failure.Message}");
            return false;
        }
    }

    /// <summary>
    /// For each registry document that names this device and lists Google accounts, tells whether one of them is the
    /// e-mail, always with the first document's id. Offline or without a store it tells false and no id.
    /// </summary>
    public static async Task CheckUniqueID_WithGmail(string gmailid, Action<bool, string?> IsSameMailID)
    {
        if (InternetConnection.IsInternetOff || db is null)
        {
            IsSameMailID(false, null);
            return;
        }
        QuerySnapshot found;
        try
        {
            found = await Registry.WhereEqualTo(DeviceField, DeviceId).GetAsync();
            DBKeys.readCount++;
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"This device's registry entries could not be read: {failure.Message}");
            return;
        }
        var google = nameof(StaticGameVariables.SignInPlatform.Google);
        foreach (var document in found.Documents)
            if (document.ToDictionary().GetValueOrDefault(google) is IEnumerable<object?> ids)
                IsSameMailID(ids.Any(id => $"{id}" == gmailid), found.Documents[0].Id);
    }

    /// <summary>On a tester's device, passes the id registered for the platform account, or null, to the call.</summary>
    public static async Task OnlyForIDExistTest(string Platform, string PlatformID, Action<string?> call)
    {
        if (!IsUserFromBrantwell())
            return;
        try
        {
            var (found, _) = await IsUniqueIDExistFor(Platform, PlatformID);
            call(found.Length > 0 ? found : null);
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The registry could not be asked: {failure.Message}");
            call(null);
        }
    }

    public static bool IsUserFromBrantwell() => CheckZQV_STORE.IsTester();
}
