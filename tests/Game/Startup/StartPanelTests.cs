/*
 * Opens the panel from which a level is started and checks what it shows and what pressing Play
 * costs. The tests start from a save on the map, bring the panel up through the game or directly
 * with InitAndOpenPanel, and then read the screen, the stored lives or the run data in
 * AlwaysAliveScript. Direct calls come after the map has settled; the tests that click Play
 * straight after AwaitMap use the panel that the map opens by itself.
 */
namespace Brisketvale.Tests;

public class StartPanelTests
{
    private static NewLevelPanel Panel => NewLevelPanel.instance!;

    private static bool ShowsKey => Panel.PopAnimInstance.MyPanel.Subtree().Any(node => node.Name == "Key");

    [Fact]
    public void The_panel_shows_and_explains_what_the_level_asks_for() =>
        InGame(
            Saves.OnMap(9).WithStars(9, 2),
            game =>
            {
                var level = LevelConfig.Load(9, 3)! with { specialConstraint = SpecialConstraint.NO_BURN };
                var rule = LevelFact.Of(level.specialConstraint)!;
                game.SettleOnMap();
                // Level 9 sits at index 8. The entry is replaced before the panel opens, so that
                // the panel reads the copy with the rule.
                TruckLevelConfigs.instance.CurrentTruckLevelData3[8] = level;
                game.OpenStartPanel(9).Sees("Level 9 - 3");
                game.Sees($"{level.targetValue}").Sees($"{level.constraintValue}").Sees(rule.Heading);
                game.Click(rule.Heading).Wait(0.6).Sees(rule.Explanation).Wait(1.5).DoesNotSee(rule.Explanation);

                game.Click("Close").Wait(1);
                // The same panel is used again for a level without the rule, so the heading left
                // from level 9 must go.
                Panel.InitAndOpenPanel(default, MyLevelButtonNew.ButtonState.Unlocked, 1, 1, 0);
                game.Wait(1).Sees("Level 1 - 1").DoesNotSee(rule.Heading);
            }
        );

    [Fact]
    public void The_back_key_closes_the_booster_explanation_before_the_panel() =>
        InGame(
            Saves.OnMap(11),
            game =>
            {
                game.SettleOnMap().OpenStartPanel(11).Click("BoosterInfo").Wait(1).Sees("Food never burns.");
                // The first press may close only the explanation, so the panel's title must still
                // be there.
                game.Escape().Wait(1).DoesNotSee("Food never burns.").Sees("Level 11 - 1");
                game.Escape().Wait(1).DoesNotSee("Level 11 - 1");
            }
        );

    /// <summary>
    /// Key index 1 belongs to sub-level 2, as the index counts from 0. On sub-level 1 that key is
    /// shown but not at stake, and with NoKey it is neither.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true, true)]
    [InlineData(1, 1, true, false)]
    [InlineData(2, MyLevelButtonNew.NoKey, false, false)]
    [InlineData(4, MyLevelButtonNew.NoKey, false, false)]
    public void The_key_shows_only_while_it_can_be_won(int subLevel, int keyIndex, bool isShown, bool isAtStake) =>
        InGame(
            Saves.OnMap(4),
            game =>
            {
                game.SettleOnMap();
                Panel.InitAndOpenPanel(default, MyLevelButtonNew.ButtonState.Unlocked, 3, subLevel, keyIndex);
                Assert.Equal((isShown, isAtStake), (ShowsKey, Panel.ContainsKey));
            }
        );

    [Fact]
    public void A_double_click_on_play_takes_one_life_and_starts_the_level_once() =>
        InGame(
            Saves.OnMap(2),
            game =>
            {
                game.AwaitMap().Click("Play", times: 2);
                // This is one more start on top of the two clicks, and it must take nothing
                // either: 5 lives become 4, not 3 or 2.
                Panel.PlayGameNow();
                game.Until(() => Scenes.ActiveName == "Gameplay");

                var run = AlwaysAliveScript.instance;
                Assert.Equal((2, 1, true), (run.ThiscurrentLevel, run.SubLevel, run.ThisContainsKey));
                Assert.Equal(4, MyDB.GetIntData(DBKeys.LifeStorage));
                Assert.Equal(1, MyDB.GetIntData(DBKeys.FullScreenAdsCounter));
            }
        );

    [Fact]
    public void An_extra_shift_plays_the_last_sub_level_again() =>
        InGame(
            Saves.OnMap(4),
            game =>
            {
                game.SettleOnMap();
                // Sub-level 4 is asked for, but an extra shift falls back to 3, both in the title
                // and in the run.
                Panel.InitAndOpenPanel(default, MyLevelButtonNew.ButtonState.ExtraShift, 2, 4, MyLevelButtonNew.NoKey);
                game.Wait(1).Sees("Level 2 - 3").Sees("Extra Shift").Click("Play");
                Assert.Equal(
                    (3, true),
                    (AlwaysAliveScript.instance.SubLevel, AlwaysAliveScript.instance.IsExtraShiftLevel)
                );
            }
        );

    [Fact]
    public void Without_a_life_the_panel_closes_and_nothing_starts() =>
        InGame(
            Saves.OnMap(2),
            game =>
            {
                game.AwaitMap();
                // The lives go only after the map and its panel are up, so it is Play that finds
                // none.
                MyDB.SETDATA(DBKeys.LifeStorage, 0);
                game.Click("Play").Wait(2).DoesNotSee("Level 2 - 1");
                Assert.Equal(LevelScene.Name, Scenes.ActiveName);
            }
        );

    [Fact]
    public void Unlimited_play_takes_no_life() =>
        InGame(
            Saves.OnMap(2),
            game =>
            {
                game.AwaitMap();
                MyDB.SETDATA(DBKeys.UnlimitedPlayTime, 1);
                game.Click("Play").Until(() => Scenes.ActiveName == "Gameplay");
                Assert.Equal(5, MyDB.GetIntData(DBKeys.LifeStorage));
            }
        );
}
