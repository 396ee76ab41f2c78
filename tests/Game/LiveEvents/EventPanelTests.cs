/*
 * Checks the contract between event panels and the queue that opens them one after another: a
 * panel given its turn calls back exactly once when it is done, whatever ends it. The nested Panel
 * plays the three kinds, one that shows at once, one that declines and one that shows after
 * loading. The tests pass it a counting callback, end it in different ways and compare the counts.
 * The last test follows a reward claim through a closing game instead.
 */
namespace Brisketvale.Tests;

public class EventPanelTests
{
    [Fact]
    public void The_queue_hears_once_from_a_panel_however_it_ends() =>
        InGame(
            Saves.OnMap(7),
            game =>
            {
                // A panel that declines hands its turn back at once, so it counts 1 without being
                // ended. One that shows counts 0 until it is closed or destroyed, and closing it
                // twice still counts 1.
                game.SettleOnMap();
                (bool Shows, Action<Panel> End, int Calls)[] cases =
                [
                    (true, panel => panel.ClosePanel(), 1),
                    (true, panel => Repeat(panel.ClosePanel), 1),
                    (true, panel => panel.Destroy(), 1),
                    (true, _ => { }, 0),
                    (false, _ => { }, 1),
                    (false, panel => Repeat(panel.ClosePanel), 1),
                ];
                // The Select is lazy, so the panels are spawned one by one when the assertion
                // reads the results. Reading them a second time would spawn them all again.
                var found = cases.Select(c =>
                {
                    var panel = new Panel(c.Shows);
                    new Node("Panel", panel).Spawn();
                    var calls = 0;
                    ((IBasePanelOpenConditionInterface)panel).InitialPanelOpenCall(() => calls++);
                    c.End(panel);
                    // One more step gives an end that takes effect with the next frame the chance
                    // to call back before the count is read.
                    Stage.Current.Step();
                    return (c.Shows, c.End, calls);
                });
                Assert.Equal(cases.Select(c => c.Calls), found.Select(c => c.calls));
            }
        );

    /// <summary>
    /// Showing does not give the turn back, closing does. A refusal uses up the one call, so a
    /// panel that is refused and later shown and closed still counts 1.
    /// </summary>
    [Fact]
    public void A_panel_that_shows_after_its_loads_keeps_the_queue_until_it_shows_or_refuses() =>
        InGame(
            Saves.OnMap(7),
            game =>
            {
                game.SettleOnMap();
                (string Name, Action<Panel> End, int Calls)[] cases =
                [
                    ("still loading", _ => { }, 0),
                    ("shown", panel => panel.OpenPanel(), 0),
                    (
                        "shown, closed",
                        panel =>
                        {
                            panel.OpenPanel();
                            Repeat(panel.ClosePanel);
                        },
                        1
                    ),
                    ("refused", panel => Repeat(panel.Refuse), 1),
                    ("closed unshown", panel => panel.ClosePanel(), 1),
                    (
                        "refused, then shown and closed",
                        panel =>
                        {
                            panel.Refuse();
                            panel.OpenPanel();
                            panel.ClosePanel();
                        },
                        1
                    ),
                    ("gone with its scene", panel => panel.Destroy(), 1),
                ];
                var found = cases.Select(c =>
                {
                    // Does not show during the queue's call but asks it to wait, unlike the
                    // declining panel above.
                    var panel = new Panel(shows: false, isLate: true);
                    new Node("Panel", panel).Spawn();
                    var calls = 0;
                    ((IBasePanelOpenConditionInterface)panel).InitialPanelOpenCall(() => calls++);
                    c.End(panel);
                    Stage.Current.Step();
                    return (c.Name, calls);
                });
                Assert.Equal(cases.Select(c => (c.Name, c.Calls)), found);
            }
        );

    [Fact]
    public void A_panel_the_player_opened_calls_no_queue_and_keeps_its_turn() =>
        InGame(
            Saves.OnMap(7),
            game =>
            {
                game.SettleOnMap();
                var panel = new Panel(shows: true);
                new Node("Panel", panel).Spawn();
                panel.AddEventInAutoOpen();
                panel.OpenPanel();
                // Opening twice and closing once must leave the panel closed, so openings are not
                // counted up.
                panel.OpenPanel();
                panel.ClosePanel();
                Assert.False(panel.IsPanelOpen);
                UiPanelOpener.Instance!.StartCheckingPanelsCondition();
                game.Wait(3);
                // Opened goes up in the queue's call alone, so 1 means that the player's own
                // openings did not use up the panel's turn.
                Assert.Equal(1, panel.Opened);
                panel.ClosePanel();
                Assert.False(UiPanelOpener.Instance.IsAutoOpenRunning());
            }
        );

    /// <summary>
    /// The first script stops with the gift box on screen and nothing paid; the second finds 40
    /// coins and one callback. A callback run twice would have saved 2.
    /// </summary>
    [Fact]
    public void An_event_s_claim_is_paid_once_also_when_the_game_closes_on_its_box() =>
        InGame(
            Saves.Bare.With(DBKeys.GameTotalCoins, 0),
            game =>
            {
                var collected = 0;
                new EventsCommonRewardData { givenRewards = [new(RewardType.Coin, 40)] }.Claim(
                    "Weekly Hunt Rewards!",
                    _ => SPrefs.SetInt("Collected", ++collected)
                );
                game.Wait(1).Sees("A Gift for You!");
                Assert.Equal(0, MyDB.GetRewardData(RewardType.Coin));
            },
            _ => Assert.Equal((40, 1), (MyDB.GetRewardData(RewardType.Coin), SPrefs.GetInt("Collected")))
        );

    private static void Repeat(Action call)
    {
        call();
        call();
    }

    /// <summary>
    /// When both flags are set, showing at once wins.
    /// </summary>
    internal sealed class Panel(bool shows, bool isLate = false) : EventBasePanelInitialzer
    {
        public int Opened { get; private set; }

        public override string GetEventCode() => "Test";

        public override void InitialPanelOpenCall(Action closeCallback)
        {
            Opened++;
            // Shown or held before the base call, which hands the turn back at once if neither has
            // happened.
            if (shows)
                OpenPanel();
            else if (isLate)
                HoldTurnUntilShown();
            base.InitialPanelOpenCall(closeCallback);
        }

        /// <summary>
        /// Opens the inherited refusal to the tests, which call it from outside the class.
        /// </summary>
        public void Refuse() => RefuseOpening();
    }
}
