using Newtonsoft.Json;

namespace Brisketvale.Tests;

/// <summary>The competitions' saved groups keep their keys and their order, whatever their records share.</summary>
public class CompetitionSaveFormatTests
{
    private const string Face =
        "\"UserID\":\"Guest\",\"DisplayName\":\"Ana\",\"Avtar\":2,\"Frame\":3,\"StartScore\":4,";

    private static TheoryData<string, object, string> Records() =>
        new()
        {
            {
                "Key League",
                new KeyLeagueUsersClass
                {
                    StartDate = 9,
                    CurrentUserID = "Guest",
                    PlayTimeAtStartTime = 7,
                    BaseTime = 6,
                    eventGrpUsers =
                    [
                        new()
                        {
                            UserID = "Guest",
                            DisplayName = "Ana",
                            Avtar = 2,
                            Frame = 3,
                            StartScore = 4,
                            KeyScore = 5,
                            Rank = 1,
                            IsClaimed = true,
                            LevelTime = 8,
                        },
                    ],
                },
                "{\"StartDate\":9,\"CurrentUserID\":\"Guest\",\"PlayTimeAtStartTime\":7,\"BaseTime\":6,\"eventGrpUsers\":[{"
                    + Face
                    + "\"KeyScore\":5,\"Rank\":1,\"IsClaimed\":true,\"LevelTime\":8}]}"
            },
            {
                "Spring Season",
                new SpringSeasonUsersClass
                {
                    StartDate = 9,
                    CurrentUserID = "Guest",
                    eventGrpUsers =
                    [
                        new()
                        {
                            UserID = "Guest",
                            DisplayName = "Ana",
                            Avtar = 2,
                            Frame = 3,
                            StartScore = 4,
                            SpringScore = 5,
                            Rank = 1,
                            IsClaimed = true,
                            LevelTime = 8,
                            IsSelectedFBPhoto = true,
                            FBProfileLink = "f",
                            GoogleProfileLink = "g",
                        },
                    ],
                },
                "{\"StartDate\":9,\"CurrentUserID\":\"Guest\",\"PlayTimeAtStartTime\":0,\"BaseTime\":0,\"eventGrpUsers\":[{"
                    + Face
                    + "\"SpringScore\":5,\"Rank\":1,\"IsClaimed\":true,\"LevelTime\":8,\"IsSelectedFBPhoto\":true,"
                    + "\"FBProfileLink\":\"f\",\"GoogleProfileLink\":\"g\"}]}"
            },
            {
                "Like Fever",
                new LikeFeverUsersClass
                {
                    StartDate = 9,
                    CurrentUserID = "Guest",
                    eventGrpUsers =
                    [
                        new()
                        {
                            UserID = "Guest",
                            DisplayName = "Ana",
                            Avtar = 2,
                            Frame = 3,
                            StartScore = 4,
                            LikeScore = 5,
                            Rank = 1,
                            IsClaimed = true,
                            LevelTime = 8,
                            IsSelectedFBPhoto = true,
                            FBProfileLink = "f",
                            GoogleProfileLink = "g",
                        },
                    ],
                },
                "{\"StartDate\":9,\"CurrentUserID\":\"Guest\",\"PlayTimeAtStartTime\":0,\"BaseTime\":0,\"eventGrpUsers\":[{"
                    + Face
                    + "\"LikeScore\":5,\"Rank\":1,\"IsClaimed\":true,\"LevelTime\":8,\"IsSelectedFBPhoto\":true,"
                    + "\"FBProfileLink\":\"f\",\"GoogleProfileLink\":\"g\"}]}"
            },
            {
                "Team Tournament",
                new TeamTournamentUsersClass
                {
                    StartDate = 9,
                    CurrentUserID = "Guest",
                    TeamId = "T",
                    IsClaimed = true,
                    eventGrpUsers =
                    [
                        new()
                        {
                            UserID = "Guest",
                            DisplayName = "Ana",
                            Avtar = 2,
                            Frame = 3,
                            StartScore = 4,
                            ReachScore = 5,
                            Rank = 1,
                        },
                    ],
                    eventGrpTeams = [],
                },
                "{\"StartDate\":9,\"CurrentUserID\":\"Guest\",\"TeamId\":\"T\",\"IsClaimed\":true,\"eventGrpUsers\":[{"
                    + Face
                    + "\"ReachScore\":5,\"Rank\":1,\"Score\":1}],\"eventGrpTeams\":[]}"
            },
            {
                "Team Treasure",
                new TeamTreasureUsersClass
                {
                    StartDate = 9,
                    CurrentUserID = "Guest",
                    TeamId = "T",
                    claims = [true, false],
                    eventGrpUsers =
                    [
                        new()
                        {
                            UserID = "Guest",
                            DisplayName = "Ana",
                            Avtar = 2,
                            Frame = 3,
                            StartScore = 4,
                            ReachScore = 5,
                            Rank = 1,
                        },
                    ],
                },
                "{\"StartDate\":9,\"CurrentUserID\":\"Guest\",\"TeamId\":\"T\",\"claims\":[true,false],\"eventGrpUsers\":[{"
                    + Face
                    + "\"ReachScore\":5,\"Rank\":1}]}"
            },
        };

    // By name, so that each competition is a case of its own when the tests are listed.
    public static TheoryData<string> Competitions()
    {
        var names = new TheoryData<string>();
        foreach (var row in Records())
            names.Add((string)row[0]);
        return names;
    }

    [Theory]
    [MemberData(nameof(Competitions))]
    public void A_group_saves_its_keys_in_the_order_it_always_had(string competition)
    {
        var row = Records().Single(row => (string)row[0] == competition);
        var (group, json) = (row[1], (string)row[2]);
        Assert.Equal(json, JsonConvert.SerializeObject(group));
        var readBack = JsonConvert.SerializeObject(JsonConvert.DeserializeObject(json, group.GetType()));
        Assert.True(readBack == json, $"{competition} wrote {readBack} after reading its own save");
    }
}
