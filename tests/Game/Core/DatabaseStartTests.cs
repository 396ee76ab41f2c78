using static Brisketvale.Tests.CoreRig;

namespace Brisketvale.Tests;

public class DatabaseStartTests
{
    [Fact]
    public void Ready_is_announced_once_on_a_later_frame_however_many_attempts_overlap() =>
        Play(rig =>
        {
            List<string> heard = [];
            rig.Platform.Database.Line.State = ServiceState.Stalled;
            var starter = rig.Add(new FirebaseCommonInitilizer());
            GameDelegates.onFirebaseInitialized += _ => heard.Add("hub");
            FirebaseCommonInitilizer.AddFirebaseInitAction(Early);
            FirebaseCommonInitilizer.AddFirebaseInitAction(Early);
            rig.Pass(0.5);
            starter.InitializeFirebaseAgain(isStarted => heard.Add($"too soon {isStarted}"));
            rig.Pass(1);
            starter.InitializeFirebaseAgain(isStarted => heard.Add($"again {isStarted}"));
            rig.Platform.Database.Line.State = ServiceState.Working;
            rig.Pass(0.1);
            FirebaseCommonInitilizer.AddFirebaseInitAction(() => heard.Add("late"));
            Assert.Equal(["too soon False", "hub", "early", "again True", "late"], heard);

            void Early() => heard.Add("early");
        });

    [Fact]
    public void Remote_values_reach_the_ad_settings_and_a_bad_one_costs_only_itself() =>
        Play(rig =>
        {
            rig.Write(
                "settings.json",
                """
                { "RemoteConfig": { "appopendisplay": "maybe", "interstitial_sec": 90, "startadswaittime": 0, "bannerdisplay": true } }
                """
            );
            FetchConfiguration(rig);
            Assert.Equal(
                (90, 90),
                (LevelCompleteAds.ShowInterstialAfter_Seconds, LevelCompleteAds.LoadInterstialBefore_Seconds)
            );
            Assert.Equal(10, GameUtilities.StartAdsWaitTime);
            Assert.True(AdsMaster.CanShowBannerAd && AdsMaster.CanShowAppOpenAd);
        });

    [Fact]
    public void A_failed_fetch_keeps_the_defaults_and_keeps_nobody_waiting() =>
        Play(rig =>
        {
            rig.Write("settings.json", """{ "RemoteConfig": { "interstitial_sec": 90 } }""");
            rig.Platform.RemoteConfig.Line.State = ServiceState.Failing;
            FetchConfiguration(rig);
            Assert.Equal(60, LevelCompleteAds.ShowInterstialAfter_Seconds);
        });

    private static void FetchConfiguration(CoreRig rig)
    {
        rig.Add(new RemoteConfigController());
        rig.Add(new FirebaseCommonInitilizer());
        rig.Pass(0.5);
        Assert.True(RemoteConfigController.IsInitlized);
    }
}
