/*
 * Checks the rules of the car race directly on its controller: placing, bot progress, reading of
 * saved races, and the side panel and reward preview. Most tests put a hand-made race into the
 * controller with Set, call one refresh or lookup and read the racers back. The player sits in
 * seat 0 and the bots follow. Elapsed time is set by moving the race's start date back from the
 * game's current time, not by waiting.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Brisketvale.Tests;

public class CarRaceRulesTests
{
    /// <summary>
    /// Uses the controller already in the game and spawns one only when there is none, so repeated
    /// reads within a test reach the same race.
    /// </summary>
    private static CarRaceController Race =>
        CarRaceController.instance ?? CarRaceController.Create().Spawn().Get<CarRaceController>()!;

    /// <summary>A race of five: the player first, each with its levels and, for a finisher, its finish order.</summary>
    private static void Set(params (int Levels, int FinishedAt)[] racers) =>
        Race.carRaceUsersClass = new()
        {
            StartDate = GameUtilities.Now.Ticks,
            CurrentUserID = StaticGameVariables.GuestID,
            eventGrpUsers =
            [
                .. racers.Select(
                    (racer, i) =>
                        new CarRaceUser
                        {
                            UserID = i == 0 ? StaticGameVariables.GuestID : $"20000000{i}",
                            ReachLevel = racer.Levels,
                            FinishedDate = racer.FinishedAt,
                            LevelTime = i == 0 ? 0 : 40,
                        }
                ),
            ],
        };

    /// <summary>
    /// Ranks are recomputed before they are read, and come back in seat order, so the first number
    /// is the player's place.
    /// </summary>
    private static int[] Places()
    {
        Race.UpdateRanks();
        return [.. Race.carRaceUsersClass!.eventGrpUsers!.Select(racer => racer.Rank)];
    }

    [Fact]
    public void Finishers_place_by_finish_time_and_the_others_by_levels_sharing_a_place_and_only_the_top_three_claim() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                // Finish order decides among finishers: the player's 18 levels do not beat the two
                // who finished earlier with 15. Third place is still a claim.
                Set((18, 3), (15, 1), (15, 2), (4, 0), (0, 0));
                Assert.Equal([3, 1, 2, 4, 5], Places());
                Assert.True(Race.HasClaimAvailable(StaticGameVariables.GuestID));

                // Two racers with 10 levels share place 3 behind the two finishers, and the next
                // one gets 4, not 5, because a shared place uses up one number.
                Set((10, 0), (15, 1), (10, 0), (15, 2), (7, 0));
                Assert.Equal([3, 1, 3, 2, 4], Places());

                // Nobody has finished, so levels alone decide, and three equal leaders are all
                // first.
                Set((9, 0), (9, 0), (9, 0), (4, 0), (0, 0));
                Assert.Equal([1, 1, 1, 2, 3], Places());

                // Seat 0 finished fourth. Finishing alone does not give a claim; the place must be
                // within the first three.
                Set((15, 4), (15, 1), (15, 2), (15, 3), (0, 0));
                Assert.Equal(4, Places()[0]);
                Assert.False(Race.HasClaimAvailable(StaticGameVariables.GuestID));
            }
        );

    [Fact]
    public void A_bot_finishes_at_the_first_refresh_after_its_fifteenth_level_and_never_drives_back() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                // Set gives every bot a level time of 40 seconds, so the fifteenth level falls at
                // 15 × 40 = 600 seconds.
                Set((0, 0), (0, 0), (0, 0), (0, 0), (0, 0));
                var group = Race.carRaceUsersClass!;
                var bot = group.eventGrpUsers![1];
                group.StartDate = GameUtilities.Now.AddSeconds(-599).Ticks;
                // While this flag is raised, a refresh gives no levels even though 599 seconds
                // have passed. The second refresh counts them, so the first one also has to lower
                // the flag.
                Race.isEventInitialActivate = true;
                Race.UpdateCarRaceUsers();
                Assert.Equal(0, bot.ReachLevel);

                Race.UpdateCarRaceUsers();
                // 599 / 40 is 14.975, which rounds down to 14, and the finish date stays 0 until
                // the bot is done.
                Assert.Equal((14, 0L), (bot.ReachLevel, bot.FinishedDate));

                group.StartDate = GameUtilities.Now.AddSeconds(-600).Ticks;
                Race.UpdateCarRaceUsers();
                // The finish date is the moment of the refresh that noticed the fifteenth level.
                Assert.Equal((15, GameUtilities.Now.Ticks), (bot.ReachLevel, bot.FinishedDate));

                // A clock set back gives no levels, and takes none away.
                group.StartDate = GameUtilities.Now.AddHours(1).Ticks;
                Race.UpdateCarRaceUsers();
                Assert.Equal(15, bot.ReachLevel);
            }
        );

    [Fact]
    public void A_saved_race_of_six_is_deleted_one_of_four_is_kept_unused_and_a_claim_a_year_ago_today_counts_as_today() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                // Builds the JSON of a race with the given number of racers, so that group sizes
                // other than five can be put in storage.
                string Saved(int racers) =>
                    JsonConvert.SerializeObject(
                        new CarRaceUsersClass
                        {
                            StartDate = GameUtilities.Now.Ticks,
                            CurrentUserID = StaticGameVariables.GuestID,
                            eventGrpUsers =
                            [
                                .. Enumerable
                                    .Range(0, racers)
                                    .Select(i => new CarRaceUser { UserID = i == 0 ? "Guest" : $"{i}" }),
                            ],
                        }
                    );
                // A race with too many racers is refused, and its key is removed so that it is not
                // read again.
                SPrefs.SetString(DBKeys.CarRaceDataKey, Saved(6));
                Assert.False(Race.HasDataKey());
                Assert.False(SPrefs.HasKey(DBKeys.CarRaceDataKey));

                // A race with too few racers keeps its key and counts as present, yet the
                // controller does not treat it as usable. Callers therefore need CheckIsNotNull as
                // well as HasDataKey before they touch the racers.
                SPrefs.SetString(DBKeys.CarRaceDataKey, Saved(4));
                Assert.True(Race.HasDataKey());
                Assert.False(Race.CheckIsNotNull);
                Assert.False(Race.HasClaimAvailable(StaticGameVariables.GuestID));

                // Text that does not parse is handled like an oversized race: no exception gets
                // out, and the key is deleted.
                SPrefs.SetString(DBKeys.CarRaceDataKey, "{ not a race");
                Assert.False(Race.HasDataKey());
                Assert.False(SPrefs.HasKey(DBKeys.CarRaceDataKey));

                // The date is kept as invariant-culture text. Month and day match today here and
                // only the year differs.
                SPrefs.SetString(
                    CarRaceController.LastWinClaimDateKey,
                    GameUtilities.Now.AddYears(-1).ToString(CultureInfo.InvariantCulture)
                );
                Assert.True(CarRaceController.IsWinToday());
            }
        );

    [Fact]
    public void The_pieces_nothing_opens_yet_work_the_reward_preview_the_level_scenes_side_panel_and_the_lookups() =>
        InGame(
            Saves.Bare,
            game =>
            {
                APIHandler.Create().Spawn();
                Set((3, 0), (0, 0), (0, 0), (0, 0), (0, 0));
                // The lookup returns the seat, 0 for the player and 4 for the last bot, and -1 for
                // an unknown ID.
                Assert.Equal(
                    (0, 4, -1),
                    (
                        Race.GetIndexOfCarRaceUser("Guest"),
                        Race.GetIndexOfCarRaceUser("200000004"),
                        Race.GetIndexOfCarRaceUser("x")
                    )
                );
                Assert.Equal(5, Race.GetBotTimers(5, 30, 40).Count);
                Race.SaveDataKey();
                // Same number as the player's levels in the race, which the side panel shows as
                // 3/15.
                SPrefs.SetInt(DBKeys.CarRaceScore, 3);
                Race.isEventUnlockedAndActive = true;

                // In the level scene the side panel needs a race that is not over.
                var side = Race.GenerateCloneAtGamePlay().Get<CarRace_LevelPanelController>()!;
                game.Frames(2);
                side.IsGamePlayScene = true;
                Race.eventState = OnlineEventState.NotActivate;
                GameDelegates.RaiseOnLevelPanelOpen();
                game.Wait(0.3);
                Assert.False(side.Panel.Active);
                Race.eventState = OnlineEventState.Running;
                // This count is shared by the competitions' side panels. At zero the place is free
                // and the panel may slide in; the later value of 1 keeps it hidden.
                NewLevelPanel.numberOfOpenSidePanels = 0;
                GameDelegates.RaiseOnLevelPanelOpen();
                game.Wait(0.3).Sees("3/15");
                Assert.True(side.isPanelOn);
                GameDelegates.RaiseOnLevelPanelClose();
                game.Wait(0.3);
                Assert.False(side.Panel.Active);
                // Another competition's panel has taken the place beside the start panel.
                NewLevelPanel.numberOfOpenSidePanels = 1;
                GameDelegates.RaiseOnLevelPanelOpen();
                game.Wait(0.3);
                Assert.False(side.Panel.Active);

                // A place beyond the paid three previews the first.
                var preview = CarRace_RewardInfoPop
                    .Create()
                    .Spawn(OpenPopupContainer.instance!.popupParent)
                    .Get<CarRace_RewardInfoPop>()!;
                // Place 5 has no reward row, so the popup falls back to place 1 and must show that
                // row's rewards.
                preview.SetData(5);
                var first = CarRace_Scriptable.Built.Row(1)!.RewardsList;
                Assert.Equal(1, preview.Rank);
                game.Wait(0.4).Sees(CarRace_RewardInfoPop.FirstPlace).Sees($"{first[0].Amount}");
                // One picture is active for each reward of the row; unused picture slots stay
                // hidden.
                Assert.Equal(first.Count, preview.RewardImgAr.Count(image => image.Node.Active));
                // Minutes of unlimited lives read as minutes.
                var lives = first.Single(reward => reward.rewardType == RewardType.InfiniteHeartTime);
                game.Sees($"{lives.Amount} min");
                // The preview closes and removes itself after a short while, without a tap.
                game.Wait(2);
                Assert.False(preview.Exists());
            }
        );
}
