using System.Text.RegularExpressions;

namespace Brisketvale.Dev;

/// <summary>
/// The uses of one area of <c>src/Game</c> by another that the README's map of the areas does not allow, read from the
/// usings of each file. <c>./dev check</c> lists them without failing, while some of the game's rules reach across.
/// </summary>
public static partial class AreaUses
{
    private const string Heading = "### The areas of `src/Game`";
    private const string EveryArea = "every area";

    /// <summary>Each file's line for each area that it may not use, and one for each area that the map lacks.</summary>
    public static IEnumerable<string> Unallowed(string root)
    {
        var map = Map(File.ReadAllText(Path.Join(root, "README.md")));
        var game = Path.Join(root, "src", "Game");
        var files =
            from path in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            let relative = Path.GetRelativePath(game, path).Replace('\\', '/')
            where relative.Contains('/')
            orderby relative
            select (relative, area: relative[..relative.IndexOf('/')], text: File.ReadAllText(path));
        foreach (var area in files.Select(file => file.area).Distinct().Where(area => !map.ContainsKey(area)))
            yield return $"README.md: the map of the areas lacks {area}";
        foreach (var (relative, area, text) in files)
        {
            if (!map.TryGetValue(area, out var allowed) || allowed is null)
                continue;
            var unallowed = Used(text).Where(used => used != area && !allowed.Contains(used)).ToList();
            if (unallowed.Count > 0)
                yield return $"src/Game/{relative}: {area} uses {string.Join(", ", unallowed)}";
        }
    }

    /// <summary>What each area of the README's table may use; null for an area that may use every other.</summary>
    public static Dictionary<string, HashSet<string>?> Map(string readme)
    {
        var at = readme.IndexOf(Heading, StringComparison.Ordinal);
        if (at < 0)
            throw new InvalidDataException($"README.md has no heading {Heading}");
        // The table is the first run of lines that start with a bar.
        var table = readme[readme.IndexOf("\n|", at, StringComparison.Ordinal)..];
        table = table[..(table.IndexOf("\n\n", StringComparison.Ordinal) is >= 0 and var end ? end : table.Length)];
        return Row()
            .Matches(table)
            .ToDictionary(
                row => row.Groups["area"].Value,
                row =>
                    row.Groups["uses"].Value.Trim() == EveryArea
                        ? null
                        : (HashSet<string>?)
                            [.. Named().Matches(row.Groups["uses"].Value).Select(name => name.Groups[1].Value)]
            );
    }

    private static IEnumerable<string> Used(string text) =>
        Using().Matches(text).Select(use => use.Groups[1].Value).Distinct();

    [GeneratedRegex(@"^\| `(?<area>\w+)` \|[^|\n]*\|(?<uses>[^|\n]*)\|$", RegexOptions.Multiline)]
    private static partial Regex Row();

    [GeneratedRegex(@"`(\w+)`")]
    private static partial Regex Named();

    [GeneratedRegex(@"^using (?:static )?(?:\w+ = )?Brisketvale\.Game\.(\w+)[.;]", RegexOptions.Multiline)]
    private static partial Regex Using();
}
