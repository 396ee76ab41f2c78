/*
 * Plays the prize wheels through a headless game: what a spin costs, where the wheel stops, what
 * it pays and what the jackpot record stores and shows. Several tests replace the wheel table with
 * rows whose weights or rewards fix the outcome, so that a random draw cannot decide the result.
 * SlotUnderPointer reads the landed slot from the wheel's rotation, and tests compare the reward
 * of that slot with the change in stocks. Spins take several seconds of game time, so checks made
 * during and after one depend on the waits before them.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

public class SpinnerTests
{
    private static SpinnerEventHandler Spinner => SpinnerEventHandler.instance!;

    private static int Stock(RewardType type) => MyDB.GetRewardData(type);

    // A timed reward has no stock but a timer's end, which only a payment moves: minutes past a fixed moment.
    private static int Held(RewardType type, DateTime since) =>
        MyDB.TimerKeyOf(type) is not { } timer ? Stock(type)
        : DateTime.TryParse(MyDB.GetStringData($"{timer}"), CultureInfo.InvariantCulture, out var end)
            ? (int)Math.Max(0, (end - since).TotalMinutes)
        : 0;

    private static bool IsPanelUp => Spinner.IsPanelOpen;

    // The slot whose place on the wheel has come to rest under the pointer, at angle 0.
    private static int SlotUnderPointer()
    {
        // Slots are numbered by their order among the wheel's children. The remainder folds wheel
        // plus slot rotation into -180 to 180, so 359 degrees counts as one degree away and not as
        // the farthest. The hidden wheel is included so that the rest position can be read even
        // when the panel is not shown.
        var wheel = Scenes.Find<SpinWheelControllerScript>(includeHidden: true)!.spinObj;
        return wheel
            .Children.Where(item => item.Name.StartsWith("Slot"))
            .Index()
            .MinBy(item => Math.Abs(Math.IEEERemainder(wheel.Rotation + item.Item.Rotation, 360)))
            .Index;
    }

    /// <summary>Signs in with a new account from the map, which the registry gives id 1001.</summary>
    private static void SignIn(HeadlessGame game)
    {
        game.SettleOnMap().Run(() => LoginPopupController.instance!.OpenPopup()).Wait(1);
        game.Click("Row/Sign In with Google").Wait(1).FillAccountDialog(isNew: true);
        // Signing in brings the cloud's progress, by way of the start screen.
        game.UntilSees("USER ID: 1001").ToMap().SettleOnMap();
    }

    /// <summary>
    /// Coins start at 0 and diamonds at a known number, so the tests can compute the expected stock
    /// from prices and prizes alone.
    /// </summary>
    private static Save OnMap(int diamonds) =>
        Saves.OnMap(12).With(DBKeys.GameTotalCoins, 0).With(DBKeys.GameTotalDiamonds, diamonds);

    // The built-in wheels with another last slot on the Lucky wheel.
    private static string WithLastLuckySlot(string row) =>
        string.Join(
            '\n',
            File.ReadAllLines(Path.Join(Project.Content, SpinWheels.File))
                .Where(line => !line.StartsWith('#'))
                .Select(line => line.StartsWith("Lucky,9,") ? row : line)
        );

    [Fact]
    public void A_lucky_spin_plays_an_ad_turns_the_wheel_while_the_panel_stays_and_pays_the_slot_under_the_pointer() =>
        InGame(
            // The last slot always taken, so that what a spin lands on does not hang on the dice.
            OnMap(0).WithContent(SpinWheels.File, WithLastLuckySlot("Lucky,9,99,Coin:75")),
            game =>
            {
                game.SettleOnMap().Tap("FreeRewardsButton").Wait(1.5).Tap("OpenSpinner").Wait(1.5).Sees("JACKPOT");
                // One fixed moment serves for both the snapshot and the later comparison. Measured
                // against a moving present, a running timer would seem to change by itself.
                var since = Clock.Now;
                var stocks = Enum.GetValues<RewardType>().ToDictionary(type => type, type => Held(type, since));
                game.WatchAd("LuckySpin").Wait(1).Heard(AudioClipType.WheelSpin);
                Assert.True(Spinner.isSpinOn);
                // While the wheel turns, neither the panel's own close method nor the escape key
                // may shut it, or the spin would lose its screen.
                game.Run(Spinner.CloseSpinnerPanel).Escape().Wait(4.5);
                Assert.True(IsPanelUp);
                // The prize header is still absent about 5.5 seconds after the ad and present at
                // 7.5, which brackets the length of the spin.
                game.DoesNotSee(SpinnerEventHandler.Header).Wait(2).Sees(SpinnerEventHandler.Header);

                var landed = SlotUnderPointer();
                Assert.Equal(9, landed);
                // The wheel has turned, but its shadow and gloss stay where the light is.
                var turned = Scenes.Find<SpinWheelControllerScript>(includeHidden: true)!.spinObj;
                // With ten slots 36 degrees apart, the last one rests under the pointer when the
                // wheel is one step from its start. Abs accepts either direction. The integer 1
                // picks xunit's precision in decimal places, not a tolerance of one degree.
                Assert.Equal(36, Math.Abs(Math.IEEERemainder(turned.WorldRotation, 360)), 1);
                foreach (var still in new[] { "spinner/wheel-shadow", "spinner/wheel-light" })
                    Assert.Equal(0, turned.Parent!.Children.Single(node => node.Name == still).WorldRotation);
                var reward = Spinner.RewardData(SpinnerEventHandler.SpinnerType.Lucky).rewardData[landed].reward;
                game.ClaimBox();
                Assert.False(Spinner.isSpinOn);
                Assert.Equal(1, SPrefs.GetInt(SpinnerEventHandler.FirstTimeFreeSpin));
                // Every reward type is compared with its snapshot, so a prize paid into the wrong
                // stock, or a second one paid beside it, fails here.
                var changed = Enum.GetValues<RewardType>().Where(type => Held(type, since) != stocks[type]).ToList();
                Assert.Equal([reward.rewardType], changed);
                // At least and not exactly: a timed reward runs from its payment, which comes
                // after since, so its end can lie further off than the amount in minutes.
                Assert.True(Held(reward.rewardType, since) - stocks[reward.rewardType] >= reward.Amount);
                game.Tap("Close").Wait(1);
                Assert.False(IsPanelUp);
            }
        );

    [Fact]
    public void A_paid_spin_takes_its_price_first_a_refused_one_nothing_and_too_few_diamonds_open_the_shortfall() =>
        InGame(
            OnMap(25),
            game =>
            {
                // The price is read from the wheel's definition, so the expected stock follows a
                // change to the table.
                var price = SpinWheels.Built[SpinnerEventHandler.SpinnerType.Diamond].Price;
                game.SettleOnMap().Run(Spinner.OpenSpinnerPanel).Wait(1.5).Tap("DiamondWheel").Wait(1.5);
                game.Tap("DiamondSpin").Wait(1);
                Assert.Equal(SpinnerEventHandler.SpinnerType.Diamond, Spinner.currentSpinnerType);
                // One second after the tap the wheel is still turning and the price is already
                // gone, so payment does not wait for the landing.
                Assert.Equal(25 - price, Stock(RewardType.Diamond));

                // Mid-spin, neither another spin nor the close button changes anything.
                Spinner.DiamondSpinTheWheel();
                Spinner.SpinWheel();
                Spinner.CloseSpinnerPanel();
                Assert.True(Spinner.isSpinOn && IsPanelUp);
                // Had either call started another spin, a second price would be missing here.
                Assert.Equal(25 - price, Stock(RewardType.Diamond));
                game.Wait(6.5).Sees(SpinnerEventHandler.Header);
                Assert.False(Spinner.isSpinOn);
                var reward = Spinner.RewardData().rewardData[SlotUnderPointer()].reward;
                // Only the ad's wheel offers to double its prize; the paid ones pay by themselves.
                game.Wait(3);

                // A diamond prize flows back into the stock that paid for the spin, so it has to
                // be added before comparing.
                var left = 25 - price + (reward.rewardType == RewardType.Diamond ? reward.Amount : 0);
                Assert.Equal(left, Stock(RewardType.Diamond));
                // SaveRewardData adds its amount to the stock, so passing the wanted stock minus
                // the present one sets it. Here that leaves one diamond less than the price.
                MyDB.SaveRewardData(RewardType.Diamond, price - 1 - left);
                game.Tap("BoosterWheel").Wait(1.5);
                var booster = SpinWheels.Built[SpinnerEventHandler.SpinnerType.Booster].Price;
                // Brings the stock to exactly one below this wheel's price, the largest amount
                // that must still be refused. The refusal then has to leave it untouched.
                MyDB.SaveRewardData(RewardType.Diamond, booster - 1 - Stock(RewardType.Diamond));
                game.Tap("BoosterSpin").Wait(1.5).Sees("Not enough diamonds");
                Assert.False(Spinner.isSpinOn);
                Assert.Equal(booster - 1, Stock(RewardType.Diamond));
            }
        );

    /// <summary>
    /// The replaced table gives each Diamond row the reward Coin:75 by cutting the line at its last
    /// comma. Whichever slot is drawn, the prize is then 75 coins, and since the save starts with
    /// none, the stock itself tells how often it was paid.
    /// </summary>
    [Fact]
    public void A_paid_spin_killed_while_the_wheel_turns_pays_its_prize_once_at_the_next_start() =>
        Play(
            OnMap(25)
                .WithContent(
                    SpinWheels.File,
                    string.Join(
                        '\n',
                        File.ReadAllLines(Path.Join(Project.Content, SpinWheels.File))
                            .Where(line => !line.StartsWith('#'))
                            .Select(line =>
                                line.StartsWith("Diamond,") ? line[..line.LastIndexOf(',')] + ",Coin:75" : line
                            )
                    )
                ),
            game =>
            {
                game.SettleOnMap().Run(() => Spinner.OpenSpinnerPanel()).Wait(1.5).Tap("DiamondWheel").Wait(1.5);
                game.Tap("DiamondSpin").Wait(1);
                Assert.True(game.Get(() => Spinner.isSpinOn));
                // The kill comes one second into the turn, before the prize could be claimed on
                // screen. The stock reads 75 afterwards, and one more ordinary restart must leave
                // it there instead of paying again.
                game.Kill();
                Assert.Equal(75, game.Get(() => Stock(RewardType.Coin)));
                game.Restart();
                Assert.Equal(75, game.Get(() => Stock(RewardType.Coin)));
            }
        );

    [Fact]
    public void Each_wheel_lands_on_every_slot_as_often_as_its_printed_odds_say() =>
        InGame(
            Saves.OnMap(12),
            game =>
            {
                game.SettleOnMap().Run(Spinner.OpenSpinnerPanel).Wait(1.5);
                foreach (var tab in new[] { "LuckyWheel", "DiamondWheel", "BoosterWheel" })
                {
                    game.Tap(tab).Wait(1).Tap("SpinnerOdds").Wait(1);
                    var wheel = Spinner.RewardData();
                    // The percentages are parsed back from the text the player sees, so 12%
                    // becomes 0.12 and a mistake in formatting or rounding fails as surely as one
                    // in the draw.
                    var printed = wheel
                        .Chances.Select(SpinWheelOdds.Percent)
                        .Select(text => double.Parse(text.TrimEnd('%'), CultureInfo.InvariantCulture) / 100)
                        .ToArray();
                    Assert.All(wheel.Chances.Select(SpinWheelOdds.Percent), text => game.Sees(text));
                    Assert.Equal(1, printed.Sum(), 0.001);

                    // With this many draws the standard error is at most about 0.0016, reached at
                    // odds of one half. The tolerance of 0.005 is roughly three times that, wide
                    // enough for chance and narrow enough to show a wrong weight.
                    const int Draws = 100_000;
                    var landed = new int[wheel.Weights.Length];
                    // Draws the slot index directly, without turning the wheel, which is what
                    // makes so many samples practical.
                    for (var draw = 0; draw < Draws; draw++)
                        landed[Spinner.GetRewardAsProbability()]++;
                    Assert.All(
                        printed.Index(),
                        row => Assert.Equal(row.Item, landed[row.Index] / (double)Draws, 0.005)
                    );
                    // Needed beside the tolerance: a slot with odds under 0.5% could be missing
                    // from the draws altogether and still pass the comparison above.
                    Assert.True(landed[0] > 0, "the jackpot is drawn");
                    game.Tap("Close").Wait(1);
                }
            }
        );

    /// <summary>
    /// Slot 0 gets weight 99 and the other nine get 0. Rest appends the untouched rows of the other
    /// two wheels, so the replaced table still describes all three.
    /// </summary>
    [Fact]
    public void The_banner_names_only_real_winners_and_a_won_jackpot_writes_the_signed_in_player_to_the_record() =>
        InGame(
            Saves
                .OnMap(12)
                .WithContent(
                    SpinWheels.File,
                    // Every slot but the jackpot is at its lowest weight, so that most spins win it.
                    string.Join(
                        '\n',
                        [
                            "Wheel,Slot,Weight,Reward",
                            .. Enumerable
                                .Range(0, 10)
                                .Select(slot => $"Lucky,{slot},{(slot == 0 ? 99 : 0)},Coin:{slot + 1}"),
                            .. Rest(),
                        ]
                    )
                ),
            game =>
            {
                // Signing in comes first because the jackpot record is written under the player's
                // id, which the checks below expect to be 1001.
                SignIn(game);
                // The profile that the sign-in made, with an avatar number past the end of the list.
                var name = CurrentUser.User.DisplayName;
                Assert.Equal("1001", CurrentUser.User.ID);
                Assert.NotEmpty(name);
                CurrentUser.User.AvtarPic = 99;
                // Before anyone has won, the panel may show the jackpot but must not name a
                // winner.
                game.SettleOnMap().Run(Spinner.OpenSpinnerPanel).Wait(2).Sees("JACKPOT").DoesNotSee("Last winner");
                // Even with these weights a spin can miss the jackpot, so it repeats until the
                // banner shows a winner. Each pass waits out the wheel and claims its prize, which
                // frees the button for the next ad.
                while (!Scenes.Find<SpinnerJacpotUserHandler>(includeHidden: true)!.winner.IsShown)
                    game.WatchAd("LuckySpin").Wait(7.5).Tap("Claim").Wait(2);
                game.Sees("Last winner").Sees(name).Sees("0 min ago");
                // The first avatar stands in for a number past the end of the list.
                Assert.Equal(
                    "avatars/avatar-1",
                    Scenes.Find<SpinnerJacpotUserHandler>(includeHidden: true)!.profileImage.Picture!.Name
                );

                DocumentSnapshot? record = null;
                var read = FirebaseCommonInitilizer
                    .instance.db!.Collection("FBLeaderBoardNew")
                    .Document("SpinRootData")
                    .GetAsync();
                // The test body is synchronous, so it advances the game until the read has
                // completed; only then is Result taken, which therefore does not block.
                game.Until(() => read.IsCompleted);
                record = read.Result;
                // The record holds the first avatar too, as the store takes only a number within the list.
                Assert.Equal(
                    ("1001", name, 0),
                    (
                        (string)record.Fields!["UserId"]!,
                        (string)record.Fields["DisplayName"]!,
                        (int)record.Fields["AvtarPic"]!
                    )
                );
                // The Diamond wheel's family has no winner of its own, and shows the shared record's.
                game.Tap("DiamondWheel").Wait(1).Sees(name);

                // The store takes a record that names the writer only.
                var forged = FirebaseCommonInitilizer
                    .instance.db!.Collection("FBLeaderBoardNew")
                    .Document("SpinRootData")
                    .SetAsync(new Dictionary<string, object?> { ["UserId"] = "1002", ["DisplayName"] = "Ana" });
                // Waits for completion and not for success, as a refused write ends as a faulted
                // task. The forged record names 1002 while 1001 is signed in.
                game.Until(() => forged.IsCompleted);
                Assert.True(forged.IsFaulted);
            }
        );

    [Fact]
    public void The_record_is_read_with_a_callback_every_time_and_bad_pictures_fall_back_to_the_first() =>
        InGame(
            Saves.OnMap(12),
            game =>
            {
                SignIn(game);
                // Collects each callback in order of arrival, so the count tells when a read has
                // answered and the list shows that none was skipped.
                List<(bool, long, string?, int?)> answers = [];
                // The null-conditional reads keep a missing user apart from an empty one: a failed
                // read is recorded with a null name and a null picture.
                void Read() =>
                    SpinWheelJackpot
                        .GetSpinJackPotUser(
                            (isRead, time, user) => answers.Add((isRead, time, user?.DisplayName, user?.AvtarPic))
                        )
                        .Forget();

                Read();
                game.Until(() => answers.Count == 1);
                // Every key that the game writes, a picture among them that no picture names, as an earlier store
                // kept it: the store takes no such write now.
                var time = SpinWheelJackpot.Now.Ticks;
                var stored =
                    $$"""{"Time":{{time}},"UserId":"1001","DisplayName":"Ana","AvtarPic":"x","AvtarFrame":"y"}""";
                EarlierStoreVerbs.StoreAsEarlier("FBLeaderBoardNew", "SpinRootData", JObject.Parse(stored));
                Read();
                // The second answer must arrive before the connection is cut, so that the third
                // read alone is made offline.
                game.Until(() => answers.Count == 2).Online(false);
                Read();
                game.Until(() => answers.Count == 3);
                // In order: no record yet, the stored record, then no connection. The unreadable
                // picture "x" comes back as 0, while the rest of that record is kept.
                Assert.Equal([(false, 0, null, null), (true, time, "Ana", 0), (false, 0, null, null)], answers);

                var banner = Scenes.Find<SpinnerJacpotUserHandler>(includeHidden: true)!;
                // One index lies below the range and the other past its end; both fall back to the
                // first picture.
                banner.ShowProfile("Ana", -3, 99);
                Assert.Equal(
                    ("avatars/avatar-1", "avatars/frame-1"),
                    (banner.profileImage.Picture!.Name, banner.frame.Picture!.Name)
                );
                // Indexes count from 0 and picture names from 1, so index 2 shows avatar-3 and
                // frame index 1 shows frame-2.
                banner.ShowProfile("Ana", 2, 1);
                Assert.Equal(
                    ("avatars/avatar-3", "avatars/frame-2"),
                    (banner.profileImage.Picture!.Name, banner.frame.Picture!.Name)
                );
            }
        );

    [Fact]
    public void A_like_a_day_fills_five_and_the_free_spin_wait_counts_to_midnight() =>
        InGame(
            Saves.OnMap(12) with
            {
                Launch = new(2027, 3, 5, 22, 29, 30, DateTimeKind.Utc),
            },
            game =>
            {
                game.SettleOnMap().Run(Spinner.OpenSpinnerPanel).Wait(1.5).Tap("Like").Wait(0.5).Sees("1/5");
                // A second like on the same day must not count, so the display stays at 1/5.
                game.Tap("Like").Wait(0.5).Sees("1/5");
                // Days 2 to 5 each add one. Day 6 goes past the goal, and Math.Min expects the
                // display to hold at 5/5.
                for (var day = 2; day <= 6; day++)
                {
                    game.Sleep(TimeSpan.FromDays(1)).Wait(0.5).Tap("Like").Wait(0.5);
                    game.Sees($"{Math.Min(day, 5)}/5");
                }

                SpinnerEventHandler.StartTimer();
                Assert.True(SpinnerEventHandler.IsTimerRunning());
                Spinner.StartCountdown();
                game.Wait(1);
                // Taken after the wait, so that it matches the countdown as it is drawn at that
                // moment.
                var toMidnight = GameUtilities.Now.Date.AddDays(1) - GameUtilities.Now;
                game.Sees($"{(int)toMidnight.TotalHours}h {toMidnight.Minutes}min");
                // Sleeping to 20 seconds before midnight and waiting 2 more leaves 18 on the
                // display. The next 20 seconds cross midnight, after which the timer must have
                // stopped.
                game.Sleep(toMidnight - TimeSpan.FromSeconds(20)).Wait(2).Sees("0min 18s");
                game.Wait(20);
                Assert.False(SpinnerEventHandler.IsTimerRunning());
            }
        );

    [Fact]
    public void The_premium_button_pops_in_with_its_sparkles_after_it_but_not_on_the_lucky_wheel() =>
        InGame(
            Saves.OnMap(12),
            game =>
            {
                game.SettleOnMap().Run(Spinner.OpenSpinnerPanel).Wait(1.5);
                var button = Scenes.Nodes(includeHidden: true).Single(node => node.Name == "PremiumSpin");
                var sparkles = button.Subtree(includeHidden: true).Single(node => node.Name == "PremiumSparkles");
                // The panel opens on the Lucky wheel, where the routine must leave the button at
                // full size with its sparkles on.
                Spinner.StartRoutine(Spinner.StartPremiumBtnAnimation(button));
                game.Wait(0.5);
                Assert.Equal((Vector2.One, true), (button.Scale, sparkles.Active));

                game.Tap("DiamondWheel").Wait(1);
                Spinner.StartRoutine(Spinner.StartPremiumBtnAnimation(button));
                game.Wait(0.5);
                // Half a second in, the button is still shrunk to nothing. A second later it is
                // growing, and the upper bound of 1.2 allows it to overshoot its full size. The
                // sparkles stay off until it has come to rest at scale one.
                Assert.Equal((Vector2.Zero, false), (button.Scale, sparkles.Active));
                game.Wait(1);
                Assert.InRange(button.Scale.X, 0.01f, 1.2f);
                Assert.False(sparkles.Active);
                game.Wait(1);
                Assert.Equal((Vector2.One, true), (button.Scale, sparkles.Active));
            }
        );

    [Fact]
    public void The_jackpot_winners_avatar_and_ring_keep_clear_of_the_texts_beside_them() =>
        InGame(
            Saves.OnMap(12),
            game =>
            {
                game.SettleOnMap().Run(Spinner.OpenSpinnerPanel).Wait(1.5);
                var jackpot = Scenes.Find<SpinnerJacpotUserHandler>()!;
                // The longest name stretches the label as far as it will go, which is the case
                // most likely to run into a picture.
                game.Run(() => jackpot.SetUser(new() { winnerName = LongestTexts.Name })).Wait(0.5);
                var pictures = jackpot.winner.AllBelow<Image>().Select(image => image.Node).ToList();
                // Pairs each label with each picture of the winner box by their world rectangles.
                // Selecting the text and path makes a failure name the pair that collides.
                var overlaps =
                    from label in jackpot.winner.AllBelow<Label>()
                    from picture in pictures
                    where label.Node.WorldRect.Overlaps(picture.WorldRect)
                    select $"{label.Text} on {picture.Path}";
                Assert.Empty(overlaps);
            }
        );

    /// <summary>
    /// Keeps the shipped Diamond and Booster rows and drops the Lucky ones and the heading, which
    /// the caller writes itself.
    /// </summary>
    private static IEnumerable<string> Rest() =>
        File.ReadAllLines(Path.Join(Project.Content, SpinWheels.File))
            .Where(line => line.StartsWith("Diamond,") || line.StartsWith("Booster,"));
}
