using System.Globalization;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Content;

/// <summary>One row of a <see cref="ContentTable"/>. A cell that cannot be read throws a <see cref="ContentException"/>.</summary>
public sealed class ContentRow(string file, int line, string[] header, string[] cells)
{
    public ContentException Fault(string fault) => new(file, line, fault);

    /// <summary>The cell's text, which may be empty.</summary>
    public string Text(string column)
    {
        if (cells.Length != header.Length)
            throw Fault($"has {cells.Length} cells, but the header has {header.Length}");
        var index = Array.IndexOf(header, column);
        return index >= 0 ? cells[index] : throw new ContentException(file, 0, $"has no column {column}");
    }

    /// <summary>The table has this column, which a newer column may lack in older tables.</summary>
    public bool Has(string column) => header.Contains(column);

    /// <summary>The parts of a cell that holds a list with spaces in between.</summary>
    public string[] Words(string column) => Text(column).Split(' ', StringSplitOptions.RemoveEmptyEntries);

    // Not one generic number: calls through a type parameter's static methods cannot be compiled ahead.

    /// <summary>A whole number that is not negative; an empty cell gives <paramref name="blank"/>, if there is one.</summary>
    public int Int(string column, int? blank = null) => Blank(column, blank) ?? Int(column, Text(column));

    /// <summary>Reads <paramref name="text"/>, a part of the column's cell, as a whole number that is not negative.</summary>
    public int Int(string column, string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) && number >= 0
            ? number
            : throw NotANumber(column, text, "whole number");

    /// <summary>A number that is not negative; an empty cell gives <paramref name="blank"/>, if there is one.</summary>
    public float Float(string column, float? blank = null) => Blank(column, blank) ?? Float(column, Text(column));

    private float Float(string column, string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number)
        && float.IsFinite(number)
        && !float.IsNegative(number)
            ? number
            : throw NotANumber(column, text, "number");

    private T? Blank<T>(string column, T? blank)
        where T : struct => Text(column) is "" ? blank : null;

    private ContentException NotANumber(string column, string text, string kind) =>
        Fault($"{column} \"{text}\" is not a {kind} from 0 up");

    public int[] Numbers(string column) => [.. Words(column).Select(word => Int(column, word))];

    /// <summary>One of an enumeration's names; an empty cell gives <paramref name="blank"/>, if there is one.</summary>
    public T Choice<T>(string column, T? blank = null)
        where T : struct, Enum =>
        Text(column) switch
        {
            "" when blank is { } value => value,
            var name when Enum.IsDefined(typeof(T), name) => Enums.Parse<T>(name),
            var name => throw Fault($"{column} \"{name}\" is none of {string.Join(", ", Enums.Names<T>())}"),
        };

    public bool Flag(string column, bool blank = false) =>
        Text(column) switch
        {
            "" => blank,
            "yes" => true,
            "no" => false,
            var other => throw Fault($"{column} \"{other}\" is neither yes nor no"),
        };
}
