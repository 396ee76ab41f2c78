using static Brisketvale.Game.Core.StaticGameVariables;

namespace Brisketvale.Tests;

public class RunStateTests
{
    [Fact]
    public void Deleting_user_data_restores_a_first_start_even_when_a_listener_throws() =>
        InGame(
            Saves.Bare.Before(() =>
                GameDelegates.deleteUserDataInvoke += () => throw new InvalidOperationException("stuck")
            ),
            game =>
            {
                var records = GameDataSave.instance;
                var context = AlwaysAliveScript.instance;
                game.Wait(5);
                MyDB.SaveRewardData(RewardType.Coin, 500);
                MyDB.SaveRewardData(RewardType.Diamond, -20);
                MyDB.SETDATA(DBKeys.LastTruckUnlocked, 2);
                records.SaveLevel(1);
                context.SetCurrentLevelInfo(14, containsKey: true, 2);

                GameDelegates.RaiseOnDeleteUserDataInvoke();

                Assert.Equal((800, 50), (MyDB.GetRewardData(RewardType.Coin), MyDB.GetRewardData(RewardType.Diamond)));
                Assert.Equal((1, 5), (MyDB.GetIntData(DBKeys.LastTruckUnlocked), MyDB.GetIntData(DBKeys.LifeStorage)));
                Assert.Equal(0, records.GetTruckData(1)!.GetTotalSubLevelsCompleted());
                Assert.Equal((1, 0), context.GetCurrentLevel());
                Assert.Equal(0, GameTimeRecord.TimeSinceStart);
                game.ExpectError("stuck");
            }
        );

    [Fact]
    public void A_failing_listener_reaches_the_raiser_except_on_ad_events_where_it_is_dropped() =>
        InGame(
            Saves.Bare,
            game =>
            {
                GameDelegates.onLevelWin += () => throw new InvalidOperationException();
                Assert.Throws<InvalidOperationException>(GameDelegates.RaiseOnLevelWin);

                GameDelegates.onRewardedAdLoaded += _ => throw new InvalidOperationException("no ad");
                GameDelegates.Raise_OnRewardedAdLoaded(true);
                GameDelegates.Raise_OnRewardedAdLoaded(true);
                Assert.Single(Phone.Errors);
                game.ExpectError("no ad");
            }
        );

    [Fact]
    public void The_first_context_survives_and_starts_fresh_records_for_each_attempt() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var context = AlwaysAliveScript.instance;
                var second = new AlwaysAliveScript();
                new Node("Second", second).Spawn();
                SPrefs.SetInt(DBKeys.LastTruckUnlocked, 2);
                SPrefs.SetInt("LevelFailed_12_3", 4);
                Scenes.Load(() => new Node("LevelScene"));
                game.Wait(2.1);
                Assert.True(context.Exists() && !second.Exists());

                context.SetCurrentLevelInfo(12, containsKey: false, 3, twoX: true);
                Assert.True(
                    context.CurrentLevelProgress
                        is { Truck: 2, Level: 12, FailCount: 4, B_DoubleCoin: 1, B_BurnProof: 0 }
                );
                context.IsSecondChanceOpen = true;
                context.SetCurrentLevelInfo(13, containsKey: false, 1);
                Assert.True(
                    context is { IsSecondChanceOpen: false, CurrentLevelProgress: { FailCount: 0, B_DoubleCoin: 0 } }
                );
            }
        );

    [Fact]
    public void A_facebook_id_counts_only_in_the_new_format_and_beside_a_main_account() =>
        InGame(
            Saves.Bare,
            game =>
            {
                SPrefs.SetString("Facebook", "17");
                SPrefs.SetString("Guest", "18");
                Assert.False(CheckIsLoggedInId(SignInPlatform.Guest));
                SPrefs.SetInt("IsNewFormatKey4", 1);
                Assert.Equal([false, false, false, true], Enum.GetValues<SignInPlatform>().Select(CheckIsLoggedInId));
                SPrefs.SetString("Google", " ");
                Assert.Equal([false, false, true, true], Enum.GetValues<SignInPlatform>().Select(CheckIsLoggedInId));
            }
        );

    [Fact]
    public void The_device_gives_the_language_and_the_safe_area() =>
        InGame(
            Saves.Bare with
            {
                Locale = "fr-CA",
            },
            game =>
            {
                Assert.Equal(1, StaticMethods.GetApplicationCurrentLanguage_ID);
                Stage.Current.SafeArea = new(96, 0, 1824, 540);
                StaticMethods.CalculateScreenPositionForNotch();
                Assert.Equal((new(0.05f, 0), new(1, 0.5f)), (StaticMethods.MinAnchor, StaticMethods.MaxAnchor));
            }
        );

    [Fact]
    public void Utilities_keep_to_their_limits()
    {
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), GameUtilities.HexToColor("0xFF000080"));
        Assert.Equal(
            ["UserName", "Ann", "Maximilianna"],
            new[] { "  ", "Ann", "Maximiliannas" }.Select(GameUtilities.GetPlayerLoginName)
        );
        Assert.True(GameUtilities.IsEqual(Saves.Launch.Ticks, Saves.Launch.AddHours(-26)));
        Assert.False(GameUtilities.IsEqual(Saves.Launch.Ticks, Saves.Launch.AddHours(26).AddSeconds(1)));
        Assert.Equal(
            [new(0, 0), new(2, 2), new(4, 0)],
            new[] { -0.2f, 0.5f, 1.5f }.Select(t =>
                GameUtilities.GetQuadraticCurvePoint(new(0, 0), new(2, 4), new(4, 0), t)
            )
        );
    }
}
