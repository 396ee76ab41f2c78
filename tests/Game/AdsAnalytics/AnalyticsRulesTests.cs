/*
 * Checks which analytics events go out and what they carry: the choice by tester and version, the
 * limit on low-memory reports, the summing of rewards, and the tester's panel of ad states. The
 * reporting tests call the reporting methods directly and read the outcome through game.Reported,
 * which gives event names when called without an argument and the entries of one event when given
 * its name. Expected entries are whole strings, so the order of their fields matters too.
 */
namespace Brisketvale.Tests;

public class AnalyticsRulesTests
{
    [Theory]
    [InlineData(false, "1.9.1", "LevelProgression,Banner,Time MisMatched,ad_impression_1")]
    [InlineData(true, "1.9.1", "AutoPlayLevelProgress")]
    [InlineData(true, "1.9.1.4", "LevelProgression,AutoPlayLevelProgress")]
    public void What_is_sent_depends_on_the_device_and_its_version(bool isTester, string version, string sent) =>
        InGame(
            (isTester ? Saves.Bare.AsTester() : Saves.Bare).Before(() => Phone.Platform.Device.AppVersion = version),
            game =>
            {
                // Start-up may report events of its own, so only what comes after this count is
                // compared.
                var before = game.Wait(1).Reported().Length;
                AnalyticsEvents.LogEvent_LevelEntry(7, 5, 1);
                new AutoPlayLevelBalance().SendEvent();
                ByteBrewEvents.WatchAdTrackEvent(AdType.Banner, "Map", "unit", "HouseAds");
                ByteBrewEvents.TimeMissMatchedEvent([]);
                // An event with an empty name is dropped: none of the expected lists has an entry
                // for it.
                ByteBrewEvents.GameEventsEvent("", []);
                AnalyticsEvents.LogEvent_TotalAdImpression(1);

                Assert.Equal(sent, string.Join(',', game.Reported()[before..]));
                Assert.Equal(1, Services.Preferences.GetInt("StartPerSession"));
                Assert.Equal(isTester, game.Texts.Contains("Log"));
            }
        );

    [Fact]
    public void Low_memory_is_reported_at_most_twice_a_second() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // The requests fall at about 0, 0.3 and 0.6 seconds. The second is within half a
                // second of the first and is dropped, while the third is past it and goes out.
                for (var request = 1; request <= 3; request++)
                {
                    ByteBrewEvents.NotEnoughMemory(new() { ["No"] = $"{request}" });
                    game.Wait(0.3f);
                }
                Assert.Equal(["No=1", "No=3"], game.Reported("LowMemory"));
            }
        );

    [Fact]
    public void Rewards_add_up_by_kind_under_their_title() =>
        InGame(
            Saves.AtLevel(7).OnEmptyScene(),
            game =>
            {
                // The coins add up to 5 + 7 = 12 although NoBurn stands between them. NoBurn is
                // reported as BurnProof, ahead of Coin.
                RewardDataType[] rewards =
                [
                    new(RewardType.Coin, 5),
                    new(RewardType.NoBurn, 1),
                    new(RewardType.Coin, 7),
                ];
                AlwaysAliveScript.instance.ResetCurrentLevelInfo();
                // TruckType with UnlockedAt 2 makes the unlock level the first level of truck 2,
                // which the Dish Harvest entry must carry. The Gift entry has no unlock field.
                AlwaysAliveScript.instance.eventList.Insert(
                    0,
                    new()
                    {
                        EventName = EventCalenderName.SignatureDish,
                        unlockedType = UnlockedType.TruckType,
                        UnlockedAt = 2,
                    }
                );
                // A title of blanks reports nothing, so the two expected entries belong to the two
                // calls after this one.
                GameEventsDataCollect.AddEventRewardData("   ", rewards);
                GameEventsDataCollect.AddEventRewardData("Dish Harvest Rewards!", rewards);
                GameEventsDataCollect.AddEventRewardData("Gift", rewards[0]);
                var target = new ByteBrewGameEvents { Level = 7, Target = "Target_2" };
                target.AddRewards(rewards);
                ByteBrewEvents.GameEventsEvent(ByteBrewEventsHeader.CarRace, target.ToDictionary(playedLevels: 3));

                const string Where = "WeekDay=Friday Truck=1 Level=7 SubLevel=0 ReachLevel=7 ReachSubLevel=1";
                var unlock = TrucksLevelMaintain.instance.StartLevel(2);
                Assert.Equal(
                    [
                        $"Eventname=Dish Harvest Rewards! {Where} Event_Levelunlock={unlock} BurnProof=1 Coin=12 ISTester=0",
                        $"Eventname=Gift {Where} Coin=5 ISTester=0",
                    ],
                    game.Reported("Events")
                );
                Assert.Equal(
                    "WeekDay=Friday Target=Target_2 Level=7 SubLevel=1 ReachLevel=7 ReachSubLevel=1 "
                        + "BurnProof=1 Coin=12 Playedlevel=3 ISTester=0",
                    Assert.Single(game.Reported("Car Race"))
                );
            }
        );

    [Fact]
    public void A_tester_unfolds_the_ad_states_and_drags_them_aside() =>
        InGame(
            Saves.Bare.AsTester(),
            game =>
            {
                bool IsUnfolded() => game.Texts.Any(text => text.Contains("Interstitial Ad : None"));

                game.Tap("Ads").Until(IsUnfolded);
                var view = Scenes.Find<AdCheckerView>()!.Node;
                // Both points are worked out before the drag, because the view's position changes
                // with it. The view may land at most one screen unit off.
                var (from, to) = (
                    Screen.FromWorld(view.Position),
                    Screen.FromWorld(view.Position + new Vector2(3, -2))
                );
                game.Drag(from, to);
                Assert.InRange((Screen.FromWorld(view.Position) - to).Length(), 0, 1);
                // The drag starts on the view, yet it must not act as the tap that folds the list.
                Assert.True(IsUnfolded());
                game.Tap("Ads").Until(() => !IsUnfolded());
            }
        );
}
