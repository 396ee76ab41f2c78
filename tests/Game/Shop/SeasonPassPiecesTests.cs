/*
 * Exercises parts of the season pass by building them in code and calling them directly: the pass
 * definitions, slot layout, reward lines, claim flight, store entry, coin chest and second reward
 * strip. Most tests start from a bare save and spawn the node they need. The store entry and chest
 * test instead needs a live pass, so it starts on the map at a moment inside the pass's period.
 * Fields are filled before a node is spawned, and animated results are read after a wait or some
 * frames.
 */
using static Brisketvale.Dev.SeasonPassVerbs;

namespace Brisketvale.Tests;

/// <summary>The pass's pieces that no screen reaches yet, called directly.</summary>
public class SeasonPassPiecesTests
{
    private static readonly DateTime InPeriod = new(2027, 3, 5, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Every_pass_definition_loads_with_thirty_rows_and_its_own_header() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // This query is lazy: the loading and the assertions inside it run only when the
                // comparison below goes through it.
                var seen = new[] { SeasonPassData.File, "shop/season-pass-spoon.json", "shop/season-pass-season.json" }
                    .Select(SeasonPassData.Load)
                    .Select(pass =>
                    {
                        // The controller is given nothing but its data, which is enough for
                        // GetHeader to put " Rewards!" after the pass's name.
                        var controller = new SeasonPassController { seasonPassData = pass };
                        var rows = pass.seasonPassRewardTargetDatas;
                        // Row IDs have to be unique within a pass; a repeated one would make the
                        // distinct count smaller than the row count.
                        Assert.Equal(rows.Count, rows.Select(row => row.passRewardId).Distinct().Count());
                        Assert.All(rows, row => Assert.True(row.passRewardTarget > 0));
                        return $"{pass.seasonPassID} {pass.panel} {pass.GetPassName()} {rows.Count} {controller.GetHeader}";
                    });
                Assert.Equal(
                    [
                        "QWSP MainPanel Vodu Dedi 30 Vodu Dedi Rewards!",
                        "GMSP Spoon Spoon Pass 30 Spoon Pass Rewards!",
                        "NSPSP Booster Season Pass 30 Season Pass Rewards!",
                    ],
                    seen
                );
            }
        );

    [Fact]
    public void Rewards_zigzag_over_the_slots_and_the_bubble_counts_its_plus_signs() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // Lays out the given number of slots, asks for count positions, and writes them
                // back as slot indexes. Slots of one size in a row have different X values, so X
                // alone identifies a slot; a position that matches no slot would show as -1.
                string Zigzag(int slots, int count)
                {
                    var row = Ui.Row(
                        40,
                        [.. Enumerable.Range(0, slots).Select(slot => new Node($"Slot{slot}").Sized(100))]
                    );
                    var getter = new RewardsPositionGetter
                    {
                        horizontalLayoutGroup = row,
                        rewardsPositions = [.. row.Children],
                    };
                    new Node("Getter", getter, row).Spawn();
                    var xs = getter.GetRewardsPositions(new(300, 200), count).Select(at => at.X).ToList();
                    var order = xs.Select(x => row.Children.ToList().FindIndex(slot => slot.Position.X == x));
                    // Asking for positions also moves the getter's own node to the point passed
                    // in.
                    Assert.Equal(new Vector2(300, 200), getter.Node.Position);
                    return string.Join(",", order);
                }
                // The walk turns at each end without using the end slot twice: with three slots it
                // goes 0, 1, 2, 1 and starts over. With two it alternates, and with one it stays
                // at 0.
                Assert.Equal("0,1,2,1,0,1", Zigzag(3, 6));
                Assert.Equal("0,1,0,1,0", Zigzag(2, 5));
                Assert.Equal("0,0,0", Zigzag(1, 3));

                var bubble = new SeasonPassInfoPopUp { maxItemCountInRow = 3 };
                // Signs stand between neighbours in a row of at most three. Seven items make rows
                // of 3, 3 and 1 with 2 + 2 + 0 = 4 signs; four make 3 and 1 with 2. None and one
                // item need no sign.
                Assert.Equal([0, 0, 2, 2, 4], new[] { 0, 1, 3, 4, 7 }.Select(bubble.GetPlusSignCount));
            }
        );

    [Fact]
    public void A_collection_line_writes_time_in_minutes_and_a_claimed_reward_rises_and_goes() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var line = SeasonPassCollectionCellRewardView.Create(80);
                // The line is hidden first, so that finding it shown afterwards proves that SetUI
                // shows it.
                line.Node.Hidden().Spawn();
                line.SetUI(new(RewardType.InfiniteHeartTime, 30));
                Assert.Equal(("30 min", true), (line.seasonPassRewardText.Text, line.Node.IsShown));
                line.SetUI(new(RewardType.Coin, 250));
                Assert.Equal("250", line.seasonPassRewardText.Text);

                var flight = SeasonPassRewardClaimObject.Create(
                    80,
                    [RewardType.Diamond],
                    [RewardType.Coin, RewardType.Diamond]
                );
                flight.Node.Spawn();
                // The flight has views for diamonds and coins only. A reward of another type finds
                // none and gives null.
                Assert.Null(flight.OnPlayClaimAnimation(new(RewardType.NoBurn, 1), new(500, 300)));
                flight.OnPlayClaimAnimation(new(RewardType.Coin, 40), new(500, 300));
                // The views follow the first list and then what the second adds: diamonds at 0,
                // coins at 1.
                var (coinView, diamondView) = (
                    flight.seasonPassCellRewardViews[1],
                    flight.seasonPassCellRewardViews[0]
                );
                Assert.Equal(
                    (true, false, "40"),
                    (coinView.Node.IsShown, diamondView.Node.IsShown, coinView.rewardText!.Text)
                );
                // The flight starts fully transparent at the point it was given, and both values
                // grow from there.
                Assert.Equal((0f, 300f), (flight.objectCanvasGroup.Alpha, flight.Node.Position.Y));
                game.Wait(0.3);
                Assert.True(flight.Node.IsShown);
                Assert.True(flight.Node.Position.Y > 300 && flight.objectCanvasGroup.Alpha > 0);
                game.Wait(0.5);
                Assert.False(flight.Node.IsShown);
                // By 0.8 seconds it has risen 96 above its start, reached full opacity and been
                // hidden.
                Assert.Equal((1f, 300 + 96f), (flight.objectCanvasGroup.Alpha, flight.Node.Position.Y));
            }
        );

    /// <summary>
    /// Sets the clock at launch to a day on which the pass runs; the test below needs an active
    /// Pass.
    /// </summary>
    private static Save OnMap => Saves.OnMap(10) with { Launch = InPeriod };

    [Fact]
    public void The_store_entry_offers_the_premium_track_the_chest_unlocks_and_named_texts_replace_the_starting_ones() =>
        InGame(
            OnMap,
            game =>
            {
                game.SettleOnMap();
                var entry = SeasonPassShopIAPButton.Create(Pass);
                // The pass has to know the entry, because DeactivateShopPassIAPButton below hides
                // it through this field.
                Pass.seasonPassShopIAPPurchaseButton = entry;
                entry.Node.Spawn();
                entry.OnButtonClick_ActivatePass();
                game.Wait(1);
                Assert.True(Pass.seasonPassPurchaseUIPanel!.IsShown);
                Pass.DeactivateShopPassIAPButton();
                Assert.False(entry.Node.IsShown);
                game.Tap("Close").Wait(1);

                var chest = new SeasonPassCoinChestUI();
                chest.Build().Spawn();
                chest.SetController(Pass);
                chest.chestClaimParent.Show();
                // The animator needs a frame to enter its first state, and the change to the
                // unlock state below is given two.
                game.Frames(1);
                Assert.Equal("Idle", chest.seasonPassCoinChestUIAnimations.chestAnimator!.State);
                chest.seasonPassCoinChestUIAnimations.OnPlayChestActiveAnimation();
                game.Frames(2);
                Assert.Equal(
                    SeasonPassCoinChestUIAnimations.UnlockState,
                    chest.seasonPassCoinChestUIAnimations.chestAnimator!.State
                );

                // Before SetMessages the text names no pass. Afterwards the premium texts carry
                // the pass's name.
                Assert.Equal("Activate to get this reward!", Pass.Pass_Reward_Locked_Message);
                Pass.SetMessages();
                Assert.Equal(
                    (
                        "Collect more star to unlock this stage and get this reward!",
                        "Activate Vodu Dedi to get this reward!",
                        "Unlock this stage and Activate Vodu Dedi to get this reward!"
                    ),
                    (Pass.Reward_Locked_Message, Pass.Pass_Reward_Locked_Message, Pass.Pass_Chest_Locked_Message)
                );
            }
        );

    [Fact]
    public void The_second_strip_fills_its_pool_from_its_own_pass_data() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // The content starts with no width, so the width checked at the end is the strip's
                // own work.
                var content = new Node("Rows").Sized(0, SeasonPassRewardCellUI.Height);
                var strip = new RecyclableScroller_SeasonPassRewards
                {
                    seasonPassData = SeasonPassData.Load(),
                    scrollViewViewportTranform = new Node("View").Sized(800, SeasonPassRewardCellUI.Height),
                    scrollViewContentTranform = content,
                    targetUICellTemplate = () => SeasonPassRewardCellUI.Create(),
                    templateSize = new(SeasonPassRewardCellUI.Width, SeasonPassRewardCellUI.Height),
                    numberOfWorkingInstances = 4,
                    topMostPositionReference = new Node("Start"),
                    bottomMostPositionReference = new Node("End"),
                };
                new Node("Strip", strip, strip.scrollViewViewportTranform, content).Spawn();
                Assert.Same(strip, RecyclableScroller_SeasonPassRewards.THIS);
                Assert.Equal((30, false), (strip.GetItemCount(), strip.IsRewardAvaiable()));
                // The cells are filled as soon as the strip is spawned, with no frame between.
                // Four working instances show rows 1 to 4 of the thirty.
                Assert.Equal(
                    "1 2 3 4",
                    string.Join(
                        " ",
                        strip.Cells.Select(cell => cell.Require<SeasonPassRewardCellUI>().rewardCellIndexText.Text)
                    )
                );
                // The content is as wide as all thirty rows, although only four cells exist, so
                // scrolling covers the whole pass.
                Assert.Equal(30 * SeasonPassRewardCellUI.Width + 0, content.Size.X);
            }
        );
}
