/*
 * Checks how TeamDetail is built from a stored dictionary and written back to one, including
 * missing, empty and unknown keys.
 */
namespace Brisketvale.Tests;

public class TeamDetailTests
{
    [Fact]
    public void A_team_reads_each_key_by_its_text_and_writes_all_sixteen()
    {
        // A key that is absent leaves null, and 1.5 is no whole number, so Member falls to 0. The
        // id comes from the second argument.
        var bare = new TeamDetail(new Dictionary<string, object?> { ["Member"] = 1.5 }, "5");
        Assert.Equal(("5", null, null, 0), (bare.TeamID, bare.Country, bare.TeamType, bare.Member));

        // The stored TeamID wins over the "6" passed in, and empty texts become defaults, unlike
        // absent ones.
        var read = new TeamDetail(
            new Dictionary<string, object?>
            {
                ["TeamID"] = "7",
                ["Country"] = "",
                ["TeamType"] = "",
                ["Member"] = "12",
                ["TeamScore"] = 340L,
                ["LastUpdateTime"] = "1700000000",
                ["Unknown"] = "x",
            },
            "6"
        );
        Assert.Equal(
            ("7", "India", "Public", 12, 340, 1700000000L),
            (read.TeamID, read.Country, read.TeamType, read.Member, read.TeamScore, read.LastUpdateTime)
        );

        var written = new TeamDetail { TeamName = "Cake", CoLeader = "9" }.ToDictionary();
        Assert.Equal(16, written.Count);
        var again = new TeamDetail(written, "");
        Assert.Equal(("Cake", "9", "India", "Public"), (again.TeamName, again.CoLeader, again.Country, again.TeamType));
    }
}
