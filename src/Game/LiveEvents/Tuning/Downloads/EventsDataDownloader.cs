using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;
using Newtonsoft.Json;

namespace Brisketvale.Game.LiveEvents;

/// <summary>
/// Holds one kind's tuning record and rebuilds it from the sheets of the shared download, or from their cache. The
/// shared download never loads, so in play a record stays as its member left it when it started: with empty lists.
/// </summary>
public abstract class EventsDataDownloader : Component, IEventDataDownloader
{
    public const string SavePrefix = "AzureUploadEventPrefix_";

    public EventCalender_GoogleSheet? _EventSO { get; init; }
    public bool WantOtherEvent { get; init; }
    public OtherEventsClass? _OtherEventSO { get; init; }
    public List<ABTestingData> FetchedDataList { get; } = [];

    public bool InvertCondition => !WantOtherEvent;

    public string Member => GetType().Name;

    object? IEventDataDownloader._Data => Record;

    protected abstract object Record { get; }

    public event Action<string, string>? onFetchComplete;

    /// <summary>Reads one sheet's rows into the record; a row it cannot place stops it, keeping what it built.</summary>
    public abstract void FetchData(string fileName, string jsonData);

    /// <summary>Empties the row lists and the record's lists, as the member does when it starts.</summary>
    protected abstract void Clear();

    // The text is kept exactly as it came: a sheet may hold escapes that its JSON needs.
    public static void SaveData(string fileName, string data) =>
        Services.Preferences.SetString(GetLocalFileName(fileName), data);

    public static string GetLocalFileName(string fileName) => SavePrefix + fileName;

    public static bool HasLocalData(string fileName) => Services.Preferences.HasKey(GetLocalFileName(fileName));

    public static string GetLocalData(string fileName) => Services.Preferences.GetString(GetLocalFileName(fileName));

    public bool HasData(string FileName) =>
        FetchedDataList.Exists(entry =>
            entry.FileName == FileName && entry.IsParseCompleted && entry.FetchedData != ""
        );

    public static RewardType GetRewardType(string name) => Named<RewardType>(name);

    public static SidePanels GetSidePanels(string name) => Named<SidePanels>(name);

    /// <summary>The value whose name is exactly <paramref name="name"/>; anything else fails the parse.</summary>
    public static T Named<T>(string? name)
        where T : struct, Enum =>
        name is not null && Enums.Names<T>().Contains(name)
            ? (T)Enum.Parse(typeof(T), name) // as in ContentRow.Choice
            : throw new FormatException($"\"{name}\" names no {typeof(T).Name}");

    public static RewardDataType Reward(string rewardType, int amount) =>
        new(GetRewardType(rewardType), amount, RewardConfigType.Default);

    public void LoadData()
    {
        if (InternetConnection.IsInternetOff)
            return;
        var sheets = _EventSO is { FileName: [_, ..] } ? _EventSO.FileName : _OtherEventSO?.SheetList ?? [];
        foreach (var sheet in sheets)
        {
            var name = sheet.associatedWorksheet.TrimEnd('\n');
            FetchedDataList.Add(new() { FileName = name });
            StartRoutine(LoadEventData(name));
        }
    }

    public IEnumerator<Wait> LoadEventData(string FileName)
    {
        // Without the manager there is no shared download to wait for.
        if (ABTestingEventsManager.instance.OrNull() is not { } manager)
            yield break;
        yield return Wait.Until(() => manager.Isloaded || manager.IsFaulted);
        if (!manager.Isloaded)
            yield break;
        if (manager.GetSheetJsonData(FileName) is { } sheet)
            Raise_OnFetchComplete(FileName, sheet.ToString(Formatting.None));
        else if (HasLocalData(FileName))
            Raise_OnFetchComplete(FileName, GetLocalData(FileName));
    }

    public void Raise_OnFetchComplete(string fileName, string jsonData)
    {
        try
        {
            SaveData(fileName, jsonData);
            onFetchComplete?.Invoke(fileName, jsonData);
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage($"Fetch EventData Error[{fileName}]: {failure.Message}");
        }
    }

    protected override void OnStart()
    {
        Clear();
        onFetchComplete += FetchData;
        FetchedDataList.Clear();
        if (!WantOtherEvent && _EventSO is { IsUnlockedAndActive: true })
            LoadData();
        else if (WantOtherEvent && _OtherEventSO is { } other && other.UnlockedAt <= HighestLevel)
            LoadData();
    }

    protected override void OnDestroyed() => onFetchComplete -= FetchData;

    private static int HighestLevel => MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked);

    /// <summary>A sheet's rows, one object each; a missing property leaves its field empty.</summary>
    protected static List<TRow> Rows<TRow>(string jsonData) =>
        JsonConvert.DeserializeObject<List<TRow>>(jsonData) is { } rows && rows.TrueForAll(row => row is not null)
            ? rows
            : throw new FormatException("not an array of rows");

    /// <summary>The group that a sheet's file name gives in its second "_"-separated piece.</summary>
    protected static T GroupOf<T>(string fileName)
        where T : struct, Enum =>
        fileName.Split('_') is [_, var group, ..]
            ? Named<T>(group)
            : throw new FormatException($"{fileName} names no {typeof(T).Name}");

    /// <summary>Puts a sheet's rows in place of those held.</summary>
    protected static void Replace<T>(List<T> held, List<T> rows)
    {
        held.Clear();
        held.AddRange(rows);
    }

    protected void MarkParsed(string fileName)
    {
        foreach (var entry in FetchedDataList.Where(entry => entry.FileName == fileName))
            entry.IsParseCompleted = true;
    }

    /// <summary>
    /// The first row of a key makes an entry and appends it; every row, the first too, adds its item to the entry of
    /// its key. A row is read whole before anything changes, so one that fails leaves the entries before it.
    /// </summary>
    protected static void Keyed<TRow, TKey, TEntry, TItem>(
        IEnumerable<TRow> rows,
        List<TEntry> entries,
        Func<TRow, (TKey Key, TItem Item)> read,
        Func<TEntry, TKey> keyOf,
        Func<TRow, TKey, TEntry> create,
        Action<TEntry, TItem> add
    )
    {
        foreach (var row in rows)
        {
            var (key, item) = read(row);
            var entry = entries.Find(found => EqualityComparer<TKey>.Default.Equals(keyOf(found), key));
            if (entry is null)
                entries.Add(entry = create(row, key));
            add(entry, item);
        }
    }
}

/// <summary>A non-calendar kind's sheets, and the level from which they load.</summary>
public sealed class OtherEventsClass
{
    public int UnlockedAt { get; init; }
    public ZQV_Events EventName { get; init; }
    public List<SheetDataSo> SheetList { get; init; } = [];
}

/// <summary>One sheet that a downloader asked for.</summary>
public sealed class ABTestingData
{
    public string FileName = "";
    public bool IsRunning;
    public bool IsDataLoaded;
    public string FetchedData = "";
    public bool IsParseCompleted;
}
