/*
 * Parses two documents with equal field names and checks that the second reuses the first's name
 * strings yet keeps its own values.
 */
namespace Brisketvale.Tests;

public sealed class DocumentJsonTests
{
    [Fact]
    public void Parsed_documents_share_their_field_names_and_keep_every_value()
    {
        var longName = new string('n', 200);
        var first = DocumentJson.Parse($$"""{ "ReachLevel": 7, "DisplayName": "Ann", "{{longName}}": 1 }""");
        var second = DocumentJson.Parse($$"""{ "ReachLevel": 9, "DisplayName": "Bo", "{{longName}}": 2 }""");

        var (names, others) = (first.Properties().ToList(), second.Properties().ToList());
        Assert.Same(names[0].Name, others[0].Name);
        Assert.Same(names[1].Name, others[1].Name);
        // Equal rather than Same: the 200-character name must come back whole, but this test
        // doesn't require the two documents to share it.
        Assert.Equal(longName, others[2].Name);
        Assert.Equal(
            (9L, "Bo", 2L),
            ((long)second["ReachLevel"]!, (string?)second["DisplayName"], (long)second[longName]!)
        );
    }
}
