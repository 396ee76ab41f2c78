namespace Brisketvale.Game.LiveEvents;

/// <summary>A downloader whose sheets are one list of rows, rebuilt into its record after each sheet.</summary>
public abstract class FlatDataDownloader<TRecord, TRow> : EventsDataDownloader
    where TRecord : new()
{
    public List<TRow> _JsonModelDataList { get; } = [];
    public TRecord _Data { get; } = new();

    protected override object Record => _Data!;

    /// <summary>Whether a new sheet's rows join those of the earlier sheets, rather than replace them.</summary>
    protected virtual bool AddsToEarlierRows => false;

    public override void FetchData(string fileName, string jsonData)
    {
        var rows = Rows<TRow>(jsonData);
        if (!AddsToEarlierRows)
            _JsonModelDataList.Clear();
        _JsonModelDataList.AddRange(rows);
        Build(_JsonModelDataList, _Data);
        MarkParsed(fileName);
    }

    /// <summary>Empties the record's lists and fills them from the rows, in order.</summary>
    public abstract void Build(List<TRow> rows, TRecord record);

    protected override void Clear()
    {
        _JsonModelDataList.Clear();
        Build([], _Data);
    }
}
