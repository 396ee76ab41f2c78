namespace Brisketvale.Tests;

public class MapEventTests
{
    private const string Flowers = """
        Gift,Target,Rewards,Stage
        1,3,Coin:10,flower/stage-1
        2,6,Coin:20,flower/stage-2
        3,9,Coin:30,flower/stage-3
        4,12,Coin:40,flower/stage-4
        5,15,Coin:50,flower/stage-5
        """;

    [Fact]
    public void A_gift_paints_its_stage_and_pays_after_two_seconds_and_the_last_one_ends_the_run() =>
        InGame(
            LevelEventVerbs
                .OnMap.WithContent(FlowerGifts.File, Flowers)
                .With(() => SPrefs.SetString(FlowerEvent.FlowerEventStart, "Done")),
            game =>
            {
                game.SettleOnMap();
                SPrefs.SetInt(FlowerEvent.TotalFlowersInDB, 4);
                game.OpenEvent(FlowerEventStartCheck.Key).Wait(1);
                var board = FlowerEvent.instance!;
                Assert.Equal(0.222f, board.FillerImage.FillAmount, 0.001f);
                game.Click("Collect0").Wait(1.9);
                Assert.DoesNotContain(game.Reported("Events"), report => report.Contains("Color Event Rewards!"));
                game.Wait(0.3);
                Assert.Contains(game.Reported("Events"), report => report.Contains("Color Event Rewards!"));
                board.CloseFlowerEventPanel();
                game.Wait(1).Run(board.OpenFlowerEventPanel).Wait(1);
                Assert.Equal(1, board.paintImages[0].Alpha);
                Assert.Equal(0, board.paintImages[1].Alpha);

                SPrefs.SetInt(FlowerEvent.TotalFlowersInDB, 15);
                for (var gift = 1; gift < 4; gift++)
                    SPrefs.SetInt(FlowerEvent.IsFlowerGiftCollected + gift, 1);
                board.InitFlower();
                board.CollectGift(4);
                game.Wait(0.9);
                Assert.True(board.IsPanelOpen);
                game.Wait(0.2);
                Assert.False(board.IsPanelOpen);
                Assert.False(
                    SPrefs.HasKey(FlowerEvent.TotalFlowersInDB) || SPrefs.HasKey(FlowerEvent.IsFlowerGiftCollected + 4)
                );
                game.Wait(1);
                Assert.Equal(2, game.Reported("Events").Count(report => report.Contains("Color Event Rewards!")));
            }
        );

    [Fact]
    public void An_order_takes_one_of_each_food_or_shakes_what_is_missing_and_the_twentieth_point_pays() =>
        InGame(
            LevelEventVerbs.OnMap.WithContent(GroceryLadder.File, "Target,Rewards\n20,Coin:10\n40,Coin:20"),
            game =>
            {
                game.SettleOnMap().OpenEvent(GrossaryEventStartCheck.Key).Wait(1).Tap("Let's go").Wait(1);
                var market = GrossaryEventPlayScript.instance!;
                var order = market.grossaryEventOrders[0];
                MyDB.SETDATA("GrossaryFood3", 1);
                MyDB.SETDATA("GrossaryFood4", 1);
                order.orderId = 7;
                order.CreateOrder();
                order.PickOrder();
                game.Wait(3);
                Assert.Equal(
                    (1, 1, 0, 0),
                    (
                        MyDB.GetIntData("GrossaryFood3"),
                        MyDB.GetIntData("GrossaryFood4"),
                        MyDB.GetIntData("GrossaryFood5"),
                        MyDB.GetIntData(GrossaryEventPlayScript.currentScore)
                    )
                );

                order.orderId = 6;
                order.CreateOrder();
                order.PickOrder();
                game.Wait(3);
                Assert.Equal(
                    (0, 0, 1),
                    (
                        MyDB.GetIntData("GrossaryFood3"),
                        MyDB.GetIntData("GrossaryFood4"),
                        MyDB.GetIntData(GrossaryEventPlayScript.currentScore)
                    )
                );

                MyDB.SETDATA(GrossaryEventPlayScript.currentScore, 19);
                market.IncreaseScore();
                game.Wait(1).Sees("20/40");
                Assert.Contains(game.Reported("Events"), report => report.Contains("Grocery Event Rewards!"));
            }
        );

    private static void ClaimBox(HeadlessGame game) =>
        game.Tap("Tap to open").Wait(1.5).Run(() => Scenes.Find<RedChestGifter>()?.ClaimReward()).Wait(4);

    private static readonly string Chests = string.Join(
        '\n',
        [
            "Track,Chest,Caps,Rewards",
            .. Enum.GetValues<SidePanels>()
                .SelectMany(track => Enumerable.Range(0, 7).Select(i => $"{track},{i},{3 + i},Coin:{10 + i}")),
        ]
    );

    [Fact]
    public void Caps_from_a_won_level_open_a_chest_and_a_bought_pass_follows_for_free() =>
        InGame(
            LevelEventVerbs.OnMap.WithContent(ChefFortuneChests.File, Chests),
            game =>
            {
                game.SettleOnMap().OpenEvent(ChefFortuneEventStartCheck.Key).Wait(1).Tap("Let's go").Wait(1.5);
                var panel = ChefFortunePanelHandler.instance!;
                panel.SetCapCounter(2);
                panel.GetCurrentPanelData()!.controller.OnInitialized();
                game.DoesNotSee("Collect");
                panel.CloseMainPanel();

                game.OpenLevel(20).Wait(1);
                ChefFortuneEventHelper.instance!.ChefFortuneCustomerServed();
                game.Win().Wait(2).ToMap().SettleOnMap();
                game.OpenEvent(ChefFortuneEventStartCheck.Key).Wait(1.5).Tap("Collect");
                ClaimBox(game);
                var record = ChefFortuneData.Load()!;
                Assert.Equal((0, 1), (record.CapCounter, record.ChestMainCounter));
                Assert.Contains(game.Reported("Events"), report => report.Contains("Vuza Zozidir Event Rewards!"));

                game.Tap("rewards/spoon").Wait(1.2).Tap("BuyPass").CancelPurchase().Wait(0.5);
                Assert.False(ChefFortuneData.Load()!.GemBuy);
                game.Tap("magic-booster")
                    .Wait(1.2)
                    .Tap("BuyPass")
                    .ConfirmPurchase()
                    .UntilSees("Purchase Successfully!");
                game.Wait(1).Tap("Collect");
                ClaimBox(game);
                record = ChefFortuneData.Load()!;
                Assert.Equal(
                    (true, 1, 0, false),
                    (record.BoosterBuy, record.ChestBoosterCounter, record.CapCounter, record.GemBuy)
                );
            }
        );

    [Fact]
    public void A_run_lasts_through_its_window_s_last_day_and_ends_at_its_midnight() =>
        InGame(
            LevelEventVerbs.OnMap with
            {
                Launch = new(2027, 3, 7, 22, 0, 0, DateTimeKind.Utc),
            },
            game =>
            {
                game.SettleOnMap();
                ChefFortunePanelHandler.instance!.SetCapCounter(5);
                game.Wait(90 * 60).ToMap().SettleOnMap();
                Assert.Equal(5, ChefFortuneData.Load()!.CapCounter);
                game.Wait(31 * 60).ToMap().SettleOnMap();
                Assert.Equal(0, ChefFortuneData.Load()!.CapCounter);
            }
        );

    [Fact]
    public void An_unreadable_run_record_starts_afresh_on_the_map() =>
        InGame(
            LevelEventVerbs.OnMap.With(() => SPrefs.SetString(DBKeys.ChefFortuneData, "[1,")),
            game =>
            {
                game.SettleOnMap();
                Assert.Equal(0, ChefFortunePanelHandler.instance!.GetCapCount());
                Assert.NotNull(ChefFortuneData.Load());
            }
        );
}
