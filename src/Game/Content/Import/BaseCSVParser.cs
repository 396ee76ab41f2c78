using System.Text.RegularExpressions;

namespace Brisketvale.Game.Content;

/// <summary>Parses one kind of sheet, and then calls back. A sheet that cannot be read throws.</summary>
public abstract class BaseCSVParser
{
    private Action? csvParseAction;

    public CSVParser.CSVParseData csvParseData { get; private set; } = new();

    public static string GetWhiteSpaceRemovalRegex(string text) => Regex.Replace(text, @"\s+", "");

    public virtual void OnParseCSVData(string text, Action? onParsed)
    {
        csvParseAction = onParsed;
        csvParseData = new();
        CSVParser.DeserializeModel(csvParseData, GetModelType(), text);
        OnDataParseSuccessfull();
    }

    public abstract Type GetModelType();

    public virtual void OnDataParseSuccessfull() => csvParseAction?.Invoke();
}
