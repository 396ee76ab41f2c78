/*
 * Builds a small source tree in a temporary folder, with a README whose table says which area may
 * use which, and compares the lines that AreaUses.Unallowed reports with the expected ones.
 */
namespace Brisketvale.Tests;

public class AreaUsesTests
{
    /// <summary>
    /// The blank line ends the table, so the row below it does not put Shop on the map. Core's
    /// empty cell allows it nothing, while Startup's "every area" covers even Shop.
    /// </summary>
    private const string Readme = """
        ### The areas of `src/Game`

        | area | holds | may use |
        |---|---|---|
        | `Core` | the save | |
        | `UI` | the pieces | `Core` |
        | `Startup` | the launch | every area |

        | `Shop` | not of the map | `UI` |
        """;

    // A use the map allows is not listed; one it does not allow is, once for each file; an area the map lacks is named.
    [Fact]
    public void The_uses_that_the_map_does_not_allow_are_listed()
    {
        var root = Directory.CreateTempSubdirectory().FullName;
        File.WriteAllText(Path.Join(root, "README.md"), Readme);
        Write(root, "UI/Pieces/Button.cs", "using Brisketvale.Game.Core;\n\nnamespace Brisketvale.Game.UI;\n");
        // Core may use neither area, and the static using counts like the plain one; both share
        // the file's single line.
        Write(
            root,
            "Core/Save/Saver.cs",
            "using Brisketvale.Game.UI;\nusing static Brisketvale.Game.Shop.Store;\n\nnamespace Brisketvale.Game.Core;\n"
        );
        Write(root, "Core/Save/Keys.cs", "namespace Brisketvale.Game.Core;\n");
        Write(root, "Startup/Launch.cs", "using Brisketvale.Game.Shop;\n\nnamespace Brisketvale.Game.Startup;\n");
        // Shop's use of UI adds no line: an area off the map is only named as lacking.
        Write(root, "Shop/Store.cs", "using Brisketvale.Game.UI;\n\nnamespace Brisketvale.Game.Shop;\n");

        Assert.Equal(
            ["README.md: the map of the areas lacks Shop", "src/Game/Core/Save/Saver.cs: Core uses UI, Shop"],
            AreaUses.Unallowed(root)
        );
    }

    private static void Write(string root, string file, string text)
    {
        var path = Path.Join(root, "src", "Game", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
