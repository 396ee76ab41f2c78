using Brisketvale.Game.Core;

namespace Brisketvale.Game.Accounts;

/// <summary>
/// The player-id registry, on our own document store: hands out the players' numeric ids from a counter document, and
/// keeps, in one registry document an id, the platform accounts linked to it and the device that last linked one.
/// </summary>
public static partial class FirebaseUniqueIDManager
{
    public const string CounterRoot = StoreSeeds.CounterCollection;
    public const string CounterDoc = StoreSeeds.CounterDocument;
    public const string CounterField = StoreSeeds.CounterField;
    public const string RegistryRoot = AccessRules.Registry;
    public const string DeviceField = "Device";

    private const int DrawPause = 100;

    /// <summary>The seconds that a sign-in waits for the store's client, as long as its connection takes to connect.</summary>
    public const float StartPatience = 10;

    private static readonly string[] PlatformFields =
    [
        nameof(StaticGameVariables.SignInPlatform.Google),
        nameof(StaticGameVariables.SignInPlatform.Apple),
        nameof(StaticGameVariables.SignInPlatform.Facebook),
    ];

    private static string DeviceId => Services.Device.Id;

    private static IDocumentDatabase? db => FirebaseCommonInitilizer.instance.OrNull()?.db;

    private static IDocumentDatabase Db => db ?? throw new ServiceException("The document database has not started.");

    private static CollectionReference Registry => Db.Collection(RegistryRoot);

    /// <summary>The next id of the counter, or the empty text when none could be drawn.</summary>
    public static async Task<string> GenerateAndGetUniqueId()
    {
        try
        {
            var id = await Db.Collection(CounterRoot).Document(CounterDoc).RunTransactionAsync(Increment);
            DBKeys.updateCount++;
            return id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception failure) when (failure is ServiceException or InvalidOperationException)
        {
            DebugClass.DebugErrorMessage($"No player id could be drawn: {failure.Message}");
            return "";
        }

        static TransactionStep<long> Increment(DocumentSnapshot counter)
        {
            var last =
                counter.ToDictionary().GetValueOrDefault(CounterField) as long?
                ?? throw new InvalidOperationException("There is no id counter.");
            return new(last + 1, new Dictionary<string, object> { [CounterField] = last + 1 });
        }
    }

    /// <summary>
    /// The id of the first registry document that lists the platform id, else of the first that names this device,
    /// as a pair; both empty when neither is found. The mirror on the device takes the found documents' accounts.
    /// </summary>
    /// <exception cref="ServiceException">A query failed: whether the account has an id is unknown.</exception>
    public static async Task<(string, string)> IsUniqueIDExistFor(string Platform, string PlatformID)
    {
        var found = await Registry.WhereArrayContains(Platform, PlatformID).GetAsync();
        DBKeys.readCount++;
        if (found.Count == 0)
        {
            found = await Registry.WhereEqualTo(DeviceField, DeviceId).GetAsync();
            DBKeys.readCount++;
        }
        if (found.Count == 0)
            return ("", "");
        foreach (var document in found.Documents)
        foreach (var (platform, ids) in LinkedAccounts(document))
            EmailIDsEntriesInLocal.ReplaceEntry(platform, ids);
        EmailIDsEntriesInLocal.SaveEmailsEntries();
        var id = found.Documents[0].Id;
        return (id, id);
    }

    /// <summary>Links the platform id, with every id of that platform known on this device, to the saved id.</summary>
    public static async Task AddPlatformEntryInUniqueID(string Key, object value)
    {
        var platformId = $"{value}";
        EmailIDsEntriesInLocal.RegisterEmailInLocal(Key, platformId);
        List<string> ids =
        [
            .. EmailIDsEntriesInLocal
                .AllEmaills.Where(entry => entry.Platform == Key)
                .SelectMany(entry => entry.PlatformIDs),
        ];
        try
        {
            await Registry
                .Document(SPrefs.GetString(DBKeys.UserUniqueIDForDataSave))
                .SetAsync(
                    new Dictionary<string, object>
                    {
                        [Key] = ids.Count > 0 ? ids : [platformId],
                        [DeviceField] = DeviceId,
                    },
                    SetOptions.Merge
                );
            DBKeys.updateCount++;
            EmailIDsEntriesInLocal.SaveEmailsEntries();
        }
        catch (ServiceException failure)
        {
            // Unsaved, the mirror links the account again at the next sign-in.
            DebugClass.DebugErrorMessage($"The {Key} account could not be linked: {failure.Message}");
        }
    }

    /// <summary>Names this device in the registry document of the id, without waiting.</summary>
    public static void AddDevicePlatformWithUniqueID(string uniqueID) => WriteDevice(uniqueID).Forget();

    /// <summary>Calls back with the id registered for this device, else a new one; offline, with null at once.</summary>
    public static void CheckUniqueID_WithDeivce(Action<string?> uniqueId)
    {
        if (InternetConnection.IsInternetOff)
        {
            uniqueId(null);
            return;
        }
        if (db is null)
        {
            FirebaseCommonInitilizer.instance.InitializeFirebaseAgain(isStarted =>
            {
                if (isStarted)
                    LookUpDevice(uniqueId).Forget();
                else
                    uniqueId(null);
            });
            return;
        }
        LookUpDevice(uniqueId).Forget();
    }

    /// <summary>Deletes the registry document of the id; answers whether it is gone. A blank id has none to delete.</summary>
    public static async Task<bool> Delete(string ID)
    {
        if (string.IsNullOrWhiteSpace(ID))
            return true;
        try
        {
            await Registry.Document(ID).DeleteAsync();
            DBKeys.deleteCount++;
            return true;
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"The registry entry of {ID} could not be deleted: {failure.Message}");
            return false;
        }
    }

    private static IEnumerable<(string Platform, IEnumerable<string> Ids)> LinkedAccounts(DocumentSnapshot document) =>
        from field in document.ToDictionary()
        where field.Key != DeviceField && PlatformFields.Contains(field.Key)
        select (field.Key, (field.Value as IEnumerable<object?> ?? []).Select(id => $"{id}"));

    private static async Task WriteDevice(string uniqueID)
    {
        try
        {
            await Registry
                .Document(uniqueID)
                .SetAsync(new Dictionary<string, object> { [DeviceField] = DeviceId }, SetOptions.Merge);
            DBKeys.updateCount++;
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"Player {uniqueID} could not be tied to this device: {failure.Message}");
        }
    }

    private static async Task LookUpDevice(Action<string?> uniqueId)
    {
        QuerySnapshot found;
        try
        {
            found = await Registry.WhereEqualTo(DeviceField, DeviceId).GetAsync();
            DBKeys.readCount++;
        }
        catch (ServiceException failure)
        {
            DebugClass.DebugErrorMessage($"This device's player id could not be looked up: {failure.Message}");
            return;
        }
        if (found.Count > 0)
        {
            uniqueId(found.Documents[0].Id);
            return;
        }
        var drawn = await GenerateAndGetUniqueId();
        if (drawn.Length == 0)
            return;
        uniqueId(drawn);
        AddDevicePlatformWithUniqueID(drawn);
    }
}
