/*
 * Guards the JSON in which six competitions store their groups, since a renamed or moved key would
 * no longer match saves already written. Records pairs each group with its exact text, and Ana
 * fills in the player row they share. The theory receives only a competition's name, looks up its
 * pair, serializes the group and compares the strings, then reads the text back and writes it once
 * more. A new competition needs just one more entry in Records.
 */
using Newtonsoft.Json;

namespace Brisketvale.Tests;

/// <summary>The competitions' saved groups keep their keys and their order, whatever their records share.</summary>
public class CompetitionSaveFormatTests
{
    /// <summary>
    /// The opening keys of a player row, in saved order, with the values that Ana sets. It ends in
    /// a comma because the score must follow. Car Race spells its row out instead, as it saves the
    /// start score under the key StartLevel.
    /// </summary>
    private const string Face =
        "\"UserID\":\"Guest\",\"DisplayName\":\"Ana\",\"Avtar\":2,\"Frame\":3,\"StartScore\":4,";

    /// <summary>
    /// Each entry holds a name, a filled group and the expected text. Fields are given different
    /// values where possible, so that swapped keys show up. Fields left unset, such as
    /// PlayTimeAtStartTime, are still written as 0. Computed figures follow from the row: with a
    /// start of 4 and a reach of 5, Car Race writes LevelsGained 1 and Team Tournament writes Score
    /// 1. A race with a single racer writes IsUsable false.
    /// </summary>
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
                        Ana(
                            new KeyLeagueUser
                            {
                                KeyScore = 5,
                                Rank = 1,
                                IsClaimed = true,
                                LevelTime = 8,
                            }
                        ),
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
                        Ana(
                            new SpringSeasonUser
                            {
                                SpringScore = 5,
                                Rank = 1,
                                IsClaimed = true,
                                LevelTime = 8,
                            }
                        ),
                    ],
                },
                Profiled("SpringScore")
            },
            {
                "Like Fever",
                new LikeFeverUsersClass
                {
                    StartDate = 9,
                    CurrentUserID = "Guest",
                    eventGrpUsers =
                    [
                        Ana(
                            new LikeFeverUser
                            {
                                LikeScore = 5,
                                Rank = 1,
                                IsClaimed = true,
                                LevelTime = 8,
                            }
                        ),
                    ],
                },
                Profiled("LikeScore")
            },
            {
                "Car Race",
                new CarRaceUsersClass
                {
                    StartDate = 9,
                    CurrentUserID = "Guest",
                    eventGrpUsers =
                    [
                        Ana(
                            new CarRaceUser
                            {
                                ReachLevel = 5,
                                Rank = 1,
                                IsClaimed = true,
                                FinishedDate = 10,
                                LevelTime = 8,
                                IsSelectedFBPhoto = true,
                                FBProfileLink = "f",
                                GoogleProfileLink = "g",
                            }
                        ),
                    ],
                },
                "{\"StartDate\":9,\"CurrentUserID\":\"Guest\",\"PlayTimeAtStartTime\":0,\"BaseTime\":0,\"eventGrpUsers\":[{"
                    + "\"UserID\":\"Guest\",\"DisplayName\":\"Ana\",\"Avtar\":2,\"Frame\":3,\"StartLevel\":4,"
                    + "\"ReachLevel\":5,\"Rank\":1,\"IsClaimed\":true,\"FinishedDate\":10,\"LevelTime\":8,"
                    // The race's figures have always been saved beside its fields, and are not read back.
                    + "\"IsSelectedFBPhoto\":true,\"FBProfileLink\":\"f\",\"GoogleProfileLink\":\"g\",\"IsPlayer\":true,"
                    + "\"LevelsGained\":1,\"HasFinished\":false,\"ShownLevels\":1}],\"IsUsable\":false}"
            },
            {
                "Team Tournament",
                new TeamTournamentUsersClass
                {
                    StartDate = 9,
                    CurrentUserID = "Guest",
                    TeamId = "T",
                    IsClaimed = true,
                    eventGrpUsers = [Ana(new TeamTournamentUser { ReachScore = 5, Rank = 1 })],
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
                    eventGrpUsers = [Ana(new TeamTreasureUser { ReachScore = 5, Rank = 1 })],
                },
                "{\"StartDate\":9,\"CurrentUserID\":\"Guest\",\"TeamId\":\"T\",\"claims\":[true,false],\"eventGrpUsers\":[{"
                    + Face
                    + "\"ReachScore\":5,\"Rank\":1}]}"
            },
        };

    /// <summary>
    /// Closes the row, the array and the group as well, so it can only come last in an expected
    /// text.
    /// </summary>
    private const string Profile = "\"IsSelectedFBPhoto\":true,\"FBProfileLink\":\"f\",\"GoogleProfileLink\":\"g\"}]}";

    /// <summary>A group's save whose player row also keeps the profile's picture choice and links.</summary>
    private static string Profiled(string score) =>
        "{\"StartDate\":9,\"CurrentUserID\":\"Guest\",\"PlayTimeAtStartTime\":0,\"BaseTime\":0,\"eventGrpUsers\":[{"
        + Face
        + $"\"{score}\":5,\"Rank\":1,\"IsClaimed\":true,\"LevelTime\":8,"
        + Profile;

    /// <summary>The player row of every save, beside its score: with the profile where the record keeps it.</summary>
    private static T Ana<T>(T user)
        where T : CompetitionUser
    {
        (user.UserID, user.DisplayName, user.Avtar, user.Frame, user.StartScore) = ("Guest", "Ana", 2, 3, 4);
        // Only some records have the profile fields. Key League's row has none, and its expected
        // text ends at LevelTime. The values here match those in Profile, so the two must be
        // changed together.
        if (user is ProfiledBotUser profiled)
            (profiled.IsSelectedFBPhoto, profiled.FBProfileLink, profiled.GoogleProfileLink) = (true, "f", "g");
        // Returns the same object under its own type, which lets the call wrap an object
        // initializer directly inside the group's array.
        return user;
    }

    // By name, so that each competition is a case of its own when the tests are listed.
    public static TheoryData<string> Competitions()
    {
        // Holds names alone; the groups and texts are looked up again when a case runs.
        var names = new TheoryData<string>();
        foreach (var row in Records())
            names.Add((string)row[0]);
        // Taken from the entries themselves, so the list of cases cannot drift from Records.
        return names;
    }

    [Theory]
    [MemberData(nameof(Competitions))]
    public void A_group_saves_its_keys_in_the_order_it_always_had(string competition)
    {
        // Records builds new groups on each call, so no case can change another's data. Single
        // also fails the test if two entries share a name.
        var row = Records().Single(row => (string)row[0] == competition);
        var (group, json) = (row[1], (string)row[2]);
        // Compares the whole text, so an added, missing, renamed or reordered key fails just as a
        // wrong value does.
        Assert.Equal(json, JsonConvert.SerializeObject(group));
        // The group is held as a plain object, so its runtime type has to be passed for the text
        // to be read into the right class. Writing it again shows that no stored value is lost on
        // reading; computed figures have to come out the same from the fields.
        var readBack = JsonConvert.SerializeObject(JsonConvert.DeserializeObject(json, group.GetType()));
        // Compares by hand so that the failure message can name the competition and show the whole
        // rewritten text.
        Assert.True(readBack == json, $"{competition} wrote {readBack} after reading its own save");
    }
}
