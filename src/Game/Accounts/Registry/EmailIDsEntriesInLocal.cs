using Brisketvale.Game.Core;
using Newtonsoft.Json;

namespace Brisketvale.Game.Accounts;

/// <summary>The platform ids linked on this device, kept so that signing in again with one needs no write.</summary>
public sealed class EmailIDsEntriesInLocal
{
    private static bool _IsLoaded;

    public EmailIDsEntriesInLocal()
    {
        _IsLoaded = true;
        LoadEmailsEntries();
    }

    public static bool IsLoaded => _IsLoaded;

    /// <summary>At most one entry a platform, in the order the platforms were first registered.</summary>
    public static List<EmailEntry> AllEmaills { get; private set; } = [];

    public static void LoadEmailsEntries()
    {
        var text = SPrefs.GetString(DBKeys.EmailEntrysForDBDocument);
        if (string.IsNullOrEmpty(text))
        {
            AllEmaills = [];
            return;
        }
        try
        {
            AllEmaills = JsonConvert.DeserializeObject<List<EmailEntry>>(text) ?? [];
        }
        catch (JsonException failure)
        {
            DebugClass.DebugErrorMessage($"The linked accounts on this device cannot be read: {failure.Message}");
        }
    }

    /// <summary>True when no platform's entry lists the id.</summary>
    public static bool IsNeedToDoEntryInServer(string EmailID) =>
        !AllEmaills.Any(entry => entry.PlatformIDs.Contains(EmailID, StringComparer.Ordinal));

    /// <summary>Appends the id to the platform's entry, or a new entry; saves nothing.</summary>
    public static void RegisterEmailInLocal(string Platform, string EmailID)
    {
        if (AllEmaills.Find(entry => entry.Platform == Platform) is { } entry)
            entry.PlatformIDs.Add(EmailID);
        else
            AllEmaills.Add(new() { Platform = Platform, PlatformIDs = [EmailID] });
    }

    /// <summary>Replaces the platform's entry with the ids that the registry lists, at the end of the list.</summary>
    public static void ReplaceEntry(string Platform, IEnumerable<string> ids)
    {
        AllEmaills.RemoveAll(entry => entry.Platform == Platform);
        foreach (var id in ids)
            RegisterEmailInLocal(Platform, id);
    }

    public static void SaveEmailsEntries() =>
        SPrefs.SetString(DBKeys.EmailEntrysForDBDocument, JsonConvert.SerializeObject(AllEmaills));

    public sealed class EmailEntry
    {
        public string Platform = "";
        public List<string> PlatformIDs = [];
    }
}
