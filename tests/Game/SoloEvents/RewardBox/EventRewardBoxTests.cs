/*
 * Drives the event reward box screen through a headless game and checks its timing, its layout and
 * its hold on input. Each test spawns the screen into the popup layer, hands it rewards through
 * SetRewardInformation, then moves game time forward past the moments at which the screen accepts
 * a press. Shown reads back the visible reward slots, whose anchored positions are compared with
 * the expected layout.
 */
namespace Brisketvale.Tests;

public class EventRewardBoxTests
{
    [Fact]
    public void Two_rewards_come_out_side_by_side_and_the_screen_lets_go_once_they_are_claimed() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var behind = 0;
                new Node("Behind", Ui.GreenButton("Behind", () => behind++)).Spawn(Layer);
                EventRewardBoxManager.Create().Spawn(Layer);
                var screen = EventRewardBoxManager.instance!;
                screen.SetRewardInformation(
                    RewardBoxType.Common,
                    [new(RewardType.Coin, 300), new(RewardType.Diamond, 5)]
                );

                // At 2.9 seconds the prompt is still absent and at 3.1 it can be clicked, so the
                // two waits bracket a three second opening. Until then a click meant for the
                // button behind must fail as covered.
                game.Wait(2.9).DoesNotSee("Tap to open");
                Assert.Contains("covered", Assert.Throws<PlayException>(() => game.Click("Behind")).Message);
                Assert.Equal(EventRewardBoxManager.ScreenButton.None, screen.screenButtonStatus);
                game.Wait(0.2).Click("Tap to open").Wait(2.9).Sees("300").Sees("5").DoesNotSee("Tap to Claim!");
                Assert.Equal([new(-115, 0), new(115, 0)], Shown().Select(slot => slot.Node.AnchoredPosition));

                game.Wait(0.2).Click("Tap to Claim!").Wait(1.2).DoesNotSee("300");
                Assert.Equal(EventRewardBoxManager.ScreenButton.None, screen.screenButtonStatus);
                game.Wait(1).Click("Behind");
                Assert.Equal(1, behind);
            }
        );

    [Fact]
    public void One_or_three_rewards_take_the_places_of_a_row() =>
        InGame(
            Saves.Bare,
            game =>
            {
                EventRewardBoxManager.Create().Spawn(Layer);
                var screen = EventRewardBoxManager.instance!;
                // The query is lazy, so both boxes are opened only while Assert.Equal enumerates
                // found, one count after the other. ToArray copies the positions before the next
                // round changes the slots.
                var found = new[] { 1, 3 }.Select(count =>
                {
                    var rewards = Enumerable
                        .Range(1, count)
                        .Select(amount => new RewardInfo(RewardType.Diamond, amount));
                    screen.SetRewardInformation(RewardBoxType.None, [.. rewards]);
                    game.Wait(3.1);
                    screen.ScreenButtonAction();
                    game.Wait(2.1);
                    return Shown().Select(slot => slot.Node.AnchoredPosition).ToArray();
                });
                Assert.Equal(
                    [
                        [new(-150, 0)],
                        [new(-150, 0), new(0, 100), new(150, 0)],
                    ],
                    found
                );
                Assert.Equal(
                    RewardSpriteController.GetRewardSprite(RewardType.Coin),
                    EventRewardBoxManager.GetSprite(RewardType.Coin)
                );
            }
        );

    private static Node Layer => OpenPopupContainer.instance!.popupParent;

    private static IEnumerable<EventReward> Shown() => Scenes.All<EventReward>().Where(slot => slot.Node.IsShown);
}
