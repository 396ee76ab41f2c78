/*
 * Checks that a watch button spins while no rewarded ad is ready and shows the film once one is,
 * in the lives popup, a reward box and the out-of-time offer. WatchButtons turns each
 * RewardedAdLoadController into a sorted "label: state" text, and the test switches the network's
 * line between failing and working to move between the two.
 */
using static Brisketvale.Dev.EndingVerbs;
using static Brisketvale.Dev.LevelVerbs;

namespace Brisketvale.Tests;

public class AdViewTests
{
    private static LocalAdNetwork Network => Phone.Platform.Ads;

    // The watch buttons on the screen, by their labels, and whether each spins or shows the film.
    private static string[] WatchButtons() =>
        [
            .. Scenes
                .All<RewardedAdLoadController>()
                .Select(look =>
                    $"{look.Node.Parent!.Below<Label>()!.Text}: {(look.LoadingObject!.IsShown ? "spinning" : "film")}"
                )
                .Order(),
        ];

    [Fact]
    public void Every_watch_button_spins_until_an_ad_is_ready_and_shows_the_film_then() =>
        InGame(
            Saves
                .OnMap(24)
                .With(DBKeys.LifeStorage, 2)
                .Before(() => Phone.Platform.Ads.Line.State = ServiceState.Failing),
            game =>
            {
                game.SettleOnMap().Until(() => AdsMaster.IsAdInitDone()).Tap("Lives").Wait(1);
                Assert.Equal(["Free: spinning"], WatchButtons());
                // The popup stays open while the line recovers and a load succeeds, so the button
                // already on the screen has to change by itself.
                Network.Line.State = ServiceState.Working;
                AdsMaster.LoadRewardedAd();
                game.UntilAdIsReady().Wait(0.1);
                Assert.Equal(["Free: film"], WatchButtons());

                game.Escape().Wait(1);
                RewardSpriteController.instance!.GenerateSpecifieRewardsList(
                    RewardBoxType.None,
                    [new(RewardType.Coin, 250)],
                    true,
                    null,
                    true,
                    "Box"
                );
                game.Wait(3);
                // The ad loaded above is still unwatched, so a box opened later has one ready for
                // its button.
                Assert.Equal(["Claim x2: film"], WatchButtons());
            },
            game =>
            {
                // The ad has to be ready before time runs out, or the offer could open with its
                // button still spinning.
                game.OpenLevel(10, 1, TwelveDishes).UntilAdIsReady().RunOutOfTime();
                Assert.Equal(["Free: film"], WatchButtons());
                // The Dish Harvest runs from level 9, but the level has gathered none of its dishes.
                game.Tap("Close").Wait(1).DoesNotSee("You will lose your event progress!").Tap("Continue");
            }
        );
}
