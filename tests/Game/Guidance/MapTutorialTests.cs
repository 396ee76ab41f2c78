/*
 * Plays the guidance given on the map: the way to a better grill, the hand that points an idle
 * newcomer to Play, and the hints for new boosters. Each test picks a save by level and unseen
 * hints, lets time pass or follows the hand, then checks what was bought, given or remembered.
 * Skip on the screen stands for a running lesson, and IsHandShown for the hand, which can outlast
 * it.
 */
using static Brisketvale.Dev.TutorialVerbs;

namespace Brisketvale.Tests;

public class MapTutorialTests
{
    private static bool IsHandShown => Scenes.Find("Pointing hand") is not null;

    [Fact]
    public void The_hand_leads_from_the_map_to_a_better_grill_once() =>
        InGame(
            AboutToUpgrade,
            game =>
            {
                // The fifth prompt completes the purchase, so the grill's status is 1 right after
                // it.
                game.FollowHand(prompts: 5);
                Assert.Equal(1, GameDataSave.instance.GetItemStatus(1, "Grill"));
                // Opening the upgrades again must not bring the lesson back.
                game.Tap("Continue").Arrived().OpenUpgrades(3).Wait(2).DoesNotSee("Skip");
            }
        );

    [Fact]
    public void Skipping_the_upgrade_buys_nothing_and_gives_the_screen_back() =>
        InGame(
            AboutToUpgrade,
            game =>
            {
                // Skips at the fourth of the five prompts, with the upgrade still unbought. The
                // taps on Close and Continue then prove that nothing blocks the screen.
                game.FollowHand(prompts: 3).UntilPrompted().Click("Skip").Wait(3).DoesNotSee("Skip");
                Assert.Equal(0, GameDataSave.instance.GetItemStatus(1, "Grill"));
                game.Tap("Close").Tap("Continue").Arrived();
            }
        );

    [Fact]
    public void An_idle_newcomer_is_pointed_at_the_play_button_but_never_over_a_popup() =>
        InGame(
            Saves.OnMap(2),
            game =>
            {
                game.SettleOnMap();
                // Unlike the lessons, this pointer is not given only once: it must return after
                // the panel is closed.
                for (var visit = 0; visit < 2; visit++)
                {
                    Assert.False(game.Wait(1).Get(() => IsHandShown));
                    // The five seconds pass with the panel open, and the hand must not come up
                    // over it.
                    game.Wait(3).FollowHand().Wait(5).Sees("Pick your boosters");
                    Assert.False(IsHandShown);
                    game.Tap("Close");
                }
            }
        );

    [Fact]
    public void A_seasoned_player_may_linger_on_the_map() =>
        InGame(Saves.OnMap(8), game => Assert.False(game.SettleOnMap().Wait(5).Get(() => IsHandShown)));

    [Fact]
    public void A_new_booster_is_hinted_once_and_a_player_without_any_gets_some() =>
        InGame(
            Saves.OnMap(2).WithUnseen("BoosterHint_NoBurn"),
            game =>
            {
                // A tap far from the booster must not dismiss the hint.
                game.UntilSees("Skip").Wait(0.5).ClickAt(new(40, 500)).Wait(1).Sees("Skip");
                Assert.True(MyDB.GetRewardData(RewardType.NoBurn) > 0);

                var booster = NewLevelPanel.instance!.NoBurnBooster;
                game.ClickAt(Screen.FromWorld(booster.Node.Position)).Wait(1).DoesNotSee("Skip");
                Assert.True(booster.IsBoosterSelected);
                // Choosing the booster ends the lesson but leaves a hand on the panel, which must
                // go within two frames of closing it.
                Assert.True(IsHandShown);
                Assert.False(game.Click("Close").Frames(2).Get(() => IsHandShown));
            },
            game => game.AwaitMap().Wait(4).Sees("Pick your boosters").DoesNotSee("Skip")
        );

    // Skip ends the hint's guidance: no hand is left behind to point the way to Play.
    [Fact]
    public void A_skipped_booster_hint_leaves_no_hand_behind() =>
        InGame(
            Saves.OnMap(25).WithUnseen(BoostersHintController.HintNameOf(RewardType.AutoServeBooster)),
            game =>
            {
                game.UntilSees("Skip").Wait(1).Tap("Skip").Wait(2).DoesNotSee("Skip");
                Assert.False(IsHandShown);
                // A skipped hint counts as seen, so it is recorded just like one that was
                // followed.
                Assert.True(SPrefs.GetBool(BoostersHintController.HintNameOf(RewardType.AutoServeBooster)));
            }
        );

    [Theory]
    // A new player goes from the first level straight into the second, and first sees the panel on level 3.
    [InlineData(3, true)]
    // By level 7, Double Coins is the booster to learn.
    [InlineData(7, false)]
    public void The_No_Burn_hint_waits_for_the_first_panel_until_a_newer_booster_comes(int level, bool isShown) =>
        InGame(
            Saves.OnMap(level).WithUnseen(BoostersHintController.HintNameOf(RewardType.NoBurn)),
            game =>
            {
                game.AwaitMap().Wait(4);
                Assert.Equal(isShown, game.Get(() => Scenes.Find("Skip") is not null));
            }
        );

    [Fact]
    public void The_lessons_of_a_first_session_follow_one_another() =>
        InGame(
            Saves.Fresh,
            game =>
            {
                // Next leads from the first level straight into the second, without a stop on the
                // map.
                game.PressPlay().FollowHand().Tap("Next").Arrived().UntilPlaying();
                // The second level has no hand to follow, so it is served directly. Its Next leads
                // to the map, where the grill lesson starts.
                game.ServeWhile(() => !GameCompleteManager.instance!.IsGameCompleted).Tap("Next").Arrived();
                game.FollowHand(prompts: 5);
                Assert.Equal(1, GameDataSave.instance.GetItemStatus(1, "Grill"));
                game.Tap("LevelButton").Arrived().UntilPlaying();
                Assert.Equal(3, AlwaysAliveScript.instance.ThiscurrentLevel);
            }
        );
}
