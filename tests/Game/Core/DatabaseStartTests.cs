/*
 * Tests the start of the database and the loading of remote settings when the services stall, fail
 * or send unusable values. The service state is set before the launch, because the game begins
 * both by itself. The listeners of the first test write into one list, so its order shows who was
 * told when, and a repeated entry would show an announcement made twice.
 */
namespace Brisketvale.Tests;

public class DatabaseStartTests
{
    [Fact]
    public void Ready_is_announced_once_on_a_later_frame_however_many_attempts_overlap() =>
        InGame(
            Saves.Bare.Before(() => Phone.Platform.Database!.Line.State = ServiceState.Stalled),
            game =>
            {
                List<string> heard = [];
                var starter = FirebaseCommonInitilizer.instance;
                GameDelegates.onFirebaseInitialized += _ => heard.Add("hub");
                FirebaseCommonInitilizer.AddFirebaseInitAction(Early);
                // The same action is added twice but heard once.
                FirebaseCommonInitilizer.AddFirebaseInitAction(Early);
                game.Wait(0.5);
                // Half a second after the launch a new attempt is refused with false at once. The
                // one a second later is accepted, and answers when the line works again.
                starter.InitializeFirebaseAgain(isStarted => heard.Add($"too soon {isStarted}"));
                game.Wait(1);
                starter.InitializeFirebaseAgain(isStarted => heard.Add($"again {isStarted}"));
                Phone.Platform.Database!.Line.State = ServiceState.Working;
                game.Wait(0.1);
                // The database has started by now, so this action runs during the call, with no
                // frame before the check.
                FirebaseCommonInitilizer.AddFirebaseInitAction(() => heard.Add("late"));
                Assert.Equal(["too soon False", "hub", "early", "again True", "late"], heard);

                void Early() => heard.Add("early");
            }
        );

    [Fact]
    public void Remote_values_reach_the_ad_settings_and_a_bad_one_costs_only_itself() =>
        InGame(
            Saves.Bare with
            {
                Settings = """
                { "RemoteConfig": { "appopendisplay": "maybe", "interstitial_sec": 90, "startadswaittime": 0, "bannerdisplay": true } }
                """,
            },
            game =>
            {
                game.Until(() => RemoteConfigController.IsInitlized, seconds: 0.5);
                Assert.Equal(
                    (90, 90),
                    (LevelCompleteAds.ShowInterstialAfter_Seconds, LevelCompleteAds.LoadInterstialBefore_Seconds)
                );
                // A value of 0 is not taken over, and the wait stays at 10. Likewise "maybe" is no
                // boolean, so app open ads stay allowed.
                Assert.Equal(10, GameUtilities.StartAdsWaitTime);
                Assert.True(AdsMaster.CanShowBannerAd && AdsMaster.CanShowAppOpenAd);
            }
        );

    [Fact]
    public void A_failed_fetch_keeps_the_defaults_and_keeps_nobody_waiting() =>
        InGame(
            Saves.Bare.Before(() => Phone.Platform.RemoteConfig.Line.State = ServiceState.Failing) with
            {
                Settings = """{ "RemoteConfig": { "interstitial_sec": 90 } }""",
            },
            game =>
            {
                game.Until(() => RemoteConfigController.IsInitlized, seconds: 0.5);
                // The settings hold 90, which a fetch that worked would have brought. The 60 is
                // the default.
                Assert.Equal(60, LevelCompleteAds.ShowInterstialAfter_Seconds);
            }
        );
}
