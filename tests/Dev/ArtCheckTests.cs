/*
 * Mounts tiny SVGs, one at a time, as the game's assets, and checks that ArtCheck passes the sound
 * one and names what is wrong with the others.
 */
namespace Brisketvale.Tests;

public class ArtCheckTests
{
    [Fact]
    public void Each_kind_of_bad_picture_is_named() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                // The first and third borders count against the width: 9 + 9 leaves 2 of 20.
                Assert.Empty(Faults("sound", """viewBox="0 0 20 10" data-slice="9 0 9 0" """));
                // The text closes the svg tag early and opens a g that nothing ends.
                Assert.Contains("not well-formed", Faults("torn", """viewBox="0 0 20 10"><g"""));
                Assert.Contains("no viewBox", Faults("sizeless", """width="20" """));
                Assert.Contains("four borders", Faults("short", """viewBox="0 0 20 10" data-slice="4 4" """));
                Assert.Contains("four borders", Faults("wordy", """viewBox="0 0 20 10" data-slice="4 4 4px 4" """));
                // The second and fourth borders count against the height: 5 + 5 uses up all 10.
                Assert.Contains("no middle", Faults("tight", """viewBox="0 0 20 10" data-slice="4 5 4 5" """));
            }
        );

    private static string Faults(string name, string attributes)
    {
        var svg = $"""<svg xmlns="http://www.w3.org/2000/svg" {attributes}><path d="M0 0h8v8H0z"/></svg>""";
        Assets.Mount(new TextAssets(new Dictionary<string, string> { [$"{name}.svg"] = svg }));
        return string.Concat(ArtCheck.FaultsOf($"{name}.svg"));
    }
}
