/*
 * Checks that the second ad network claims to be initialised yet has no rewarded video and pays
 * nothing when asked for one, and that the tracking screen has removed itself about a second and a
 * half after it was spawned.
 */
namespace Brisketvale.Tests;

public class InertAdControllerTests
{
    [Fact]
    public void The_second_network_answers_nothing_and_the_tracking_screen_leaves_by_itself() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var (network, tracking) = (new IronSourceAdsController(), new IOSApptrackingRequester());
                new Node("Network", network).Spawn();
                var screen = new Node("Tracking", tracking).Spawn();
                var isRewarded = false;
                game.Wait(0.5);
                network.ShowRewardVideo(() => isRewarded = true);
                Assert.Equal((true, false, false), (network.IsInitDone(), network.IsRewardedVideoReady(), isRewarded));
                game.Wait(1);
                Assert.False(screen.Exists());
            }
        );
}
