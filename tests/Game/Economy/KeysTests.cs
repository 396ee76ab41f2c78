/*
 * Covers the keys that levels give and the trucks they unlock. The tests write key progress
 * through KeysOfActiveTruck, by winning a level, or straight into the save, then read it back
 * through Journey, GameKeys and the map. Levels are numbered across trucks, while the stored key
 * record counts them within a truck.
 */
using static Brisketvale.Game.Economy.KeysOfActiveTruck;

namespace Brisketvale.Tests;

public class KeysTests
{
    private static KeysOfActiveTruck Record => KeysOfActiveTruck.instance!;

    [Fact]
    public void The_map_collects_the_keys_that_were_won_whichever_level_was_played_last() =>
        InGame(
            Saves.OnMap(14).With(DBKeys.LastPlayedLevel, 3),
            game =>
            {
                // The last played level, 3, belongs to the first truck, so the record has to
                // follow the truck passed in. Levels 11 and 13 are the first and third of truck 2,
                // which is why Item1 holds 1 and 3 with Item2 set to 1, and level 12 stays at 0.
                Record.ActivateLevelKeyOnLevelComplete(2, 11);
                Record.ActivateLevelKeyOnLevelComplete(2, 13);
                Assert.StartsWith(
                    """[{"Item1":1,"Item2":1},{"Item1":2,"Item2":0},{"Item1":3,"Item2":1}""",
                    MyDB.GetStringData(DBKeys.KeysOfLevels)
                );
            },
            game =>
            {
                Assert.Equal([1, 3], MyKeys.Where(key => key.State == KeyState.Collected).Select(key => key.Level));
                Assert.Equal((false, true), (Record.IsKeyAvailableOnLevel(2, 11), Record.IsKeyAvailableOnLevel(2, 12)));
            }
        );

    [Fact]
    public void The_tenth_key_unlocks_the_second_truck() =>
        InGame(
            Saves.OnMap(10).ShortOfKey(10).With(DBKeys.GameTotalCoins, 0),
            game =>
            {
                game.AwaitMap().PlayFromPanel().Win().Wait(8).Tap("Next");
                game.Tap("Tap to open").Wait(1.5).Tap("Claim").Wait(12);
                Assert.Equal((2, 11, 10), (Journey.NewestTruck, Journey.HighestLevel, Journey.Keys));
                // The target runs on across trucks: the 10 keys are kept, and the new goal is the
                // end level of truck 2.
                Assert.Equal(Journey.Trucks.EndLevel(2), Journey.KeysWanted);
                game.Sees("Level 11 - 1").Tap("Close").Wait(1).Sees("Los Angeles").Sees("11").Sees("30");
            }
        );

    [Fact]
    public void After_the_last_truck_counting_rests_until_an_update_adds_one() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var (count, end) = (Journey.TruckCount, Journey.Trucks.TruckLevelLimit);
                Finish(truck: count);
                GameKeys.StartOnNewestTruck();
                GameKeys.CheckNewTruckAdded();
                Assert.Equal((true, end[^1] + 1), (GameKeys.IsAllTruckCompleted(), Journey.HighestLevel));

                // Finishing the truck before the last leaves the save as it would be if a truck
                // had been added since. The check then raises the target from end[^2] to end[^1]
                // and keeps the keys already held.
                Finish(truck: count - 1);
                GameKeys.CheckNewTruckAdded();
                Assert.Equal(
                    (false, end[^2], end[^1]),
                    (GameKeys.IsAllTruckCompleted(), Journey.Keys, Journey.KeysWanted)
                );

                void Finish(int truck)
                {
                    // Trucks count from 1 and the array from 0, so end[truck - 1] is the truck's
                    // own last level. Counter and target are set equal, which means no key is
                    // missing.
                    MyDB.SETDATA(DBKeys.LastTruckUnlocked, truck + 1);
                    MyDB.SETDATA(DBKeys.BoxKeyCounter, end[truck - 1]);
                    MyDB.SETDATA(DBKeys.TotalKeysToCollect, end[truck - 1]);
                }
            }
        );

    [Fact]
    public void A_locked_truck_asks_for_keys_and_leads_to_the_next_one() =>
        InGame(
            Saves.OnMap(7),
            game => game.SettleOnMap().OpenTruckList().TapTruck(2).Wait(1).Click("Find Key").UntilSees("Level 7 - 1")
        );
}
