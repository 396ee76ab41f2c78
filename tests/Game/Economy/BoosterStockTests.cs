/*
 * Drives the two screens that show booster stock: the backpack on the map and the booster tab
 * reached before a level. The tests set balances through the save or MyDB, tap through the popups,
 * and compare the visible texts and layout, or the stored NoBurn and diamond balances, with what
 * the taps should have caused.
 */
using static Brisketvale.Game.Economy.BoosterPanelHandler;

namespace Brisketvale.Tests;

public class BoosterStockTests
{
    private static (int, int) NoBurnAndDiamonds =>
        (MyDB.GetRewardData(RewardType.NoBurn), MyDB.GetRewardData(RewardType.Diamond));

    [Fact]
    public void The_backpack_shows_todays_counts_of_the_unlocked_boosters_and_explains_them() =>
        InGame(
            Saves.OnMap(8).With(DBKeys.NoBurnBoosterStorage, 17),
            game =>
            {
                game.SettleOnMap().Tap("Menu").Wait(1).Tap("Backpack").Wait(1);
                game.Sees("You have 17").DoesNotSee("Magic Wand").Tap("NoBurn").Wait(1);
                game.Sees("Nothing burns for a whole level.").Escape().Wait(1).Sees("You have 17").Escape().Wait(1);
                // The amount is added to the balance, so 17 + 2 = 19. The backpack is closed at
                // this point and must read the stock afresh when it opens.
                MyDB.SaveRewardData(RewardType.NoBurn, 2);
                game.Tap("Backpack").Wait(1).Sees("You have 19");
            }
        );

    // A new player has one row of boosters; a frame sized for two showed a row of empty well beneath it.
    [Fact]
    public void The_backpack_is_as_tall_as_its_rows() =>
        InGame(
            Saves.OnMap(3),
            game =>
            {
                game.SettleOnMap().Tap("Menu").Wait(1).Tap("Backpack").Wait(1);
                var frame = BoosterBackPackPopupController.instance!.Node.Get<PopOpenCloseAnim>()!.MyPanel;
                var cells = frame.AllBelow<BoosterBackPackCell>().Select(cell => cell.Node.WorldRect).ToArray();
                var cell = cells[0].Size.Y;
                // A cell's top divided by the cell height and rounded acts as a row number, so
                // cells of one row fall together to a single value.
                Assert.Single(cells.Select(each => MathF.Round(each.Min.Y / cell)).Distinct());
                Assert.InRange(cells.Min(each => each.Min.Y) - frame.WorldRect.Min.Y, 0, cell / 2);
            }
        );

    [Fact]
    public void The_booster_tab_sells_threes_gives_once_and_explains_what_is_locked() =>
        InGame(
            LevelVerbs.Before(8).With(DBKeys.NoBurnBoosterStorage, 0).With(DBKeys.GameTotalDiamonds, 30),
            game =>
            {
                game.OpenBoosterTab();
                // The second round enables the button again, yet the stock stays at 3: the gift is
                // granted once even if its button comes back.
                foreach (var _ in Enumerable.Range(0, 2))
                {
                    instance!.EnableFreeButton((int)BoosterType.NoBurn);
                    game.Tap("Free").Wait(1).DoesNotSee("Free");
                    Assert.Equal((3, 30), NoBurnAndDiamonds);
                }
                // The first purchase takes the 30 diamonds for three boosters, 3 + 3 = 6. The
                // second finds 0 diamonds and must change nothing.
                game.Tap("NoBurn/Buttons/Buy").Wait(2).Tap("NoBurn/Buttons/Buy").Wait(2);
                Assert.Equal((6, 0), NoBurnAndDiamonds);

                const string Explanation = "Serves an order at once, no cooking needed.";
                game.Sees("Unlock At").Tap("InstaServe/Buttons/Locked").Wait(1).Sees(Explanation);
                game.Wait(2).DoesNotSee(Explanation);
            }
        );
}
