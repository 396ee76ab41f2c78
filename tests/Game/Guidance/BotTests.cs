/*
 * Runs the bot that plays the game by itself and checks what it does where it could get stuck.
 * AutoPlayModule starts it, from the tester panel or directly, and the tests then wait for a scene
 * or a stored value instead of tapping. They cover a whole truck, a level it cannot win, a map
 * without lives, and an upgrade screen that is still busy. The limits in seconds are upper bounds,
 * so a bot that hangs fails the test.
 */
namespace Brisketvale.Tests;

public class BotTests
{
    private static ExtraChanceScript Offer => ExtraChanceScript.instance!;
    private static AutoPlayLevelFailed Answer => Scenes.Find<AutoPlayLevelFailed>()!;

    [Fact]
    public void Started_on_the_tester_panel_the_bot_plays_through_the_first_truck_into_the_second() =>
        InGame(
            Saves.Fresh.AsTester(),
            game =>
            {
                game.ToTitle().UnlockTesterPanel().Click("Auto play").Tap("MyToggle").PressPlay();
                // Reaching the play scene with truck 2 active means the truck change itself was
                // handled too; ten completed levels confirm that the first truck was played to its
                // end.
                game.Until(
                    () => Scenes.ActiveName == GameplayScene.Name && AlwaysAliveScript.instance.CurrentTruckIndex == 2,
                    seconds: 3600
                );
                Assert.Equal(10, MyDB.GetIntData(DBKeys.LastHighestLevelCompleted));
            }
        );

    [Fact]
    public void A_level_beyond_the_bot_takes_one_chance_a_panel_and_then_moves_on_without_a_win() =>
        InGame(
            LevelVerbs
                .Before(5)
                .AsTester()
                // A test version, which reports everything.
                .Before(() => Phone.Platform.Device.AppVersion = "1.0.0.1")
                .With(DBKeys.LifeStorage, 3)
                .With(DBKeys.ChancesOutOfTime, 0)
                .With(DBKeys.ChancesSpecialConstraint, 2),
            game =>
            {
                // A target of 99 puts the level beyond the bot, so that it has to go through the
                // chances and give up.
                game.LoadLevel(
                    5,
                    1,
                    level => EndingVerbs.TwelveDishes(level) with { targetValue = 99, constraintValue = 20 }
                );
                AutoPlayModule.instance!.StartAutoPlay();
                game.UntilPlaying().Wait(3);
                // Two reports of one broken rule: one answer, one chance.
                Offer.OpenExtraChancePanel(ExtraChanceScript.ExtraChanceType.Constraint);
                Offer.OpenExtraChancePanel(ExtraChanceScript.ExtraChanceType.Constraint);
                game.Until(() => !Offer.IsHoldingLevel, seconds: 10);
                // The stock falls from 2 to 1 and the panel counts one use, so the second report
                // was not answered with another chance.
                Assert.Equal((1, 1), (Answer.useExtraChance, MyDB.GetIntData(DBKeys.ChancesSpecialConstraint)));

                // Out of time twice more with no chance in stock, and a fourth time gives up.
                game.Until(() => Scenes.ActiveName == LevelScene.Name, seconds: 600);
                Assert.Equal(0, MyDB.GetIntData(DBKeys.ChancesOutOfTime));
                Assert.Equal(4, MyDB.GetIntData(DBKeys.LifeStorage));
                // Giving up still marks level 5 as completed and unlocks 6, so the bot can go on.
                // The reports below must show progress without a win.
                Assert.Equal(
                    (5, 6),
                    (
                        MyDB.GetIntData(DBKeys.LastHighestLevelCompleted),
                        MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked)
                    )
                );
                Assert.Contains("AutoPlayLevelProgress", game.Reported());
                Assert.DoesNotContain("LevelWin", game.Reported());
            }
        );

    [Fact]
    public void Without_a_life_the_bot_waits_on_the_map_for_one_and_then_plays() =>
        InGame(
            Saves.OnMap(4).AsTester().With(DBKeys.LifeStorage, 0),
            game =>
            {
                var reopened = 0;
                // Counts log lines that start with this exact text, odd spelling included. The
                // handler is attached before the bot starts so that no early line is missed.
                Log.Written += (_, message, _) => reopened += message.StartsWith("Alreadyy Exist") ? 1 : 0;
                game.SettleOnMap();
                AutoPlayModule.instance!.StartAutoPlay();
                // A life takes fifteen minutes to return. Ten minutes in, the bot must still be on
                // the map; the next ten go past the fifteen, and it must then start a level by
                // itself.
                game.Wait(10 * 60);
                Assert.Equal((0, LevelScene.Name), (reopened, Scenes.ActiveName));
                game.Until(() => Scenes.ActiveName == GameplayScene.Name, seconds: 10 * 60);
                Assert.Equal(0, reopened);
            }
        );

    [Fact]
    public void The_bot_waits_for_an_unlocking_card_before_it_leaves_the_upgrade_screen() =>
        InGame(
            Saves.AtLevel(4),
            game =>
            {
                game.PressPlay().Wait(5);
                var screen = UpgradeController.instance!;
                // Enough for the essential item alone.
                var cost = screen.GetUpgradeItemData(screen.CurrentessintialItemId!)!.GetUpgradeCost();
                // The coins match the price exactly, so a balance of 0 serves below as the sign
                // that the bot has bought the item.
                MyDB.SETDATA(DBKeys.GameTotalCoins, cost);
                AutoPlayModule.instance!.StartAutoPlay();
                game.Until(() => screen.IsInUpgradeScene);
                // Raising the counter by hand makes the screen count one more card as unlocking,
                // so it stays busy after the bot's own purchase is done. Ten seconds later the bot
                // must still be there, and it may leave once the matching decrease is made.
                screen.IncreaseUpgradeCounter();
                game.Until(() => MyDB.GetIntData(DBKeys.GameTotalCoins) == 0).Wait(10);
                Assert.True(screen.IsInUpgradeScene);
                screen.DereaseUpgradeCounter();
                game.Until(() => Scenes.ActiveName == GameplayScene.Name, seconds: 60);
            }
        );
}
