namespace Brisketvale.Dev;

/// <summary>A file of texts to translate, one a line, each once, in the order they were found.</summary>
public sealed class MultiLanguageTextCollector(string path)
{
    private readonly List<string> texts = File.Exists(path) ? [.. File.ReadLines(path).Distinct()] : [];

    /// <summary>Takes each line of a text, unless the text is coloured: those are put together from other texts.</summary>
    public void AddThisText(string text)
    {
        if (text.Contains("</color>"))
            Console.WriteLine($"str has Color: {text}");
        else
            AppendMainString(text.ReplaceLineEndings("\n").Split('\n'));
    }

    public void AppendMainString(IEnumerable<string> lines) => texts.AddRange([.. lines.Except(texts)]);

    /// <summary>Leaves out blanks and plain numbers, and answers how many lines that left.</summary>
    public int WriteAllText()
    {
        string[] lines = [.. texts.Where(text => !string.IsNullOrWhiteSpace(text) && !text.All(char.IsDigit))];
        File.WriteAllText(path, string.Join('\n', lines));
        return lines.Length;
    }
}
