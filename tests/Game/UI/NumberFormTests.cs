namespace Brisketvale.Tests;

public class NumberFormTests
{
    // A count, the spinner's odds, a download's size, the map's countdowns and an event button's, a length in minutes,
    // a chat message's age, a finished pass's time and the duel's last half hour:
    // one short form of each unit in a language, on every screen.
    [Theory]
    [InlineData(
        "en",
        "10,000",
        "0.17%",
        "0.21 MB",
        "2d 5h",
        "2d 11h",
        "5h 30min",
        "3min 20s",
        "30 min",
        "3m 11s ago",
        "17m 45s",
        "17m 05s"
    )]
    [InlineData(
        "fr",
        "10\u00a0000",
        "0,17\u00a0%",
        "0,21\u00a0Mo",
        "2\u00a0j 5\u00a0h",
        "2\u00a0j 11\u00a0h",
        "5\u00a0h 30\u00a0min",
        "3\u00a0min 20\u00a0s",
        "30\u00a0min",
        "il y a 3\u00a0min 11\u00a0s",
        "17\u00a0min 45\u00a0s",
        "17\u00a0min 05\u00a0s"
    )]
    [InlineData(
        "gr",
        "10.000",
        "0,17\u00a0%",
        "0,21\u00a0MB",
        "2\u00a0T. 5\u00a0h",
        "2\u00a0T. 11\u00a0h",
        "5\u00a0h 30\u00a0min",
        "3\u00a0min 20\u00a0s",
        "30\u00a0min",
        "vor 3\u00a0min 11\u00a0s",
        "17\u00a0min 45\u00a0s",
        "17\u00a0min 05\u00a0s"
    )]
    public void Numbers_sizes_and_countdowns_read_as_the_player_s_language_writes_them(
        string code,
        params string[] shown
    ) =>
        InGame(
            Saves.Bare.InLanguage(code),
            _ =>
            {
                Assert.Equal(
                    shown,
                    new string[]
                    {
                        Numbers.Count(10_000),
                        SpinWheelOdds.Percent(0.0017),
                        Numbers.Megabytes(0.21),
                        WeekMonthlyEventTimer.CountdownText(new(2, 5, 0, 0))!,
                        new EventButtonTimer().GetFormatedDisplayString(new(2, 11, 40, 0)),
                        Durations.Countdown(new(5, 30, 9)),
                        Durations.Countdown(new(0, 3, 20)),
                        Durations.Minutes(30),
                        MainMessage.GetPassedTime(GameUtilities.Now - new TimeSpan(0, 3, 11)),
                        CookPass_LbUserDetails.GetPassedTime(
                            DateTime.UnixEpoch,
                            DateTime.UnixEpoch.AddSeconds(17 * 60 + 45)
                        ),
                        LightningClash_PlayerAreaPopup.LastHalfHour(new(0, 17, 5)),
                    }
                );
                // What the game saves and reads keeps the invariant form, whatever the language.
                Assert.Equal("10000.5", $"{10000.5}");
            }
        );

    // The top bar, the store's packs and offers, the weekly offer and the starter pack: every amount is grouped.
    [Theory]
    [InlineData("fr", "1\u00a0234\u00a0717", "12\u00a0345", "x12\u00a0000", "10\u00a0000")]
    [InlineData("gr", "1.234.717", "12.345", "x12.000", "10.000")]
    public void Amounts_on_the_map_in_the_store_and_on_the_offers_are_grouped(
        string code,
        string coins,
        string diamonds,
        string largestPack,
        string monthlyCoins
    ) =>
        Play(
            Saves
                .OnMap(12)
                .InLanguage(code)
                .With(DBKeys.GameTotalCoins, 1_234_717)
                .With(DBKeys.GameTotalDiamonds, 12_345),
            game =>
            {
                game.SettleOnMap().Sees(coins).Sees(diamonds);
                Assert.Empty(game.Get(() => LanguageForms.Faults().ToArray()));
                game.Tap("VIPOfferButton").Wait(1.5).Sees(monthlyCoins);
                Assert.Empty(game.Get(() => LanguageForms.Faults().ToArray()));
                game.Escape().Wait(1).Tap("StarterPack").Wait(1.5);
                Assert.Empty(game.Get(() => LanguageForms.Faults().ToArray()));
                game.Escape().Wait(1).OpenStore(0).Wait(2).Sees(largestPack);
                Assert.Empty(game.Get(() => LanguageForms.Faults().ToArray()));
                foreach (var tab in new[] { 2, 3 })
                {
                    game.OpenStore(tab).Wait(2);
                    Assert.Empty(game.Get(() => LanguageForms.Faults().ToArray()));
                }
            }
        );

    // A length that stands with its unit alone: the booster rush's free run and the hours an ad takes off the candy clock.
    [Fact]
    public void A_lone_length_takes_the_language_s_unit_and_its_spacing() =>
        InGame(
            LevelEventVerbs.OnMap.InLanguage("fr"),
            game =>
            {
                game.SettleOnMap()
                    .OpenEvent(BoosterRushEventStartCheck.Key)
                    .Wait(1.2)
                    .Sees("25\u00a0s")
                    .Escape()
                    .Wait(1);
                game.Tap("CandyButton").Wait(1);
                Assert.Equal(
                    "-2\u00a0h",
                    game.Get(() =>
                        Scenes
                            .Nodes(includeHidden: true)
                            .First(node => node.Name == "CandyForAd")
                            .Below<Label>(includeHidden: true)!
                            .Text
                    )
                );
            }
        );
}
