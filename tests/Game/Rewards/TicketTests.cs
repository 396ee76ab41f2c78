/*
 * Follows tickets from being added to RewardSpriteController until their flight is over and the
 * waiting work goes on. Tickets are either added directly or made from static flags when the move
 * starts; the list of waiting types and the ticket nodes must both be empty afterwards. The flags
 * and the sign-in state are static, so they are set again before each run.
 */
namespace Brisketvale.Tests;

public class TicketTests
{
    private static RewardSpriteController Rewards => RewardSpriteController.instance!;

    [Fact]
    public void The_map_flies_two_waiting_tickets_and_its_queue_goes_on() =>
        InGame(
            Saves.OnMap(7),
            game =>
            {
                RewardSpriteController.wantToAddKeyInTick = true;
                Rewards.AddTicket(RewardType.GrossaryFood1);
                Rewards.AddTicket(RewardType.GrossaryFood1);

                game.Until(() => Rewards.TotalCollectedRewards == 2);
                // The start panel must wait while the tickets fly, and opens only after the
                // collected count is back at zero.
                Assert.False(NewLevelPanel.instance!.PopAnimInstance.isPopupOn);
                game.Until(() => Rewards.TotalCollectedRewards == 0, seconds: 1);
                Assert.True(Rewards.GetEndPosAndBoomParticle(RewardType.Key).Boom!.IsPlaying);

                game.Until(() => NewLevelPanel.instance.PopAnimInstance.isPopupOn);
                Assert.Null(Scenes.Find<TicketMoveData>());
                Assert.Empty(Rewards.TickeAmountTest);
            }
        );

    [Fact]
    public void Flags_become_tickets_and_those_with_no_landing_leave_nothing_behind() =>
        InGame(
            Saves.AtLevel(7).OnScene(() => new Node("Map", EventButtonContainer.Create())),
            game =>
            {
                // Signed in, only the Spring flag becomes a ticket; signed out, neither does. The
                // callback must still come once and the fever flag must still be cleared, or the
                // queue behind it would wait.
                foreach (var isSignedIn in (bool[])[true, false])
                {
                    SignInState.IsLoggedIn = isSignedIn;
                    RewardSpriteController.hasContainsSpringSerasonRewards = true;
                    RewardSpriteController.hasContainsLikeFeverRewards = true;
                    var done = 0;
                    Rewards.TickMoveTickMoveAnimActivate(() => done++);
                    Assert.Equal(isSignedIn ? [RewardType.Spring] : [], Rewards.TickeAmountTest);

                    game.Wait(1.5);
                    Assert.Equal(1, done);
                    Assert.Null(Scenes.Find<TicketMoveData>());
                    Assert.False(RewardSpriteController.hasContainsLikeFeverRewards);
                }
            }
        );
}
