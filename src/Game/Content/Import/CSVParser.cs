/*
 * Builds objects by reflection from the rows that ParseCSV splits, tying cells to instance fields
 * by name. Records expects a header row and makes one object of each later row; DeserializeIdValue
 * makes a single object from rows that each hold a field's name and value. Both write through
 * SetValue and ValueOf, so blank cells and conversions behave alike. Columns and fields without a
 * partner are passed over, while duplicate names and badly written values throw a FormatException.
 */
using System.Globalization;
using System.Reflection;
using Brisketvale.Game.Core;
using Newtonsoft.Json;

namespace Brisketvale.Game.Content;

/// <summary>Turns a designer's sheet into records, by matching its header cells to the records' field names.</summary>
public static partial class CSVParser
{
    /// <summary>The records of one parse, each as JSON.</summary>
    public sealed class CSVParseData
    {
        /// <summary>
        /// Stays false when parsing throws, as it is set only after the records are stored.
        /// </summary>
        public bool isOperationSuccessful { get; set; }
        public List<string> modelData { get; } = [];

        public List<T> GetModelData<T>() => [.. modelData.Select(json => JsonConvert.DeserializeObject<T>(json)!)];
    }

    public static T[] Deserialize<T>(string text)
        where T : new() => Deserialize<T>(ParseCSV(text));

    public static T[] Deserialize<T>(List<string[]> rows)
        where T : new()
    {
        // Records is lazy; filling the array here runs it to the end, so a bad row throws before
        // any record is logged.
        T[] records = [.. Records(typeof(T), rows).Cast<T>()];
        foreach (var record in records)
            DebugClass.DebugNormalMessage(JsonConvert.SerializeObject(record));
        return records;
    }

    public static void DeserializeModel(CSVParseData result, Type model, string text)
    {
        // The inner list is complete before AddRange sees it, so a sheet with a bad row adds
        // nothing.
        result.modelData.AddRange([.. Records(model, ParseCSV(text)).Select(JsonConvert.SerializeObject)]);
        result.isOperationSuccessful = true;
    }

    public static T DeserializeIdValue<T>(string text, int idColumn = 0, int valueColumn = 1)
        where T : class, new() => DeserializeIdValue<T>(ParseCSV(text), idColumn, valueColumn);

    /// <summary>Fills one record from a sheet that has a row for each field.</summary>
    public static T DeserializeIdValue<T>(List<string[]> rows, int idColumn = 0, int valueColumn = 1)
        where T : class, new()
    {
        Dictionary<string, string[]> named = [];
        // The first row is a heading and is skipped, as are rows without a name. Spaces at the end
        // of a name are cut before the comparison, so two names that differ only in them collide
        // and throw.
        foreach (var row in rows.Skip(1))
            if (row.ElementAtOrDefault(idColumn) is { Length: > 0 } name && !named.TryAdd(name.TrimEnd(' '), row))
                throw new FormatException($"Two rows are named \"{name}\".");

        var record = new T();
        foreach (var field in FieldsOf(typeof(T)))
        {
            if (named.TryGetValue(field.Name, out var row))
                SetValue(record, field, row.ElementAtOrDefault(valueColumn));
            else
                DebugClass.DebugNormalMessage("Miss " + field.Name);
        }
        return record;
    }

    private static IEnumerable<object> Records(Type model, List<string[]> rows)
    {
        var columns = ColumnsOf(rows.FirstOrDefault() ?? throw new FormatException("The sheet has no header row."));
        foreach (var row in rows.Skip(1))
        {
            var record = Activator.CreateInstance(model)!;
            foreach (var field in FieldsOf(model))
                if (columns.TryGetValue(field.Name, out var column))
                    SetValue(record, field, row.ElementAtOrDefault(column));
            yield return record;
        }
    }

    /// <summary>A column goes by its header cell, and also by that cell's letters and digits in lower case.</summary>
    private static Dictionary<string, int> ColumnsOf(string[] header)
    {
        Dictionary<string, int> columns = [];
        foreach (var (column, title) in header.Index())
            if (!columns.TryAdd(title, column))
                throw new FormatException($"Two columns are headed \"{title}\".");
        // This second pass only fills gaps: an exact header beats a simplified one, and of two
        // headers that simplify alike the first wins. "Order 1" also goes by "order1", but lookups
        // are case-sensitive, so a field named Order1 does not find it.
        foreach (var (column, title) in header.Index())
            columns.TryAdd(string.Concat(title.Where(char.IsLetterOrDigit)).ToLowerInvariant(), column);
        return columns;
    }

    /// <summary>
    /// Public and protected fields of base classes are included, but their private ones are not.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type model) =>
        model.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);

    private static void SetValue(object record, FieldInfo field, string? cell)
    {
        // A blank cell, or one missing from a short row, leaves the field as the object's
        // constructor or initializer set it.
        if (string.IsNullOrEmpty(cell))
            return;
        try
        {
            field.SetValue(record, ValueOf(cell, field.FieldType));
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or ArgumentException)
        {
            throw new FormatException($"\"{cell}\" is no value for {field.Name}.", failure);
        }
    }

    private static object ValueOf(string cell, Type type)
    {
        // An array cell is split at commas and each part converted by this same method: "3,5,8"
        // fills an int array with three numbers. Blank parts are not skipped, so "3,,8" fails for
        // int.
        if (type.GetElementType() is { } element)
        {
            var parts = cell.Split(',');
            var array = Array.CreateInstance(element, parts.Length);
            foreach (var (index, part) in parts.Index())
                array.SetValue(ValueOf(part, element), index);
            return array;
        }
        // Names must match in case. Enum.Parse also takes a number, even one that no member has.
        if (type.IsEnum)
            return Enum.Parse(type, cell);
        // Text with a point does not convert straight to a whole number, so it goes through
        // double, and Convert then rounds halves to the even neighbour: "2.5" gives 2 and "3.5"
        // gives 4.
        var needsRounding =
            cell.Contains('.') && Type.GetTypeCode(type) is TypeCode.Int16 or TypeCode.Int32 or TypeCode.Int64;
        // The invariant culture keeps the point as the decimal sign whatever the device's
        // language.
        return Convert.ChangeType(
            needsRounding ? double.Parse(cell, CultureInfo.InvariantCulture) : cell,
            type,
            CultureInfo.InvariantCulture
        );
    }
}
