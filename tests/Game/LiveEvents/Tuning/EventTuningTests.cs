/*
 * Checks how downloaded JSON sheets become the tuning records of the events. Most tests pass a
 * sheet's name and text straight to a downloader's FetchData and compare the record it builds;
 * others go through the fetch-complete event, the text cache or a spawned downloader. The name
 * matters as much as the rows, since it picks the group or list that is filled. The Shown helpers
 * turn rewards into short texts, so one comparison covers type, amount and order.
 */
namespace Brisketvale.Tests;

public class EventTuningTests
{
    [Fact]
    public void Ranked_rows_build_entries_in_the_order_of_their_ranks_and_an_unknown_name_stops_with_what_was_built() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var ranks = new CommonFormatEventsWithRankDataDownloader();
                new Node("Ranks", ranks).Spawn();
                // Gives the spawned downloader a frame to start before any rows reach it.
                game.Frames(1);
                ranks.FetchData(
                    "Ranks",
                    """[{"Rank":2,"RewardType":"Diamond","RewardAmount":5},{"Rank":1,"RewardType":"Coin","RewardAmount":300},{"Rank":2,"RewardType":"Coin","RewardAmount":40}]"""
                );
                // Entries follow the first appearance of a rank, not its size: rank 2 comes first
                // in the sheet and so stays ahead of rank 1, and its later Coin row joins the
                // entry already there.
                Assert.Equal(["2: Diamond 5, Coin 40", "1: Coin 300"], ranks._Data.list.Select(Shown));

                // The downloader needs a record under this name, because the parse result is read
                // from it below.
                ranks.FetchedDataList.Add(new() { FileName = "Ranks" });
                ranks.Raise_OnFetchComplete(
                    "Ranks",
                    """[{"Rank":3,"RewardType":"Coin","RewardAmount":7},{"Rank":4,"RewardType":"coin","RewardAmount":1},{"Rank":5,"RewardType":"Coin","RewardAmount":2}]"""
                );
                // Reward names are case sensitive: "coin" stops the build at the second row. Rank
                // 3 is already built and stays, rank 5 is never reached, and the entries of the
                // earlier sheet are gone.
                Assert.Equal(["3: Coin 7"], ranks._Data.list.Select(Shown));
                Assert.False(ranks.FetchedDataList[0].IsParseCompleted);
                // The raw text is cached even though its rows could not all be built.
                Assert.Contains("\"coin\"", EventsDataDownloader.GetLocalData("Ranks"));
            }
        );

    [Fact]
    public void A_cached_sheet_reads_back_as_it_was_stored() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                // In a raw literal the backslashes are plain characters, so the sheet holds
                // escapes for a quote, a backslash, an accented letter and a line break. The cache
                // must return them as written, not decoded.
                const string Sheet = """[{"header":"Say \"yes\"\\no","description":"caf\u00e9\n"}]""";
                EventsDataDownloader.SaveData("Achievements", Sheet);
                Assert.Equal(Sheet, EventsDataDownloader.GetLocalData("Achievements"));
                // The same key is absent through SPrefs and present in Services.Preferences, so
                // code that looks for a cached sheet must ask the latter.
                Assert.False(SPrefs.HasKey("AzureUploadEventPrefix_Achievements"));
                Assert.True(Services.Preferences.HasKey("AzureUploadEventPrefix_Achievements"));
            }
        );

    [Fact]
    public void A_downloader_empties_its_record_when_it_starts_and_takes_nothing_from_the_failed_download_or_the_cache() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // A valid row is cached first, so an empty record at the end shows that the cache
                // was not used to fill it.
                EventsDataDownloader.SaveData(
                    "BoosterRush",
                    """[{"Target":1,"BoostersRunTime":60,"rewardType":"NoBurn"}]"""
                );
                // The file name ends in a line break, and the record made for it below carries the
                // name without it.
                var rush = new BoosterRushDataDownloader
                {
                    _EventSO = new()
                    {
                        EventName = EventCalenderName.BoosterRush,
                        FileName = [new("Sheet", "BoosterRush\n")],
                    },
                };
                // A leftover row that must be gone once the downloader has started.
                rush._Data.list.Add(new() { Target = 9 });
                new Node("Tuning", new ABTestingEventsManager(), rush).Spawn();
                game.Frames(5);
                Assert.Empty(rush._Data.list);
                Assert.Equal("BoosterRush", Assert.Single(rush.FetchedDataList).FileName);
                Assert.False(rush.HasData("BoosterRush"));
            }
        );

    [Fact]
    public void A_group_s_later_sheet_replaces_its_rows_and_leaves_the_other_groups() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                // The part of the sheet's name after the first underscore picks the group:
                // MainPanel and Booster here, with "_b" still meaning Booster.
                var fortune = new ChefFortuneDataDownloader();
                fortune.FetchData(
                    "Fortune_MainPanel",
                    """[{"ChestNo":0,"TargetCapCount":5,"RewardType":"Coin","RewardAmount":10}]"""
                );
                fortune.FetchData(
                    "Fortune_Booster",
                    """[{"ChestNo":0,"TargetCapCount":3,"RewardType":"NoBurn","RewardAmount":1}]"""
                );
                // Both rows belong to chest 1, so they make one chest with two rewards. Its target
                // is the first row's 8, and the 99 is ignored. Chest 0 of the earlier Booster
                // sheet disappears, while MainPanel keeps its own.
                fortune.FetchData(
                    "Fortune_Booster_b",
                    """[{"ChestNo":1,"TargetCapCount":8,"RewardType":"InstaCook","RewardAmount":2},{"ChestNo":1,"TargetCapCount":99,"RewardType":"Coin","RewardAmount":4}]"""
                );
                Assert.Equal(
                    ["MainPanel: 0/5 Coin 10", "Booster: 1/8 InstaCook 2, Coin 4"],
                    fortune._Data.list.Select(track =>
                        $"{track.type}: {string.Join("; ", track.list.Select(chest => $"{chest.ChestNo}/{chest.TargetCapCount} {Shown(chest.list)}"))}"
                    )
                );

                // A name without a group, with an unknown group or with the wrong case is refused
                // even when the sheet has no rows. The query is lazy, so these fetches run only
                // when Assert.All walks it, which must come before the count below.
                var failures = new[] { "Fortune", "Fortune_Shop", "Fortune_mainpanel" }.Select(name =>
                    Record.Exception(() => fortune.FetchData(name, "[]"))
                );
                Assert.All(failures, failure => Assert.IsType<FormatException>(failure));
                // The refused names neither added a group nor removed one.
                Assert.Equal(2, fortune._Data.list.Count);

                var cards = new EndlessDataDownloader();
                // The stray space and line break around "free" and "NoBundle" must be trimmed
                // before the names are matched to their enum values.
                cards.FetchData(
                    "Endless_Spoon",
                    """[{"OfferIndex":0,"OfferType":" free\n","BundleName":"NoBundle ","RewardType":"Spoon","RewardAmount":3},{"OfferIndex":1,"OfferType":"InAppPurchase","BundleName":"small_1","RewardType":"Coin","RewardAmount":50}]"""
                );
                var spoon = Assert.Single(cards._Data);
                Assert.Equal(
                    [
                        (SaleOfferCardType.free, SaleOfferInAppBundleName.NoBundle),
                        (SaleOfferCardType.InAppPurchase, SaleOfferInAppBundleName.small_1),
                    ],
                    spoon.list.Select(card => (card.offerType, card.bundleName))
                );
            }
        );

    [Fact]
    public void Pass_steps_group_their_rewards_by_state_and_a_step_out_of_order_fails_the_sheet() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                var pass = new CookPassDataDownloader();
                // Rows with the same Index form one step, and the target is given only in the
                // step's first row.
                pass.FetchData(
                    "Pass_MainPanel",
                    """
                    [{"Index":0,"PassRewardTarget":10,"SeasonPassState":"PURCHASED","RewardType":"Coin","RewardAmount":1},
                     {"Index":0,"SeasonPassState":"PURCHASED","RewardType":"Diamond","RewardAmount":2},
                     {"Index":0,"SeasonPassState":"PURCHASED","RewardType":"NoBurn","RewardAmount":3},
                     {"Index":0,"SeasonPassState":"NORMAL","RewardType":"Coin","RewardAmount":4},
                     {"Index":1,"PassRewardTarget":20,"SeasonPassState":"NORMAL","RewardType":"Coin","RewardAmount":5},
                     {"Index":1,"SeasonPassState":"NORMAL","RewardType":"Coin","RewardAmount":6}]
                    """
                );
                var steps = Assert.Single(pass._Data._PassList).TargetList;
                // Within a step the rewards are grouped by state, and their number sets the type:
                // one is SINGLE, two are DOUBLE, three are a GIFTBOX. Step 0 thus has three
                // PURCHASED rewards as a GIFTBOX beside one NORMAL reward as a SINGLE.
                Assert.Equal(
                    [
                        "0 at 10: PURCHASED GIFTBOX Coin 1, Diamond 2, NoBurn 3; NORMAL SINGLE Coin 4",
                        "1 at 20: NORMAL DOUBLE Coin 5, Coin 6",
                    ],
                    steps.Select(step =>
                        $"{step.PassRewardId} at {step.PassRewardTarget}: {string.Join("; ", step.SeasonPassRewardDatas.Select(entry => $"{entry.seasonPassState} {entry.seasonPassRewardType} {Shown(entry.reward!.givenRewards)}"))}"
                    )
                );

                // Index 2 directly after 0 breaks the sequence, so the sheet fails at its second
                // row.
                Assert.IsType<FormatException>(
                    Record.Exception(() =>
                        pass.FetchData(
                            "Pass_MainPanel",
                            """
                            [{"Index":0,"PassRewardTarget":10,"SeasonPassState":"NORMAL","RewardType":"Coin","RewardAmount":1},
                             {"Index":2,"PassRewardTarget":30,"SeasonPassState":"NORMAL","RewardType":"Coin","RewardAmount":1},
                             {"Index":1,"PassRewardTarget":20,"SeasonPassState":"NORMAL","RewardType":"Coin","RewardAmount":1}]
                            """
                        )
                    )
                );
                // The failed sheet had already replaced the earlier steps 0 and 1. Only its own
                // step 0 is left, as the row with Index 1 comes after the failure.
                Assert.Equal([0], Assert.Single(pass._Data._PassList).TargetList.Select(step => step.PassRewardId));
            }
        );

    [Fact]
    public void Members_that_gather_sheets_build_from_all_rows_and_one_that_names_nothing_keeps_the_offers_before_it() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                var tasks = new DailyTaskDataDownloader();
                tasks.FetchData(
                    "Tasks1",
                    """[{"DailyTaskRewardType":"ChestReward","RewardType":"Coin","RewardAmount":100}]"""
                );
                // Unlike a later sheet of a chef fortune group, this one adds to what came before:
                // ChestReward keeps Coin 100 from the first sheet and gains Diamond 2 from the
                // second.
                tasks.FetchData(
                    "Tasks2",
                    """[{"DailyTaskRewardType":"SingleTaskReward","RewardType":"Coin","RewardAmount":10},{"DailyTaskRewardType":"ChestReward","RewardType":"Diamond","RewardAmount":2}]"""
                );
                Assert.Equal(
                    ["ChestReward: Coin 100, Diamond 2", "SingleTaskReward: Coin 10"],
                    tasks._Data.list.Select(entry => $"{entry.type}: {Shown(entry.rewardList)}")
                );

                var vip = new VIPOfferDataDownloader();
                // The two Daily rows make one offer, whose level 20 and 7 days come from the first
                // row, so the 99 in the second is ignored. VIPType decides which of the two reward
                // lists a row goes to.
                Assert.Throws<FormatException>(() =>
                    vip.FetchData(
                        "Vip",
                        """
                        [{"offerType":"Daily","unlockAtLevel":20,"offerLastDays":7,"VIPType":"PurchaseRewards","RewardType":"Diamond","RewardAmount":50},
                         {"offerType":"Daily","unlockAtLevel":99,"VIPType":"DailyRewards","RewardType":"Coin","RewardAmount":100},
                         {"offerType":"Weekly","VIPType":"Both","RewardType":"Coin","RewardAmount":1}]
                        """.Replace("\n", "")
                    )
                );
                // "Both" names no reward list, so the third row throws. The Weekly offer is not
                // kept, but the Daily one built before it is.
                var daily = Assert.Single(vip._Data.list);
                Assert.Equal(
                    (VipOfferType.Daily, 20, 7, "Diamond 50", "Coin 100"),
                    (
                        daily.offerType,
                        daily.unlockAtLevel,
                        daily.offerLastDays,
                        Shown(daily.onPurchaseRewards),
                        Shown(daily.dailyRewards)
                    )
                );
            }
        );

    [Fact]
    public void The_dice_and_team_quest_sheets_are_told_apart_by_their_names() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                var dice = new DiceEventDataDownloader();
                // This sheet fills the board's positions in row order; the next one fills the
                // probabilities and leaves the positions alone.
                dice.FetchData("DiceEvent", """[{"index":0,"PosType":"KeyPlace"},{"index":1,"PosType":"CoinPlace"}]""");
                dice.FetchData(
                    "DiceChances",
                    """
                    [{"PosType":"CoinPlace","Probability":40,"RewardType":"","MinValue":10,"MaxValue":50},
                     {"PosType":"CoinPlace","Probability":1,"RewardType":"Coin","MinValue":1,"MaxValue":1}]
                    """
                );
                Assert.Equal(
                    [DiceEventProbType.KeyPlace, DiceEventProbType.CoinPlace],
                    dice._Data.Positionlist.Select(cell => cell.PosType)
                );
                // Two CoinPlace rows make one entry. Its probability 40 and range 10 to 50 are
                // those of the first row, and the second row's 1s change nothing.
                var coin = Assert.Single(dice._Data.Probablitylist);
                Assert.Equal((40, new DayRange(10, 50)), (coin.Probability, coin.AmountRange));
                Assert.Equal([DiceEventPlayScript.Reward.Coin], coin.RewardTypes);

                var quest = new TeamQuestDataDownloader();
                // Registered beforehand so that its parse flag can be checked after the fetch.
                quest.FetchedDataList.Add(new() { FileName = "TeamQuest_Other" });
                quest.FetchData(
                    "TeamQuest_TaskTargetName",
                    """[{"TaskTarget":"LevelWin"},{"TaskTarget":"KeyCollect"}]"""
                );
                quest.FetchData("TeamQuest_Other", """[{"TaskTarget":"CoinCollect"}]""");
                // Only the TaskTargetName sheet sets the goals: CoinCollect from the other sheet
                // is missing here, though that sheet still counts as parsed.
                Assert.Equal([EventGoalTarget.LevelWin, EventGoalTarget.KeyCollect], quest._Data.QuestGoalList);
                Assert.True(quest.FetchedDataList[0].IsParseCompleted);
            }
        );

    private static string Shown(EventRewardClass entry) => $"{entry.Rank}: {Shown(entry.rewardList)}";

    /// <summary>
    /// Keeps the order of the rewards, so a comparison also fails when they are merely swapped.
    /// </summary>
    private static string Shown(IEnumerable<RewardDataType> rewards) =>
        string.Join(", ", rewards.Select(reward => $"{reward.rewardType} {reward.Amount}"));
}
