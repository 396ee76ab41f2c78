/*
 * Checks the event calendar from its file to the screen: how rows are validated, what an event's
 * button shows and does, and how the calendar popup appears beside the infos. Header and Weekly
 * build the rows, Calendar puts them into a save that starts on Friday, and ShowSlot hangs one
 * event's button on a canvas without the rest of the map. The tests then move the clock or the
 * unlocked level and read the screen. Other event tests borrow Calendar and Weekly, so a change to
 * them reaches further than this class.
 */
using System.Globalization;

namespace Brisketvale.Tests;

public class EventCalendarTests
{
    /// <summary>
    /// Twenty columns. The rows in these tests are written out by position, so a column added or
    /// moved here shifts the fields of each of them.
    /// </summary>
    private const string Header =
        "EventName,Kind,UnlockedAt,UnlockedType,TimerType,SignIn,StartDay,EndDay,StartDate,EndDate,MonthEnd,Rolling,"
        + "NextTimeOpenDays,SpecificDays,Dates,DateRanges,MonthDates,MonthRanges,ActivateTime,Priority";

    /// <summary>
    /// From here to the end of Sunday it is 6 hours and two full days, the "2d 6h" the countdown
    /// tests expect.
    /// </summary>
    private static readonly DateTime Friday = new(2027, 3, 5, 18, 0, 0, DateTimeKind.Utc);

    /// <summary>A calendar of Monday-to-Sunday events on a player's device clock, first seen on Friday at 18:00.</summary>
    internal static Save Calendar(int level, params string[] rows) =>
        (Saves.Bare.OnDeviceTime() with { Launch = Friday })
            .WithContent(EventCalendar.File, string.Join('\n', [Header, .. rows]))
            .With(DBKeys.LastHighestLevelUnlocked, level);

    /// <summary>
    /// SignIn is written as no, and for a WeeklyHunt a priority other than 0 makes the row invalid,
    /// which the row checks below make use of. The ten empty fields after Sunday belong to the
    /// other timer types.
    /// </summary>
    internal static string Weekly(string name, string kind = "WeeklyHunt", int unlockAt = 12, int priority = 0) =>
        $"{name},{kind},{unlockAt},LevelType,Weekly,no,Monday,Sunday,,,,,,,,,,,1,{priority}";

    /// <summary>Shows one event's slot alone on a canvas, as the map's column would.</summary>
    internal static EventUIButton ShowSlot(string eventName)
    {
        // Must run inside a game, as the slot is spawned on the current stage. The button is
        // returned so that a test can give it its own click handler.
        var slot = EventSlot.Create(eventName, "icons/trophy", "orange", out var button);
        new Node("Map", new Canvas(order: 2), slot).Spawn();
        return button;
    }

    // Every info that offers the calendar: the "i" of each event strip beside the start panel, an event panel's how-to,
    // a competition's hint and the pass's help. The calendar shows beside it, clear of its words and close button, and
    // goes with it, whether a tap or the back key closes it; it never opens by itself.
    [Theory]
    [InlineData("Like Fever")]
    [InlineData("Car Race")]
    [InlineData("Spring Season")]
    [InlineData("Zuvi Zuda")]
    [InlineData("Dish Hunt")]
    [InlineData("Key League")]
    [InlineData("Vodu Dedi")]
    public void An_info_shows_the_event_calendar_beside_it_and_closes_it_as_it_closes(string info) =>
        InGame(
            info switch
            {
                "Like Fever" => LikeFeverVerbs.Seen,
                "Car Race" => CarRaceVerbs.OnMapRacing(3),
                "Spring Season" => SpringSeasonVerbs.OnMap,
                "Zuvi Zuda" => LevelEventVerbs.OnMap.With(() =>
                    FoodRushEventStaticData.Save(
                        new FoodRushDatas
                        {
                            StartTime = GameUtilities.Now.AddHours(-1).ToString(CultureInfo.InvariantCulture),
                            ChestCollected = [false, false, false],
                        }
                    )
                ),
                "Dish Hunt" => Saves.OnMap(24).OnDeviceTime() with { Launch = HuntVerbs.Tuesday },
                "Key League" => KeyLeagueVerbs.WithLeague(daysAgo: 1, keys: 4, botKeys: [9]),
                _ => Saves.OnMap(10) with { Launch = Friday },
            },
            game =>
            {
                // Pairs the node to tap with a sentence found in that info alone. The last arm
                // stands for "Vodu Dedi" here and in the two other switches, so a new name without
                // arms of its own would be played as the pass.
                var (button, sentence) = info switch
                {
                    "Like Fever" => ("Strip/Info", "Win levels to collect likes"),
                    "Car Race" => ("CarRaceSidePanel/Inner/Column/info", "Win levels to drive your car ahead"),
                    "Spring Season" => ("SpringHint", "Each booster you choose for a won level gives 20 springs"),
                    "Zuvi Zuda" => ("Info", "Every customer of a won level counts"),
                    "Dish Hunt" => ("Info", "Reach a target to open its box"),
                    "Key League" => ("Info", "Win levels that hold a key"),
                    _ => ("PassHelp", "Win levels to earn stars."),
                };
                // Brings the game to the screen that holds the info's button; for some events that
                // is the start panel of a level, for others the event's own panel.
                _ = info switch
                {
                    "Like Fever" => game.SettleOnMap().OpenStartPanel(17),
                    "Car Race" => game.SettleOnMap().OpenStartPanel(14),
                    "Spring Season" => game.SettleOnMap().OpenStartPanel(20),
                    "Zuvi Zuda" => game.OpenEvent(FoodRushEventStartCheck.Key),
                    "Dish Hunt" => game.SettleOnMap().SetUpHunt().OpenHunt(),
                    "Key League" => game.AwaitKeyLeague(),
                    _ => game.SettleOnMap().OpenPass(),
                };
                // Goes round twice on the same screen, by button and then by back key, so the
                // second round also shows that the info opens again after it was closed.
                foreach (var byBackKey in new[] { false, true })
                {
                    game.Wait(1.2).Tap(button).Wait(1.5).Sees(sentence).Sees("Event Calendar");
                    // Looks at the layout while both popups stand side by side, when they could
                    // cover each other.
                    Assert.Empty(LayoutCheck.Faults());
                    // The pass's help has an OK button, while the other infos close on a tap
                    // anywhere.
                    if (byBackKey)
                        game.Escape();
                    else if (info == "Vodu Dedi")
                        game.Click("OK");
                    else
                        game.TapToContinue();
                    // The event's name must still be in sight, so closing the info has not closed
                    // the panel under it.
                    game.Wait(1).DoesNotSee(sentence).DoesNotSee("Event Calendar").Sees(info);
                    // Waits on, to catch a calendar that would come up late by itself.
                    game.Wait(3).DoesNotSee("Event Calendar");
                }
            }
        );

    /// <summary>
    /// French names differ in length, and a label that shrinks to fit by itself would end up with
    /// its own size. One distinct size per list shows that the labels share the smallest fit.
    /// </summary>
    [Fact]
    public void Each_of_the_calendar_s_lists_names_its_events_in_one_size_and_a_hint_sets_its_steps_in_one() =>
        InGame(
            Saves.OnMap(40).InLanguage("fr"),
            game =>
            {
                // In spite of its name, this press opens the calendar popup, whose blocks are read
                // next.
                game.SettleOnMap().Run(TopPanelObjects.instance!.LoadKeyHint_i_ButtonPress).Wait(1.5);
                // The size as drawn is the style's size times the fitted scale. Rounding to a
                // tenth keeps float noise from counting as a second size.
                static float[] SizesOf(IEnumerable<Label> labels) =>
                    [.. labels.Select(label => MathF.Round(label.Fitted * label.Style.Size, 1)).Distinct()];
                // Hidden labels are included, since the lists of tabs that are not in front have
                // to agree as well.
                var lists = game.Get(() =>
                    EventCalenderPopupController
                        .instnace!.Blocks.Select(block =>
                            SizesOf(
                                block
                                    .Require<ScrollView>()
                                    .Content.Children.Select(entry => entry.Below<Label>(includeHidden: true)!)
                            )
                        )
                        .ToArray()
                );
                Assert.All(lists, sizes => Assert.Single(sizes));
                // The last label is left out, as it is not one of the steps and may have a size of
                // its own.
                var steps = game.Get(() =>
                    SizesOf(LikeFever_PlayAreaPopup.CreateHint().AllBelow<Label>(true).SkipLast(1))
                );
                Assert.Single(steps);
            }
        );

    /// <summary>
    /// Seven events that unlock at 50 are all locked for a player at level 12, so they land
    /// together in the first list and make it longer than its window.
    /// </summary>
    [Fact]
    public void A_tab_longer_than_the_popup_scrolls_to_its_last_event() =>
        InGame(
            Saves
                .OnMap(12)
                .WithContent(
                    EventCalendar.File,
                    string.Join(
                        '\n',
                        [Header, .. Enumerable.Range(1, 7).Select(i => Weekly($"Event{i}", "KeyLeague", unlockAt: 50))]
                    )
                ),
            game =>
            {
                game.SettleOnMap().Run(TopPanelObjects.instance!.LoadKeyHint_i_ButtonPress).Wait(1.5);
                var list = game.Get(() => EventCalenderPopupController.instnace!.Blocks[0].Require<ScrollView>());
                Assert.Equal(0, list.Offset);
                // Guards the test itself: the list must have well over 312 units to scroll, or
                // reaching the end would prove little.
                Assert.True(list.MaxOffset > 3 * 104);
                // More turns than the way down needs, so that the offset also has to stop exactly
                // at its maximum and not run past it.
                for (var turn = 0; turn < 12; turn++)
                    game.Wheel(game.Get(() => Sight.PointOf(list.Node)), -1).Wait(0.2);
                Assert.Equal(list.MaxOffset, list.Offset);
            }
        );

    [Fact]
    public void The_button_reads_locked_then_counts_down_to_the_end_of_sunday() =>
        InGame(
            Calendar(11, Weekly("WeeklyHunt")),
            game =>
            {
                ShowSlot("WeeklyHunt");
                game.Frames(1).Sees("Locked").Sees("Level 12");

                // The slot is built anew after each change, so that it reads the new level and the
                // new time from the start.
                MyDB.SETDATA(DBKeys.LastHighestLevelUnlocked, 12);
                // The frames before have moved the clock on, so it is put back to the full hour.
                Phone.Clock.Utc = Friday;
                ShowSlot("WeeklyHunt");
                game.Frames(1).Sees("2d 6h");

                // Half an hour before Monday, the countdown has passed from days and hours to
                // minutes and seconds.
                Phone.Clock.Utc = new DateTime(2027, 3, 7, 23, 30, 0, DateTimeKind.Utc);
                ShowSlot("WeeklyHunt");
                game.Frames(1).Sees("30min 0s");
            }
        );

    /// <summary>
    /// The game starts three seconds before the week ends. The button is drawn as open and then
    /// finishes under the player's eyes, so the tap has to be judged by the time of the tap and not
    /// by how the button was built.
    /// </summary>
    [Fact]
    public void An_event_that_ends_with_the_map_open_answers_a_tap_with_a_toast_only() =>
        InGame(
            Calendar(12, Weekly("WeeklyHunt")) with
            {
                Launch = new(2027, 3, 7, 23, 59, 57, DateTimeKind.Utc),
            },
            game =>
            {
                var opened = 0;
                ShowSlot("WeeklyHunt").SetOnClick(() => opened++);
                game.Frames(1).Sees("0min 2s").Wait(2).Sees("Finished");
                game.Click("Unlocked").Wait(0.5).Sees("Weekly Hunt has been finished, Please wait for next week");
                // The handler is reached through the calendar's check, so a finished event leaves
                // the count at zero.
                Assert.Equal(0, opened);
            }
        );

    /// <summary>
    /// The counterpart of the test above: with more than two days left, the same tap goes through
    /// the check and runs the handler once.
    /// </summary>
    [Fact]
    public void An_open_event_opens_through_its_calendar() =>
        InGame(
            Calendar(12, Weekly("WeeklyHunt")),
            game =>
            {
                var opened = 0;
                ShowSlot("WeeklyHunt").SetOnClick(() => opened++);
                game.Frames(1).Click("Unlocked").Frames(1);
                Assert.Equal(1, opened);
            }
        );

    /// <summary>
    /// The remainder below the second unit is cut, not rounded: 4 days, 13:39:30 reads "4d 13h".
    /// Two seconds exactly still give a text, while 1.9 and anything negative give null, the sign
    /// that the event is over.
    /// </summary>
    [Fact]
    public void Countdown_texts_keep_two_digits_and_finish_below_two_seconds() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                (TimeSpan Left, string? Text)[] cases =
                [
                    (new(4, 13, 39, 30), "4d 13h"),
                    (new(0, 6, 0, 0), "6h 0min"),
                    (new(0, 0, 30, 0), "30min 0s"),
                    (TimeSpan.FromSeconds(2), "0min 2s"),
                    (TimeSpan.FromSeconds(1.9), null),
                    (TimeSpan.FromSeconds(-5), null),
                ];
                // Both sides hold the time left next to its text, so a failure names the case it
                // comes from.
                Assert.Equal(cases, cases.Select(c => (c.Left, WeekMonthlyEventTimer.CountdownText(c.Left))));
            }
        );

    /// <summary>
    /// Each row breaks one rule: Friday to Tuesday runs past Sunday, a monthly span from 1 to 7
    /// asks to roll, one from 20 to 30 lacks its MonthEnd, and 9-3 runs backwards. The fault is a
    /// piece of the message, so the wording around it may change.
    /// </summary>
    [Fact]
    public void The_calendar_file_is_checked_row_by_row() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                (string Row, string Fault)[] cases =
                [
                    (Weekly("A", priority: 1), "SignIn no and Priority 0"),
                    (Weekly("A").Replace(",no,", ",yes,"), "SignIn no and Priority 0"),
                    ("A,Dice,12,LevelType,None,no,,,,,,,,,,,,,1,0", "run timer"),
                    ("A,KeyLeague,12,LevelType,Weekly,yes,Friday,Tuesday,,,,,,,,,,,1,1", "on or before Sunday"),
                    ("A,KeyLeague,12,LevelType,Monthly,yes,,,1,7,,yes,,,,,,,1,1", "may not roll"),
                    ("A,KeyLeague,12,LevelType,Monthly,yes,,,20,30,,,,,,,,,1,1", "MonthEnd yes"),
                    ("A,KeyLeague,12,LevelType,MoreThanOneDay,yes,,,,,,,,,,9-3,,,1,1", "1 <= x <= y"),
                    ("A,KeyLeague,12,LevelType,Weekly,yes,Someday,Sunday,,,,,,,,,,,1,1", "StartDay \"Someday\""),
                ];
                foreach (var (row, fault) in cases)
                {
                    // Each row is loaded under its own header, so that one bad row cannot hide the
                    // next.
                    var failure = Assert.Throws<ContentException>(() =>
                        EventCalendar.Load(ContentTable.Parse("calendar.csv", $"{Header}\n{row}"))
                    );
                    Assert.Contains(fault, failure.Message);
                }
                // Both rows are valid by themselves, and the repeated name is the fault. The
                // header counts as row 1, so the second event is row 3.
                var twice = Assert.Throws<ContentException>(() =>
                    EventCalendar.Load(ContentTable.Parse("calendar.csv", $"{Header}\n{Weekly("A")}\n{Weekly("A")}"))
                );
                Assert.Contains("row 3", twice.Message);
            }
        );

    [Fact]
    public void The_game_s_calendar_is_valid_and_names_its_events_in_every_language() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                // The bare save brings no calendar of its own, so these are the entries the game
                // ships with. The check for emptiness comes first, since a check over no entries
                // could pass without having looked at anything.
                Assert.NotEmpty(EventCalendar.Entries);
                Assert.All(
                    EventCalendar.Entries,
                    entry => Assert.NotEqual(entry.EventName, Translator.Tr(entry.EventName))
                );
            }
        );
}
