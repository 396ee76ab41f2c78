namespace Brisketvale.Game.LiveEvents;

/// <summary>
/// A downloader whose sheets each hold one group (a track, wheel or hunt), named in the sheet's file name. A sheet's
/// rows replace those held for its group; then every group held is built again, in the order they first came.
/// </summary>
public abstract class GroupedDataDownloader<TRecord, TGroupRows, TGroup, TRow> : EventsDataDownloader
    where TRecord : new()
    where TGroup : struct, Enum
{
    public List<TGroupRows> _JsonModelDataList { get; } = [];
    public TRecord _Data { get; } = new();

    protected override object Record => _Data!;

    public override void FetchData(string fileName, string jsonData)
    {
        var group = GroupOf<TGroup>(fileName);
        var rows = RowsOf(group, Rows<TRow>(jsonData));
        var held = _JsonModelDataList.FindIndex(found => GroupOf(found).Equals(group));
        if (held < 0)
            _JsonModelDataList.Add(rows);
        else
            _JsonModelDataList[held] = rows;
        foreach (var each in _JsonModelDataList)
            Build(GroupOf(each), RowsOf(each), _Data);
        MarkParsed(fileName);
    }

    protected abstract TGroup GroupOf(TGroupRows rows);

    protected abstract List<TRow> RowsOf(TGroupRows rows);

    protected abstract TGroupRows RowsOf(TGroup group, List<TRow> rows);

    /// <summary>Builds one group's entry of the record from its rows.</summary>
    protected abstract void Build(TGroup group, List<TRow> rows, TRecord record);

    protected abstract void ClearRecord(TRecord record);

    protected override void Clear()
    {
        _JsonModelDataList.Clear();
        ClearRecord(_Data);
    }

    /// <summary>Empties and fills the group's entry; a group the record lacks is appended once it is filled.</summary>
    protected static void Regroup<TEntry>(
        List<TEntry> groups,
        Predicate<TEntry> isGroup,
        Func<TEntry> create,
        Action<TEntry> fill
    )
    {
        if (groups.Find(isGroup) is { } entry)
            fill(entry);
        else
        {
            entry = create();
            fill(entry);
            groups.Add(entry);
        }
    }
}
