/*
 * Checks the module that serves the team screens with pictures, tabs, ids, names and countries.
 * Several tests need a running game because they touch pictures or the shared user cache, while
 * the plain rules for names, countries and duplicates run without one. The hub test looks at the
 * module held by APIHandler, and the others make an instance of their own or call the static
 * lookup. Draws can be handed in through the constructor, which makes the random ids predictable.
 */
namespace Brisketvale.Tests;

public class TeamModuleScriptableTests
{
    [Fact]
    public void The_name_list_keeps_each_word_of_three_letters_once_and_is_made_only_once()
    {
        var asset = new TeamModuleScriptable();
        // Newlines and spaces both split the text. Al and Cy fall short of three letters, and the
        // second Bob is a repeat, so Bob and Dana remain.
        asset.GenerateNameList("Al Bob\nCy Dana Bob");
        // Eve and Fay would both qualify, so their absence shows that a list already filled is
        // left alone.
        asset.GenerateNameList("Eve Fay");
        Assert.Equal(["Bob", "Dana"], asset.NameList);
    }

    [Fact]
    public void The_hub_holds_every_list_the_screens_index_and_all_of_it_is_drawn() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var module = APIHandler.THIS.teamModuleScriptable;
                // These four are lower bounds, so lists may grow but not shrink: 13 team icons,
                // for example, keep the indexes 0 to 12 valid.
                Assert.True(module.AvtarSpritePicList.Count >= 6);
                Assert.True(module.AvtarFrameList.Count >= 3);
                Assert.True(module.TeamIconList.Count >= 13);
                Assert.True(module.EmojiList.Count >= 12);
                // Exact counts: a value added to Zodiac or Gender needs a picture added to its
                // list as well.
                Assert.Equal(
                    [3, Enums.Values<Zodiac>().Length, Enums.Values<Gender>().Length],
                    [module.RankSpriteList.Count, module.ZodiacSignList.Count, module.GenderList.Count]
                );
                // Compares order as well as content: the tabs must stand in the order of the
                // enum's values.
                Assert.Equal(Enums.Values<SelectSideType>(), module.SideTabList.Select(tab => tab.selectSideType));
                // Gathers the pictures in one array so that the distinctness check also finds a
                // picture used twice in different lists.
                Picture[] all =
                [
                    module.FBProfile,
                    module.GoogleProfile,
                    module.GoldenFrame,
                    .. module.AvtarSpritePicList,
                    .. module.AvtarFrameList,
                    .. module.TeamIconList,
                    .. module.EmojiList,
                    .. module.RankSpriteList,
                    .. module.ZodiacSignList,
                    .. module.GenderList,
                    .. module.SideTabList.Select(tab => tab.icon),
                ];
                Assert.All(all, picture => Assert.NotEqual(Vector2.Zero, picture.Size));
                Assert.Equal(all.Length, all.Distinct().Count());
                Assert.True(module.NameList.Count >= 50);
                Assert.Equal(module.NameList.Count, module.NameList.Distinct().Count());
            }
        );

    [Fact]
    public void A_lookup_of_a_value_the_list_lacks_gives_its_first_entry() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // The numbers 7 and -1 miss on either side of the range, so the lookup has to hold
                // at both ends; the numbers the lists do have still give their own entry.
                var module = new TeamModuleScriptable();
                (Picture expected, Picture actual)[] pictures =
                [
                    (module.GenderList[0], module.GetGenderSprite(7)),
                    (module.GenderList[0], module.GetGenderSprite(-1)),
                    (module.GenderList[2], module.GetGenderSprite((int)Gender.Female)),
                    (module.ZodiacSignList[0], module.GetZodiacSprite(13)),
                    (module.ZodiacSignList[11], module.GetZodiacSprite((int)Zodiac.Tarus)),
                ];
                Assert.All(pictures, pair => Assert.Same(pair.expected, pair.actual));

                Assert.Equal(SelectSideType.Chat, module.GetSideTabClass(SelectSideType.Chat).selectSideType);
                // With its tab removed, the lookup for TopPlayers misses. The expected tab is read
                // after the removal, so it is the first of those left.
                module.SideTabList.RemoveAll(tab => tab.selectSideType == SelectSideType.TopPlayers);
                Assert.Same(module.SideTabList[0], module.GetSideTabClass(SelectSideType.TopPlayers));
            }
        );

    [Fact]
    public void A_new_id_is_drawn_again_while_a_player_or_team_holds_it() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // The first three draws are each held in a different place: the shared user cache,
                // the made-up users and the made-up teams. The fourth is free, and a fifth draw
                // would throw on the empty queue.
                var draws = new Queue<int>([1_000_001, 1_000_002, 1_000_003, 1_000_004]);
                var module = new TeamModuleScriptable((_, _) => draws.Dequeue());
                AllUsers.AddOrUpdateUserToAllUser(new() { ID = "1000001" });
                module.AddUserIfNotExist(new() { ID = "1000002" });
                module.AddTeamIfNotExist(new() { TeamID = "1000003" });
                Assert.Equal("1000004", module.GetUniqueId);

                // The upper bound given to the draw is exclusive, so the largest id is one below
                // it: ids run from 1000000 to 99999998.
                var ends = new TeamModuleScriptable((min, end) => end - 1);
                var starts = new TeamModuleScriptable((min, end) => min);
                Assert.Equal(["99999998", "1000000"], [ends.GetUniqueId, starts.GetUniqueId]);
            }
        );

    [Fact]
    public void With_no_names_a_made_up_name_is_a_capital_and_three_small_letters() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var module = new TeamModuleScriptable();
                // GetRandomName draws on each read, so the 300 names are kept in a list before
                // checking. Four letters allow 26^4 = 456,976 names, which makes more than 250
                // different ones a loose bound.
                var names = Enumerable.Range(0, 300).Select(_ => module.GetRandomName).ToList();
                Assert.All(names, name => Assert.Matches("^[A-Z][a-z]{3}$", name));
                Assert.True(names.Distinct().Count() > 250);
                // Once the list has names, they replace the made-up ones, even on a module that
                // has already given some out.
                module.GenerateNameList("Bob Dana");
                Assert.All(Enumerable.Range(0, 20), _ => Assert.Contains(module.GetRandomName, module.NameList));
            }
        );

    [Fact]
    public void A_country_number_outside_one_to_four_is_India()
    {
        // 0 and 5 lie just outside the range on either side. Results are matched to numbers by
        // position.
        int[] numbers = [0, 1, 2, 3, 4, 5, -1];
        Assert.Equal(
            ["India", "Chaina", "USA", "Canada", "Japan", "India", "India"],
            numbers.Select(TeamModuleScriptable.GetCountryFromIndex)
        );
    }

    [Fact]
    public void A_made_up_player_or_team_with_no_id_or_an_id_already_held_is_not_added()
    {
        var module = new TeamModuleScriptable();
        // The second "7" is a separate object, so duplicates are found by id. A null, an empty id
        // and a blank one must be passed over without throwing.
        LBUserDetail?[] users = [new() { ID = "7" }, null, new() { ID = "" }, new() { ID = " " }, new() { ID = "7" }];
        TeamDetail?[] teams = [new() { TeamID = "9" }, null, new() { TeamID = "" }, new() { TeamID = "9" }];
        foreach (var user in users)
            module.AddUserIfNotExist(user);
        foreach (var team in teams)
            module.AddTeamIfNotExist(team);
        Assert.Equal([users[0]!], module.AllUserList);
        Assert.Equal([teams[0]!], module.AllTeamList);
    }
}
