/*
 * Plays the Like Fever event in a headless game and checks what its panels show, what is paid and
 * what stays saved. Each test gives InGame a starting save and a script that taps, waits, and then
 * reads the live panels and the saved keys. The waits are part of the test: popups slide and
 * rewards fly, so state read too early belongs to the step before. WithGroup saves a group under a
 * start date, and the first number after the date is the player's own likes.
 */
using static Brisketvale.Dev.LikeFeverVerbs;

namespace Brisketvale.Tests;

public class LikeFeverTests
{
    /// <summary>
    /// A group dated here belongs to the week before, so opening the event shows its result, with
    /// Claim or Continue, instead of a running race.
    /// </summary>
    private static readonly DateTime LastMonday = Monday.AddDays(-7);

    /// <summary>
    /// Computed at each read, so the same name gives the value before and after a payment.
    /// </summary>
    private static double UnlimitedMinutes => UnlimitedLives.MinutesLeft;

    private static int Coins => MyDB.GetRewardData(RewardType.Coin);

    /// <summary>
    /// The instance has to exist by the time this is read; with none, the first member access
    /// throws and fails the test.
    /// </summary>
    private static LikeFever_LevelPanelController Side => LikeFever_LevelPanelController.instance!;

    [Fact]
    public void Start_pays_the_unlimited_lives_once_the_heart_has_landed_and_a_won_level_puts_the_player_first() =>
        InGame(
            Seen,
            game =>
            {
                // Two frames are enough to send the heart off but not to land it, so the next two
                // asserts see the moment between the tap and the payment.
                game.OpenLikeFever().Sees("Start").Tap("StartButton").Frames(2);
                Assert.True(SideDiamondCoinPanel.instance!.isHeartMoving);
                Assert.Equal(0, UnlimitedMinutes);
                game.Until(() => Area.popOpenCloseAnim.isPopupOn).Wait(1);
                // The gift is 15 minutes and already running down while the script waits, hence a
                // range and not an exact number.
                Assert.InRange(UnlimitedMinutes, 14, 15);
                // The player and four rivals.
                Assert.Equal(5, Saved!.eventGrpUsers!.Length);
                game.Sees("--").Sees("Win likes to take a place");

                // A level won a minute later with 14 likes, as the level's end counts them.
                game.Tap("Close").Wait(60);
                LevelTally.Raise(DBKeys.LikeScore, 14);
                // The 14 likes beat whatever the four rivals gathered in that minute, so the place
                // changes from "--" to 01.
                game.OpenLikeFever().Sees("01").Sees("14");
                // About a minute has passed, so the lower bound drops to 13. Had the second
                // opening paid again, the value would be near 29.
                Assert.InRange(UnlimitedMinutes, 13, 15);
                Assert.Single(
                    game.Reported(ByteBrewEventsHeader.LikeFever),
                    report => report.Contains("Event_Start=1")
                );
            }
        );

    [Fact]
    public void First_place_of_last_week_claims_once_on_closing_and_not_offline_while_second_place_continues_and_clears() =>
        InGame(
            Seen.WithGroup(LastMonday, 20, 12, 8, 3, 0),
            game =>
            {
                // Read inside the running game, so the test depends on the difference and not on
                // what the save starts with.
                var before = Coins;
                game.OpenLikeFever().Sees("Claim").Sees("Previous event record!").Sees("01");
                // Offline the button only brings up the message; the coins are compared straight
                // after to show that nothing was paid.
                game.Online(false).Tap("ClaimButton").Wait(0.5).Sees("Please Check Your Internet Connection");
                Assert.Equal(before, Coins);
                // Once online, closing the panel leads to the reward: first the box to open, then
                // its own Claim button, which is a different one from the panel's ClaimButton.
                game.Online(true)
                    .Tap("Close")
                    .UntilSees("Tap to open")
                    .Tap("Tap to open")
                    .UntilSees("Like Fever Rewards!")
                    .Wait(1)
                    .Tap("Claim")
                    .Wait(3);
                Assert.Equal(before + 300, Coins);
                // With the group's key gone, the next opening has no old result to show and offers
                // Start, and the coins stay at one payment of 300.
                Assert.False(SPrefs.HasKey(DBKeys.LikeDataKey));
                Assert.False(Area.IsPanelOpen);
                game.OpenLikeFever().Sees("Start");
                Assert.Equal(before + 300, Coins);
            }
        );

    [Fact]
    public void From_second_place_the_button_continues_and_closing_clears_the_group() =>
        InGame(
            Seen.WithGroup(LastMonday, 9, 12, 8, 3, 0),
            game =>
            {
                var before = Coins;
                // The player's 9 likes stand behind one rival's 12 and ahead of 8, 3 and 0, which
                // gives place 02 and a button that continues instead of claiming.
                game.OpenLikeFever().Sees("Continue").Sees("02").Tap("Close").Wait(1);
                Assert.False(SPrefs.HasKey(DBKeys.LikeDataKey));
                // The likes are saved under a key of their own, so removing the group alone would
                // leave last week's 9 behind.
                Assert.False(SPrefs.HasKey(DBKeys.LikeScore));
                Assert.Equal(before, Coins);
                game.OpenLikeFever().Sees("Start");
            }
        );

    [Fact]
    public void The_side_panel_starts_with_the_reward_then_shows_the_five_with_the_player_first() =>
        InGame(
            Seen,
            game =>
            {
                game.SettleOnMap().OpenStartPanel(17).Wait(0.5).Sees("Race for likes!").Sees("Start");
                Assert.True(Side.HeartIcon.IsShown);
                // The level's start panel has to close before the event panel opens, so the script
                // waits for the two in that order.
                game.Tap("SideStart").Until(() => !NewLevelPanel.instance!.PopAnimInstance.isPopupOn);
                game.Until(() => Area.popOpenCloseAnim.isPopupOn).Wait(1);
                Assert.InRange(UnlimitedMinutes, 14, 15);
                Assert.Equal(5, Saved!.eventGrpUsers!.Length);
                game.Tap("Close").Wait(1).OpenStartPanel(17).Wait(0.5).DoesNotSee("Race for likes!");
                Assert.Equal("You", Side.UserNamesAr[0].Text);
                Assert.True(Side.Content.IsShown);
            }
        );

    [Fact]
    public void Beside_the_level_complete_panel_the_side_panel_shows_only_a_running_group() =>
        InGame(
            Seen,
            game =>
            {
                // No group has been started yet, so the side panel must stay away beside the
                // complete panel.
                game.SettleOnMap().ToLevel(17);
                Assert.False(BesideTheCompletePanel(game));

                game.ToMap().OpenLikeFever().Tap("StartButton").Until(() => Area.popOpenCloseAnim.isPopupOn).Wait(1);
                // The level is played from its start panel, beside which the group shows.
                game.Tap("Close").Wait(1).OpenStartPanel(17).Sees("You").ToLevel(17);
                Assert.True(BesideTheCompletePanel(game));
                Assert.True(Side.Content.IsShown);
                Assert.Equal("You", Side.UserNamesAr[0].Text);
            }
        );

    /// <summary>Brings in the side panels of a level, as the complete panel may, and tells whether Like Fever's came.</summary>
    private static bool BesideTheCompletePanel(HeadlessGame game)
    {
        // The order counts: the panels are spawned, get two frames to come alive, and only then
        // are told to update; the half second after that leaves time for the one that shows to
        // appear.
        CompetitionSidePanels.Create().Spawn();
        game.Frames(2);
        EventRewards.UpdateSideUserPanel();
        game.Wait(0.5);
        return Side.Panel.IsShown;
    }

    [Fact]
    public void A_level_start_panel_closed_as_it_opens_leaves_the_side_panel_hidden() =>
        InGame(
            Seen,
            game =>
            {
                // The level's button is clicked directly so the script can stop while the side
                // panel is still sliding in. Single fails the test unless exactly one active
                // button leads to level 17.
                game.SettleOnMap()
                    .Click(() =>
                        LevelsInitializer.instance!.AllActiveButtons.Single(button => button.LevelID == 17).Node
                    )
                    .Until(() => Side.IsShown)
                    .Wait(0.05);
                // After 0.05 seconds the panel is visible but does not yet count as on, which is
                // the state the closing has to cope with.
                Assert.False(Side.isPanelOn);
                NewLevelPanel.instance!.ClosePanel();
                game.Wait(1);
                Assert.False(Side.Panel.IsShown);
                // The count is shared by the side panels of the events, and one left over would
                // keep another event's panel from showing.
                Assert.Equal(0, NewLevelPanel.numberOfOpenSidePanels);
            }
        );

    [Fact]
    public void A_saved_group_of_three_is_replaced_by_a_group_of_five() =>
        InGame(
            Seen.WithGroup(Monday, 0, 0, 0),
            game =>
            {
                // The saved group belongs to the current week, yet Start is offered, because three
                // members are not a full group.
                game.OpenLikeFever()
                    .Sees("Start")
                    .Tap("StartButton")
                    .Until(() => Area.popOpenCloseAnim.isPopupOn)
                    .Wait(1);
                Assert.Equal(5, Saved!.eventGrpUsers!.Length);
                game.Sees("--");
            }
        );

    [Fact]
    public void Finished_closes_the_event_panel_the_map_shows_again_and_the_queue_goes_on_once() =>
        InGame(
            OnMap with
            {
                Launch = Monday.AddDays(1).Date.AddHours(23).AddMinutes(59),
            },
            game =>
            {
                // The launch is one minute before midnight, so 90 seconds carry the clock into the
                // next day, when the event is over and its panel offers Finished.
                game.SettleOnMap().Wait(90);
                // Counts how often the panel hands control back to the queue that opened it. None
                // would hold the queue up, and two would move it on twice.
                var calls = 0;
                ((IBasePanelOpenConditionInterface)Area).InitialPanelOpenCall(() => calls++);
                game.Wait(1).Sees("Finished").Tap("StartButton").Wait(1);
                Assert.Equal(1, calls);
                Assert.False(Area.IsPanelOpen);
                Assert.True(OpenPopupContainer.instance!.SideButtonCanvas!.Enabled);
            }
        );
}
