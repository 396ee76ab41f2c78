/*
 * Checks how a news feed button's state decides that its event is active, unlocked and claimable.
 * The first half puts a weekly event into the calendar and reads the state from the button shown
 * for it, then raises the state's unlocked click to see that it reaches the handler set on the
 * button. The second half spawns states with no event name given, so that the answers can come
 * only from the two check delegates handed to them.
 */
namespace Brisketvale.Tests;

public class NewsFeedEventBtnStateTests
{
    [Fact]
    public void A_state_answers_from_its_calendar_or_else_from_the_feature_s_own_checks() =>
        InGame(
            EventCalendarTests.Calendar(12, EventCalendarTests.Weekly("WeeklyHunt")),
            game =>
            {
                var button = EventCalendarTests.ShowSlot("WeeklyHunt");
                var dot = new Node("Dot");
                var calendar = button.Node.Require<NewsFeedEventBtnState>();
                calendar.Notificantion = dot;
                // The dot is attached after the button was shown, so the state needs frames to run
                // before the dot can reflect it.
                game.Frames(2);
                Assert.Equal(
                    ("WEEKLYHUNT", true, true),
                    (calendar.EventName, calendar.IsEventActive, calendar.IsEventUnlocked)
                );
                Assert.True(dot.Active, "an event not yet opened this week shows its dot");
                var opened = 0;
                button.SetOnClick(() => opened++);
                calendar.EventUnlockedClick.Raise();
                Assert.Equal(1, opened);

                (Func<bool>? Active, Func<bool>? Claim, bool IsActive, bool HasClaim)[] cases =
                [
                    (null, null, false, false),
                    (() => true, () => true, true, true),
                    (
                        () => throw new InvalidOperationException(),
                        () => throw new InvalidOperationException(),
                        false,
                        false
                    ),
                    (() => false, () => false, false, false),
                ];
                // A missing check and a check that throws both count as false, so a broken feature
                // shows no event and no dot rather than stopping the feed.
                foreach (var (active, claim, isActive, hasClaim) in cases)
                {
                    // A null case leaves the delegate unset instead of wrapping it: a lambda
                    // around null would throw when called, and the row would then repeat the
                    // throwing case.
                    var lone = new NewsFeedEventBtnState
                    {
                        Notificantion = new Node("LoneDot"),
                        checkIsActiveEvent = active is null ? null : () => active(),
                        checkEventClaim = claim is null ? null : () => claim(),
                    };
                    new Node("Feature", lone).Spawn();
                    game.Frames(1);
                    Assert.True(lone.IsInitilized);
                    Assert.Equal(
                        (isActive, isActive, hasClaim),
                        (lone.IsEventActive, lone.IsEventUnlocked, lone.HasClaimAvailable)
                    );
                    Assert.Equal(hasClaim, lone.Notificantion.Active);
                }
            }
        );
}
