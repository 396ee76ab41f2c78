namespace Brisketvale.Game.Content;

/// <summary>Which rows of a sheet to import, and where they go in the list that they fill.</summary>
public sealed class CsvParserIndexFilter
{
    public bool _filterIndexFromSheet;
    public bool _fillScriptableFromStart = true;
    public int _startIndex;
    public int _endIndex;

    public void SetIndexesForSheet(int maxCount, out int startIndex, out int endIndex) =>
        (startIndex, endIndex) = _filterIndexFromSheet ? (_startIndex, Math.Min(_endIndex, maxCount)) : (0, maxCount);

    public void SetIndexForScriptable(out int startIndex) => startIndex = GetIndexOfScriptableList(0);

    public int GetIndexOfScriptableList(int currentIndex) =>
        _fillScriptableFromStart ? currentIndex : currentIndex + _startIndex;
}
