/*
 * Checks how competition bots are paced, scored, named and grouped, by calling BotHandler inside a
 * running game. Paces are random, so the tests compare them with fixed offsets around a centre,
 * which is the range value plus the player's base time. That base time comes from the saved
 * preferences, so a test stores it before drawing. The last test builds a whole group and follows
 * it from the cleared score to the saved JSON.
 */
using Newtonsoft.Json;

namespace Brisketvale.Tests;

public class BotHandlerTests
{
    /// <summary>
    /// Offsets in seconds from the centre. A fast bot needs 10 to 30 seconds less per level than
    /// the centre, a slow one 20 to 100 more.
    /// </summary>
    private static readonly int[] Fast = [-30, -20, -10];
    private static readonly int[] Slow = [20, 40, 50, 60, 80, 100];
    /// <summary>
    /// The thirteen offsets dealt to players who do not count as fast. They all differ, so a sorted
    /// comparison shows that each was used exactly once.
    /// </summary>
    private static readonly int[] Even = [-30, -20, -10, 0, 20, 40, 50, 60, 80, 100, 130, 140, 160];

    private static int[] Around(int centre, int[] offsets) => [.. offsets.Select(offset => centre + offset)];

    private static void StoreBaseTime(int seconds)
    {
        // Equal lower and upper bounds leave one possible base time, which makes the centres below
        // exact numbers.
        SPrefs.SetInt("MinPlayTimeKey", seconds);
        SPrefs.SetInt("MaxPlayTimeKey", seconds);
    }

    // Fast and slow paces by turns: even places fast, odd places slow.
    private static void AlternatesAround(int centre, List<int> timers)
    {
        // Only membership is checked, so a pace may repeat. Around 120, places 0, 2 and 4 must
        // hold 90, 100 or 110, and places 1 and 3 one of 140 to 220.
        for (var index = 0; index < timers.Count; index++)
            Assert.Contains(timers[index], Around(centre, index % 2 == 0 ? Fast : Slow));
    }

    [Fact]
    public void Paces_spread_around_the_range_and_the_players_base_time() =>
        InGame(
            Saves.Bare,
            game =>
            {
                StoreBaseTime(0);
                for (var round = 0; round < 20; round++)
                {
                    // A base of 15 is lifted to 20, which puts the centre at 100 + 20 = 120.
                    var fast = BotHandler.GetBotTimersNew(5, 100, 15);
                    Assert.Equal(5, fast.Count);
                    AlternatesAround(120, fast);

                    var even = BotHandler.GetBotTimersNew(26, 100, 30);
                    Assert.Equal(26, even.Count);
                    // With a base of 30 the centre is 130. The 26 timers come as two blocks of 13,
                    // each holding every offset once in random order, so sorting both sides
                    // compares the sets.
                    Assert.Equal(Around(130, Even).Order(), even.Take(13).Order());
                    Assert.Equal(Around(130, Even).Order(), even.Skip(13).Order());

                    // The line between fast and other players lies at 20, with the same centre on both sides.
                    AlternatesAround(120, BotHandler.GetBotTimersNew(13, 100, 19));
                    Assert.Equal(Around(120, Even).Order(), BotHandler.GetBotTimersNew(13, 100, 20).Order());

                    // A new player's base of 0 counts as 20, and as fast.
                    AlternatesAround(120, BotHandler.GetBotTimersNew(8, 100, 0));
                }
                // A count of zero or less gives an empty list and does not throw.
                Assert.Empty(BotHandler.GetBotTimersNew(0, 100, 30));
                Assert.Empty(BotHandler.GetBotTimersNew(-3, 100, 30));

                // A base of 0 stands for the stored one.
                StoreBaseTime(60);
                Assert.Equal(60, GlobalVariable.BotScoreIncreaseBaseTimer);
                // The stored 60 moves the centre to 100 + 60 = 160, and being at least 20 it
                // brings the even spread instead of the alternating one.
                Assert.Equal(Around(160, Even).Order(), BotHandler.GetBotTimersNew(13, 100, 0).Order());
            }
        );

    [Fact]
    public void The_older_draw_takes_its_range_at_random_and_a_floor_of_forty_seconds() =>
        InGame(
            Saves.Bare,
            game =>
            {
                StoreBaseTime(30);
                // The upper bound is exclusive, so 100 to 101 can only draw 100. The stored 30 is
                // raised to the floor of 40, giving the centre 140 and the fast and slow
                // alternation.
                for (var round = 0; round < 20; round++)
                    AlternatesAround(140, BotHandler.GetBotTimers(6, 100, 101));
                StoreBaseTime(50);
                // A stored 50 lies above the floor and is used as it is: 100 + 50 = 150, with the
                // even spread.
                Assert.Equal(Around(150, Even).Order(), BotHandler.GetBotTimers(13, 100, 101).Order());
                var drawn = BotHandler.GetBotTimers(13, 100, 110);
                // The smallest pace is the drawn range value + 50 - 30, so undoing both offsets
                // recovers that value. It must lie from 100 to 109, as 110 is excluded.
                Assert.InRange(drawn.Min() + 30 - 50, 100, 109);
            }
        );

    /// <summary>
    /// The score is the elapsed seconds, limited to the cap, divided by the level time and rounded
    /// down: 179.9 / 60 gives 2, and 40000 is cut to 28800, so 28800 / 100 gives 288. A level time
    /// of zero or less scores 0 instead of dividing.
    /// </summary>
    [Theory]
    [InlineData(0, 60, 28800, 0)]
    [InlineData(179.9, 60, 28800, 2)]
    [InlineData(40000, 100, 28800, 288)]
    [InlineData(28800, 100, 28800, 288)]
    [InlineData(239, 240, 28800, 0)]
    [InlineData(240, 240, 28800, 1)]
    [InlineData(5000, 0, 28800, 0)]
    [InlineData(5000, -20, 28800, 0)]
    public void A_pace_scores_whole_levels_up_to_the_cap(double seconds, int levelTime, int cap, int levels) =>
        Assert.Equal(levels, BotHandler.GetBotScore(seconds, levelTime, cap));

    private sealed class Player : IBotData
    {
        public string UserID { get; set; } = "";
        public string DisplayName { get; set; } = "";
        public int Avtar { get; set; }
        public int Frame { get; set; }
        public int StartScore { get; set; }
        public int ReachScore { get; set; }
        public int LevelTime { get; set; }
    }

    private sealed class Group : BotGroup<Player>;

    [Fact]
    public void A_bot_gets_a_nine_digit_id_and_a_name_avatar_and_frame_of_the_team_module() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // Two avatars and three frames are few enough for 300 bots to draw every index,
                // which the equality checks on the distinct values rely on.
                var settings = APIHandler.THIS.teamModuleScriptable;
                settings.AvtarSpritePicList.RemoveRange(2, settings.AvtarSpritePicList.Count - 2);
                settings.AvtarFrameList.RemoveRange(3, settings.AvtarFrameList.Count - 3);
                var bots = Enumerable.Range(0, 300).Select(_ => new Player()).ToList();
                foreach (var bot in bots)
                    Assert.Same(bot, BotHandler.GenerateBotData(bot, 240, 3, 7));
                Assert.All(
                    bots,
                    bot =>
                    {
                        // Nine digits without a leading zero mean 100000000 to 999999999; the next
                        // check rules out the top value.
                        Assert.Matches("^[1-9][0-9]{8}$", bot.UserID);
                        Assert.NotEqual("999999999", bot.UserID);
                        Assert.Contains(bot.DisplayName, settings.NameList);
                        Assert.Equal((3, 7, 240), (bot.StartScore, bot.ReachScore, bot.LevelTime));
                    }
                );
                Assert.Equal([0, 1], bots.Select(bot => bot.Avtar).Distinct().Order());
                Assert.Equal([0, 1, 2], bots.Select(bot => bot.Frame).Distinct().Order());

                // Without names there is nothing to draw from, and the exception has to say so.
                settings.NameList.Clear();
                var failure = Assert.Throws<InvalidOperationException>(() =>
                    BotHandler.GenerateBotData(new Player(), 240, 0, 0)
                );
                Assert.Contains("names", failure.Message);
            }
        );

    [Fact]
    public void A_new_group_clears_the_score_and_paces_its_bots_from_the_second_timer_on() =>
        InGame(
            Saves.Bare,
            game =>
            {
                StoreBaseTime(30);
                SPrefs.SetInt("TestScore", 9);
                var group = new Group();
                // Starts at -1 and is filled by the callback, which reads the score with -1 as its
                // default. The stored 9 would show up here if the key were still present when the
                // player is made.
                var scoreWhenPlayerMade = -1;
                BotHandler.MakeGroup(
                    group,
                    "TestGroup",
                    "TestScore",
                    12,
                    180,
                    180,
                    () =>
                    {
                        scoreWhenPlayerMade = SPrefs.GetInt("TestScore", -1);
                        return new Player { UserID = StaticGameVariables.GuestID };
                    }
                );
                Assert.Equal(-1, scoreWhenPlayerMade);
                // The range is 180 on both ends, so the start play time is 180 + 30 = 210, the
                // same centre the bots' paces are checked against.
                Assert.Equal(
                    (StaticGameVariables.GuestID, 30, 210),
                    (group.CurrentUserID, group.BaseTime, group.PlayTimeAtStartTime)
                );
                Assert.InRange(group.SpentSeconds(), 0, 0.001);
                // Spent time follows the game's clock, counted from the group's start.
                game.Wait(240);
                Assert.InRange(group.SpentSeconds(), 240, 241);

                var text = SPrefs.GetString("TestGroup");
                Assert.Equal(
                    ["StartDate", "CurrentUserID", "PlayTimeAtStartTime", "BaseTime", "eventGrpUsers"],
                    Newtonsoft.Json.Linq.JObject.Parse(text).Properties().Select(member => member.Name)
                );
                var saved = JsonConvert.DeserializeObject<Group>(text)!;
                Assert.Equal(group.StartDate, saved.StartDate);
                var users = saved.eventGrpUsers!;
                Assert.Equal(12, users.Length);
                // The player keeps seat 0 with a level time of 0, since only bots are paced.
                Assert.Equal((StaticGameVariables.GuestID, 0), (users[0].UserID, users[0].LevelTime));
                // Twelve timers, of which the bots take the last eleven: all but one of the thirteen paces.
                var paces = users.Skip(1).Select(bot => bot.LevelTime).ToList();
                Assert.Equal(11, paces.Distinct().Count());
                Assert.Subset(Around(210, Even).ToHashSet(), paces.ToHashSet());
                Assert.All(users.Skip(1), bot => Assert.Equal((0, 0), (bot.StartScore, bot.ReachScore)));
            }
        );
}
