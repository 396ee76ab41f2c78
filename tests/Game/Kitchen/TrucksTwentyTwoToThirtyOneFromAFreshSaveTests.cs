using static Brisketvale.Tests.KitchenRig;

namespace Brisketvale.Tests;

/// <summary>
/// A tester's device, from an empty save: the tester panel sets progress, the map downloads the truck, the upgrade
/// screen sells by clicks and the dishes are cooked by clicks in a level that customers come to.
/// </summary>
public class TrucksTwentyTwoToThirtyOneFromAFreshSaveTests
{
    private static Save Tester => Saves.Fresh.AsTester();

    /// <summary>Sets progress on the tester panel and plays the level, whose play button leads to the upgrades.</summary>
    private static void Reach(HeadlessGame game, int level, params string[] upgrades) =>
        game.StartAsTester(level).OpenUpgradesOnMap(level, "Play").BuyAndPlay(level, upgrades);

    [Fact]
    public void Mexico_city_names_its_topped_steaks_and_paris_stacks_three_layers_on_a_single_stand_plate() =>
        InGame(
            Tester,
            game =>
            {
                game.PressPlay();
                Reach(game, 427, "OnionPlates");
                Assert.Equal(["506", "505"], new[] { game.Cook("506").Name, game.Cook("505").Name });

                Reach(game, 440);
                var stand = GroupOf<OnlyToppingScript>("Cakes").Plates;
                Assert.Single(stand, plate => plate.Node.IsShown);
                List<string> names = [];
                foreach (var _ in Enumerable.Range(0, 3))
                    names.Add(game.Use("item-sponge").Get(() => stand[0].Node.Name));
                game.UseHearing("item-sponge", AudioClipType.CommonTap);
                Assert.Equal(["510", "514", "518", "518"], [.. names, stand[0].Node.Name]);
            }
        );

    [Fact]
    public void Istanbul_bangkok_and_havana_refuse_what_has_no_base_yet() =>
        InGame(
            Tester,
            game =>
            {
                game.PressPlay();
                Reach(game, 525, "FruitCups");
                LevelVerbs.Level.NoBurnBooster = true;
                var wraps = LineOf("PrawnWraps");
                var (griller, wrap) = (wraps.Fryers[0].Node, wraps.Plates[0]);
                game.Use("item-prawn").Until(() => wraps.IsWorkingOn(griller)).Press(griller);
                Assert.True(wraps.IsWorkingOn(griller));
                game.Use("item-bread").Press(griller);
                game.UseHearing("item-red-sauce", AudioClipType.CommonTap);
                Assert.Equal("12", wrap.Node.Name);
                game.Use("item-lemon").Use("item-red-sauce");
                Assert.Equal("15", wrap.Node.Name);
                var cups = GroupOf<OnlyToppingScript>("FruitStand").Plates;
                game.Use("item-dragon-fruit").Use("item-watermelon").Use("item-star-fruit");
                game.Use("item-star-fruit").Use("item-dragon-fruit");
                game.UseHearing("item-star-fruit", AudioClipType.CommonTap).Use("item-watermelon");
                Assert.Equal(["11", "11"], cups.Take(2).Select(cup => cup.Node.Name));

                Reach(game, 537);
                var sandwich = game.Cook("1");
                game.UseHearing("item-paneer", AudioClipType.CommonTap);
                Assert.Equal("1", sandwich.Name);

                Reach(game, 581);
                var ham = ToolOf("Ham");
                game.Use("item-ham").Until(() => ham.Below<CookTimerScript>() is { IsCooked: true }).Press(ham);
                Assert.NotNull(ham.Below<CookTimerScript>());
                var tamale = game.Cook("1");
                game.Press(ham);
                Assert.Null(ham.Below<CookTimerScript>());
                Assert.Equal("5", tamale.Name);
            }
        );

    [Fact]
    public void Buenos_aires_opens_its_corn_at_its_level_and_its_last_key_leaves_a_map_that_works() =>
        InGame(
            Tester,
            game =>
            {
                game.PressPlay();
                // The grills' dishes rise in price, in the room of one plate.
                game.StartAsTester(600)
                    .OpenUpgradesOnMap(600, "Play")
                    .Tap("item-asado")
                    .Wait(1)
                    .Sees("Price")
                    .DoesNotSee("Space")
                    .Escape()
                    .BuyAndPlay(600);
                var cover = LineOf("Corn").Node.Child("CornFoodLockObject")!;
                Assert.True(cover.Active);
                // The cover, where the corn would be, takes the tap.
                game.ClickAt(Screen.FromWorld(cover.WorldRect.Centre)).Frames(1);
                Assert.Null(ToolOf("Corn").Below<CookTimerScript>());

                Reach(game, 601);
                Assert.False(LineOf("Corn").Node.Child("CornFoodLockObject")!.Active);
                game.Press(Scenes.Find("CornStorage")!);
                Assert.NotNull(ToolOf("Corn").Below<CookTimerScript>());
                var platter = GroupOf<OnlyToppingScript>("MeatPlate").Plates[0];
                var meat = LineOf("Meat");
                game.Use("item-beef").Use("MeatGrill").Use("item-asado");
                game.Use("item-beef").Until(() => ToolOf("Meat").Below<CookTimerScript>() is { IsCooked: true });
                game.Press(ToolOf("Meat"));
                Assert.Equal(("1", KitchenStates.RawItemOnPlate), (platter.Node.Name, meat.Plates[0].State));

                // The tester's bot plays the last level up to its key.
                game.Tap("MyToggle").Wait(0.5).Fill("Level", "610").Click("Apply").ToTitle();
                game.Tap("MyToggle").Wait(0.5).Click("Auto play").Tap("MyToggle").PressPlay();
                game.UntilSees("Truck Complete!", seconds: 3600);
                // The gift covers the panel's switch, so the bot is stopped once it has claimed the gift.
                var isNextStopShown = false;
                game.Until(
                    () =>
                    {
                        isNextStopShown |= Sight.Shows("Next stop");
                        return Scenes.Find<GiftOpenPAnel>(includeHidden: true) is null;
                    },
                    what: "the bot's claim"
                );
                Assert.False(isNextStopShown, "the last truck is its own next stop");
                Assert.True(GameKeys.IsAllTruckCompleted());
                // The truck list comes up at the bonus level, where a next truck would be.
                game.UntilSees("Bonus Level").Sees("31 Buenos Aires").Wait(2);
                game.Tap("MyToggle").Wait(0.5).Click("Stop").Tap("MyToggle").Tap("Close").Wait(1);
                game.AwaitMap().Sees("Buenos Aires").OpenStartPanel(610).Sees("Play").Tap("Close");
            },
            game =>
            {
                // A player who has finished every truck comes back to the truck list, at the bonus level.
                game.PressPlay().AwaitMap().UntilSees("Bonus Level").Wait(2).Tap("Close").Wait(1);
                Assert.True(GameKeys.IsAllTruckCompleted());
                // The map may first announce an achievement that the bot reached, and opens the offers.
                game.SettleOnMap().Sees("Buenos Aires").OpenStartPanel(610).Sees("Level 610 - 3");
                game.Tap("Play").Arrived().UntilPlaying().UntilCustomers(1);
            }
        );
}
