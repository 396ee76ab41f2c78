/*
 * Checks achievements from the counter up to the screen. AchievementStaticClass holds and saves
 * the counters, AchievementPopupController turns them into rows with claimable steps, and
 * AchievementPopAnimation shows the banner for a newly reached step. Tests that change a counter
 * directly call UpdateScoreData afterwards, so that the popup works from the new amount. Other
 * tests cover when counting starts, what is saved for a quit or a locked store, and the wording of
 * steps in three languages.
 */
namespace Brisketvale.Tests;

public class AchievementTests
{
    private static AchievementPopupController Popup => AchievementPopupController.instance!;

    // Every kind asks for 10, then 50, then 100, and pays coins.
    private static readonly string Steps =
        "Type,Header,Step1,Reward1,Step2,Reward2,Step3,Reward3\n"
        + string.Concat(
            Enum.GetNames<Achievements>().Select(kind => $"{kind},Crowd Pleaser,10,Coin 1,50,Coin 2,100,Coin 3\n")
        );

    /// <summary>
    /// Puts the small step table in place of the game's own, so that the amounts and coins asserted
    /// below follow from Steps alone.
    /// </summary>
    private static Save OnMapWith(int level, params (Achievements Kind, int Amount)[] counters) =>
        Saves.OnMap(level).WithContent(AchievementData.File, Steps).WithAchievements(counters);

    /// <summary>
    /// Searches anew at each call and throws when no row has this kind, so a test must open the
    /// achievements before it asks.
    /// </summary>
    private static AchievementCell Cell(Achievements kind) =>
        Scenes.All<AchievementCell>().First(cell => cell.achivementProgressData.type == kind);

    private static string ProgressOf(Achievements kind) => Cell(kind).ProgressText.Text;

    /// <summary>
    /// Presses the row's button, waits for the reward box, accepts it through its manager and gives
    /// the payout three seconds to finish. It returns the game, so claims can be nested; the inner
    /// one runs first.
    /// </summary>
    private static HeadlessGame Claim(HeadlessGame game, Achievements kind) =>
        game.Click(() => Cell(kind).ClaimBtn.Node)
            .Wait(0.6)
            .Sees("Achievement Rewards")
            .Run(() => RewardSpriteController.instance!.eventRewardBoxManagerClone!.ClaimReward())
            .Wait(3);

    /// <summary>
    /// A claim subtracts the step's target and leaves the rest to count towards the next step. From
    /// 60, claiming 10 leaves 50, which is exactly enough for the second step.
    /// </summary>
    [Fact]
    public void A_claim_takes_its_step_off_the_counter_and_a_finished_row_reads_claimed_and_sits_last() =>
        InGame(
            OnMapWith(7, (Achievements.ServeCustomers, 60), (Achievements.EarnTips, 60)).With(DBKeys.GameTotalCoins, 0),
            game =>
            {
                // The map announces the reached steps first.
                game.AwaitMap().Tap("Close").UntilSees("Crowd Pleaser").Wait(3).OpenAchievements();
                Assert.Equal(
                    (AchivementState.Claim, "60 / 10"),
                    (Cell(Achievements.ServeCustomers).state, ProgressOf(Achievements.ServeCustomers))
                );
                Claim(game, Achievements.ServeCustomers);
                Assert.Equal(
                    (AchivementState.Claim, "50 / 50"),
                    (Cell(Achievements.ServeCustomers).state, ProgressOf(Achievements.ServeCustomers))
                );
                Assert.Equal(50, AchievementStaticClass.GetAmount(Achievements.ServeCustomers));
                // Two claims use up the 60 tips: 60 - 10 = 50, then 50 - 50 = 0. With nothing
                // towards the third step the row offers Go.
                Claim(Claim(game, Achievements.EarnTips), Achievements.EarnTips);
                Assert.Equal(AchivementState.Go, Cell(Achievements.EarnTips).state);
                // 100 more tips reach the third and last step, whose claim finishes the row.
                AchievementStaticClass.AddAmount(Achievements.EarnTips, 100, wantSave: true);
                Popup.UpdateScoreData();
                Claim(game, Achievements.EarnTips);
                var tips = Cell(Achievements.EarnTips);
                Assert.Equal((AchivementState.Claimed, "Claimed"), (tips.state, tips.BtnText.Text));
                // Finished rows move behind all the others, so this one is the last child of its
                // parent.
                Assert.Equal(tips.Node.Parent!.Children.Count - 1, tips.Node.SiblingIndex);
                // The customers' first step paid 1 coin, and the three steps for tips paid 1, 2
                // and 3.
                Assert.Equal(1 + 1 + 2 + 3, MyDB.GetRewardData(RewardType.Coin));
            }
        );

    /// <summary>
    /// The callback given to the banner is what lets the next popup in the queue go ahead. It must
    /// come once for each showing: too early and popups overlap, twice and the queue skips ahead.
    /// </summary>
    [Fact]
    public void The_banner_frees_the_queue_once_whether_left_alone_or_tapped() =>
        InGame(
            OnMapWith(7),
            game =>
            {
                game.SettleOnMap();
                var banner = AchievementPopAnimation.instance!;
                // Ten dishes reach the first step exactly, which is enough for a banner.
                AchievementStaticClass.AddAmount(Achievements.ServeDishes, 10, wantSave: true);
                Popup.UpdateScoreData();
                var calls = 0;
                Assert.True(Popup.HasNewAchievementAvailable());
                banner.InitialPanelOpenCall(() => calls++);
                game.Wait(0.5).Sees("Crowd Pleaser").Wait(1.6);
                // After 2.1 seconds the banner is still fading, so the queue must wait; by 2.4
                // seconds it has been freed.
                Assert.Equal(0, calls);
                // Fading out, it still keeps presses from the map.
                Assert.Contains("is covered by", Assert.Throws<PlayException>(() => Sight.PointOf("Free")).Message);
                game.Wait(0.3);
                Assert.Equal(1, calls);
                // This call is itself a check, since PointOf throws while something covers the
                // button.
                Sight.PointOf("Free");
                Assert.False(Popup.HasNewAchievementAvailable());

                // 40 more dishes make 50 and reach the second step, although the first was never
                // claimed.
                AchievementStaticClass.AddAmount(Achievements.ServeDishes, 40, wantSave: true);
                Popup.UpdateScoreData();
                Assert.True(Popup.HasNewAchievementAvailable());
                banner.InitialPanelOpenCall(() => calls++);
                // The second press lands on a banner that has already been tapped and must not
                // free the queue again.
                game.Wait(0.5).Click("AchievementBanner").Click("AchievementBanner").Wait(1).Sees("Achievements");
                // A tap leads to the achievements panel, and the queue stays held while that panel
                // is open. The count rises to 2 only after the panel has been closed.
                Assert.Equal(1, calls);
                game.Tap("Close").Wait(1).Escape().Wait(1);
                Assert.Equal(2, calls);
                Assert.False(Popup.HasNewAchievementAvailable());
            }
        );

    [Fact]
    public void Counters_stay_at_nought_until_level_two_is_unlocked() =>
        InGame(
            LevelVerbs.Before(1),
            game =>
            {
                // A full win passes through the places that count achievements, so the zeros show
                // that counting is off and not that nothing happened.
                game.LoadLevel(1).UntilPlaying().Win().Wait(2);
                Assert.All(
                    Enum.GetValues<Achievements>(),
                    kind => Assert.Equal(0, AchievementStaticClass.GetAmount(kind))
                );
            },
            game =>
            {
                // Sets the unlocked level outright, so the second half doesn't depend on what the
                // first win saved.
                MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, 2);
                game.LoadLevel(2).UntilPlaying().Win().Wait(2);
                Assert.True(AchievementStaticClass.GetAmount(Achievements.WinLevelsInaDay) > 0);
            }
        );

    /// <summary>
    /// The same truck is added twice but counts once. Its mark and the count must both survive the
    /// restart: a count without the mark would let the truck be counted again.
    /// </summary>
    [Fact]
    public void A_truck_counted_as_fully_upgraded_is_saved_with_its_count() =>
        InGame(
            OnMapWith(7),
            _ =>
            {
                AchievementStaticClass.AddUpgradeTruck(1, true);
                AchievementStaticClass.AddUpgradeTruck(1, true);
            },
            _ =>
            {
                Assert.Equal(1, AchievementStaticClass.GetAmount(Achievements.CompleteAllUpgradesForRestaurant));
                Assert.True(AchievementStaticClass.IsTruckUpgarded(1));
            }
        );

    /// <summary>
    /// The purchase has to save the count itself, because the session ends a second after the tap
    /// and the next one only reads it.
    /// </summary>
    [Fact]
    public void The_last_upgrade_bought_on_the_upgrade_screen_counts_a_fully_upgraded_truck_after_a_quit_at_once()
    {
        const int last = 10; // the first truck's last level: every item has unlocked
        // The purse is far larger than any need of the test, so the purchase can't fail for lack
        // of money.
        InGame(
            OnMapWith(last).With(DBKeys.GameTotalCoins, 100_000).With(DBKeys.GameTotalDiamonds, 1_000),
            game =>
            {
                // Every item at its top but the pickles, one short of its third and last price.
                GameDataSave.instance.CheckDictonaryContainsUpgrades(1);
                GameDataSave.instance.UpgradeAllItems(1);
                var record = GameDataSave.instance.GetUpgradeData(1)!;
                // Status 1 means that the second price is paid, so one purchase takes the pickles
                // to the top and completes the truck.
                record.AddNewItem("item-pickles", 1);
                GameDataSave.instance.SaveUpgradeData(1, record);
                game.OpenUpgrades(last).Tap("item-pickles").Tap("Buy").Wait(1);
            },
            game =>
            {
                game.SettleOnMap();
                Assert.Equal(1, AchievementStaticClass.GetAmount(Achievements.CompleteAllUpgradesForRestaurant));
            }
        );
    }

    /// <summary>
    /// With only level 1 unlocked the achievement store is locked. Saving then removes the device's
    /// copy and leaves the profile's text alone; ClearKeys is the call that empties the profile.
    /// </summary>
    [Fact]
    public void A_locked_store_wipes_this_device_only_and_a_finished_cycle_wipes_the_profile_too() =>
        InGame(
            Saves.Bare.With(DBKeys.LastHighestLevelUnlocked, 1),
            _ =>
            {
                CurrentUser.User.ProgressDictKey = "{\"EarnCoins\":5}";
                // Both copies start out equal, so the difference after SaveProgress can only come
                // from that call.
                SPrefs.SetString(AchievementStaticClass.ProgressDictKey, "{\"EarnCoins\":5}");
                AchievementStaticClass.LoadDict();
                AchievementStaticClass.SaveProgress();
                Assert.Equal(
                    ("{\"EarnCoins\":5}", false),
                    (CurrentUser.User.ProgressDictKey, SPrefs.HasKey(AchievementStaticClass.ProgressDictKey))
                );
                AchievementStaticClass.ClearKeys();
                Assert.Equal("", CurrentUser.User.ProgressDictKey);
            }
        );

    // A sentence of its own in each language, its number written the language's way, in the singular for one.
    [Theory]
    [InlineData(
        "en",
        "Use 5 candies!",
        "Play on 1 day!",
        "Play on 3 different days!",
        "Earn 10,000 coins!",
        "Serve a dish to 100 customers!"
    )]
    [InlineData(
        "fr",
        "Utilise 5 bonbons\u00a0!",
        "Viens jouer 1 jour\u00a0!",
        "Viens jouer 3 jours différents\u00a0!",
        "Gagne 10\u00a0000 pièces\u00a0!",
        "Sers un plat à 100 clients\u00a0!"
    )]
    [InlineData(
        "gr",
        "Setze 5 Bonbons ein!",
        "Spiele an 1 Tag!",
        "Spiele an 3 verschiedenen Tagen!",
        "Verdiene 10.000 Münzen!",
        "Serviere 100 Gästen ein Gericht!"
    )]
    public void Each_step_reads_as_one_sentence_of_the_player_s_language(string code, params string[] shown) =>
        InGame(
            Saves.Bare.InLanguage(code),
            _ =>
                Assert.Equal(
                    shown,
                    new string[]
                    {
                        AchievementPopupController.GetDescription(Achievements.UseCandy, 5),
                        AchievementPopupController.GetDescription(Achievements.PlayFor7Days, 1),
                        AchievementPopupController.GetDescription(Achievements.PlayFor7Days, 3),
                        AchievementPopupController.GetDescription(Achievements.EarnCoins, 10_000),
                        AchievementPopupController.GetDescription(Achievements.ServeDishes, 100),
                    }
                )
        );
}
