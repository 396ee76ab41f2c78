/*
 * Checks how the running game takes data from its content host: truck tunings, level targets and
 * single assets out of bundles. The tests share one pattern: Host puts a document in place, a game
 * event or manager call asks for it, and a few frames pass so that the request can finish before
 * the result is read. The tuning tests hold on to level and item objects loaded beforehand, so a
 * change has to show through those same objects. Tuning is the valid base document, and the broken
 * variants are made from it by text replacement.
 */
using static Brisketvale.Dev.HostVerbs;

namespace Brisketvale.Tests;

public class HostedDataTests
{
    /// <summary>
    /// The rows repeat on purpose. Of the two target rows for level 11-1 the first wins, so the
    /// target is 999 and not 5. Both Order rows count, one order each. The item rows give one step
    /// each to the price lists, while the opening level comes from the first.
    /// </summary>
    private const string Tuning = """
        {"target": [
           {"GlobleLevel": 11, "Sub Level": 1, "targetValue": 999, "constraintValue": -1, "BurnTime": 0,
            "levelTarget": " LIKES ", "mainConstraint": "unheard of"},
           {"GlobleLevel": 11, "Sub Level": 1, "targetValue": 5, "constraintValue": 9}],
         "Order": [
           {"GlobleLevel": 11, "Sub Level": 1, "Order_1": 2, "Order_2": "", "Order_3": " 5 "},
           {"GlobleLevel": 11, "Sub Level": 1}],
         "ItemData": [
           {"Id": "item-patty", "UpgradeCost": "", "ItemCost": 10, "OpenLevel": "14"},
           {"Id": "item-patty", "UpgradeCost": "50", "ItemCost": "12", "OpenLevel": "20"}]}
        """;

    private static Save Hosting => Saves.Bare with { HasOwnHost = true };

    /// <summary>
    /// A tuning is applied only if the whole document can be read. Level 11-1 serves as the sample
    /// because truck 1 ends at level 10, which makes it truck 2's first level.
    /// </summary>
    [Fact]
    public void A_hosted_document_tunes_a_truck_whole_or_not_at_all() =>
        InGame(
            Hosting,
            game =>
            {
                var level = LevelConfig.Load(11, 1)!;
                var packaged = (level.targetValue, level.constraintValue, level.mainConstraint);
                // The first variant turns Order_1 into "2x" and leaves the target rows sound, so
                // an unchanged targetValue shows that one bad cell holds back the entire document.
                foreach (var broken in (string[])[Tuning.Replace(": 2,", ": \"2x\","), "{", @"\q", "null"])
                {
                    Fetch(broken);
                    Assert.Equal(packaged.targetValue, level.targetValue);
                }

                // The same document with a backslash before each quote must be read as well.
                Fetch(Tuning.Replace("\"", "\\\""));
                // Only the target changes: -1 leaves the packaged constraint value in force, and a
                // constraint name that is not known leaves the packaged constraint.
                Assert.Equal(
                    packaged with
                    {
                        targetValue = 999,
                    },
                    (level.targetValue, level.constraintValue, level.mainConstraint)
                );
                // The spaces around LIKES in the document are trimmed before the name is matched.
                Assert.Equal(LevelTarget.LIKES, level.levelTarget);
                // A BurnTime of 0 counts as no burn time, so the lookup reports nothing found.
                Assert.False(AzureTruckHelper.GetBurnTime(2, 11, 1).found);
                // The first row gives dishes 2 and 5, skipping its blank Order_2 and trimming " 5
                // ". The second row names no dish and still makes an order, an empty one.
                Assert.Equal(
                    ["2+5", ""],
                    level.orders.Select(order => string.Join('+', order.orderItems.Select(dish => dish.reciepeID)))
                );
                var patty = ItemTable.Load(2).Single(item => item.ItemID == "item-patty");
                // Numbers may come bare or quoted: 10 and "12" become two price steps. The blank
                // UpgradeCost in the first row adds no step, which leaves 50 alone in its list.
                Assert.Equal([10, 12], patty.ItemCost);
                Assert.Equal([50], patty.UpgradeCost);
                Assert.Equal(14, patty.MinimumLevelRequiredForUpgrade);

                // Deleting the user's data also takes the tuning back off the loaded level.
                GameDelegates.RaiseOnDeleteUserDataInvoke();
                Assert.Equal(packaged.targetValue, level.targetValue);

                void Fetch(string document)
                {
                    Host("targetjson/T2_TruckData.json", document);
                    AzureTruckHelper.Raise_OnEventDataUpdate(2);
                    game.Frames(5);
                }
            }
        );

    [Fact]
    public void A_tuning_with_a_value_out_of_range_is_dropped_with_a_line_that_names_it() =>
        InGame(
            Hosting,
            game =>
            {
                var level = LevelConfig.Load(11, 1)!;
                var packaged = (level.targetValue, level.orders.Count);
                var patty = ItemTable.Load(2).Single(item => item.ItemID == "item-patty");
                // Any item that cooks will do here, since the row built below sets its CookTime to
                // 0.
                var grill = ItemTable.Load(2).First(item => item.CookTime.Count > 0);
                var (prices, upgrades, cooking) = (patty.ItemCost, patty.UpgradeCost, grill.CookTime);
                var grillRow = $"{{\"Id\": \"{grill.ItemID}\", \"CookTime\": 0}}, ";
                (string From, string To, string Named)[] broken =
                [
                    ("\"ItemCost\": 10", "\"ItemCost\": -1000000", "Price -1000000 is outside 0 to 100000"),
                    ("\"UpgradeCost\": \"50\"", "\"UpgradeCost\": \"-1000000\"", "UpgradeCost -1000000 is outside"),
                    ("\"ItemData\": [", "\"ItemData\": [" + grillRow, "CookTime 0 is outside 1 to 120"),
                    ("\"Order_1\": 2", "\"Order_1\": 99", "level 11-1 orders dish 99, which the truck has not"),
                    ("\"targetValue\": 999", "\"targetValue\": 0", "targetValue 0 is below 1"),
                ];
                // Each round spoils one value and leaves the rest valid. Had any part been
                // applied, the target of 999, the two orders or the new prices would show up in
                // the checks that end the round.
                foreach (var (from, to, named) in broken)
                {
                    var document = Tuning.Replace(from, to);
                    // Replace returns the text unchanged when it finds nothing, so this stops a
                    // round from testing the valid document by mistake.
                    Assert.NotEqual(Tuning, document);
                    // A new list for each round keeps the count below to this round's lines,
                    // because handlers from earlier rounds stay subscribed and write to their own
                    // lists.
                    var dropped = new List<string>();
                    Log.Written += (_, message, _) =>
                    {
                        if (message.StartsWith("The tuning of truck 2 was dropped"))
                            dropped.Add(message);
                    };
                    Host("targetjson/T2_TruckData.json", document);
                    AzureTruckHelper.Raise_OnEventDataUpdate(2);
                    game.Frames(5);
                    Assert.Contains(named, Assert.Single(dropped));
                    Assert.Equal(packaged, (level.targetValue, level.orders.Count));
                    Assert.Equal((prices, upgrades, cooking), (patty.ItemCost, patty.UpgradeCost, grill.CookTime));
                }
            }
        );

    /// <summary>
    /// The first run fetches the targets while online, and the second run has to answer from the
    /// stored copy.
    /// </summary>
    [Fact]
    public void Level_targets_answer_from_their_copy_when_offline() =>
        InGame(
            Hosting,
            game =>
            {
                Host(
                    "targetjson/T1_Target.json",
                    """[{"Table": 1, "GlobleLevel": 3, "Sub Level": 2, "targetValue": 77, "Key": "yes"}]"""
                );
                // Before a table is loaded, asking for a level's truck throws instead of giving a
                // default.
                Assert.Throws<KeyNotFoundException>(() => TargetRemoteConfig.instance!.GetTruckNo(3, 2));
                TargetRemoteConfig.onLoadTruckTarget!(0);
                game.Frames(5);
            },
            game =>
            {
                var targets = TargetRemoteConfig.instance!;
                // The last argument is the fallback: with nothing loaded yet the answer is 5.
                Assert.Equal(5, targets.GetLevelTargetValue(3, 2, 5));
                game.Online(false);
                TargetRemoteConfig.onLoadTruckTarget!(1);
                // The row has a targetValue, so 77 replaces the fallback 5. It has no BurnTime, so
                // the fallback 9 comes back.
                Assert.Equal((77, 9), (targets.GetLevelTargetValue(3, 2, 5), targets.GetBurnTime(3, 2, 9)));
                Assert.True(GameKeys.HasKeyLevel(3, 2));
            }
        );

    [Fact]
    public void Any_bundle_can_be_asked_for_an_asset_but_areas_always_fail() =>
        InGame(
            Hosting,
            game =>
            {
                var manager = BundleDownloadManager.Instance!;
                var host = AssetBundleDownloader.ServerUrl;
                Host("buildevent", Zip(("prizes.json", "[3, 5]")));
                var found = manager.CheckForDownloadFromURL<int[]>(host + "buildevent", "prizes")!;
                var missing = manager.CheckForDownloadFromURL<int[]>(host + "nothing", "prizes")!;
                var miniGame = manager.CheckForDownloadMiniGame_MetaData(1)!;
                // Asking again while the first request is still pending returns the same process
                // instead of starting another.
                Assert.Same(miniGame, manager.CheckForDownloadMiniGame_MetaData(1));
                game.Frames(6);
                // The asset is asked for as "prizes" and found in the bundle's prizes.json.
                Assert.Equal([3, 5], found.bundleLoadResult!);
                Assert.True(BundleDownloadManager.IsLocallyCached(host + "buildevent"));
                Assert.Equal(
                    [DownloadProcessState.SUCCESS, DownloadProcessState.FAILED, DownloadProcessState.FAILED],
                    new DownloadProcess[] { found, missing, miniGame }.Select(process => process.downloadProcessState)
                );

                // The earlier bundle is cached by now, so getting 8 back shows that this load
                // picks up the newly hosted content and not the stored 3 and 5.
                Host("buildevent", Zip(("prizes.json", "[8]")));
                int[]? fresh = null;
                manager.StartRoutine(
                    AssetBundleDownloader.LoadFromCacheBuildEvent<int[]>("prizes", prizes => fresh = prizes)
                );
                game.Frames(6);
                Assert.Equal([8], fresh!);
            }
        );
}
