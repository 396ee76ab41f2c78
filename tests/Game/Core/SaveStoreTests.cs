using System.Globalization;
using Microsoft.Data.Sqlite;
using static Brisketvale.Dev.LevelVerbs;
using static Brisketvale.Tests.SaveAsserts;

namespace Brisketvale.Tests;

public class SaveStoreTests
{
    [Fact]
    public void A_first_start_writes_the_defaults_in_the_stored_format_and_a_restart_keeps_changes() =>
        InGame(
            Saves.Bare,
            game =>
            {
                Assert.True(MyDB.isFreshUser);
                AssertNewPlayer();
                var file = Phone.Platform.Preferences;
                Assert.All(file.Keys, name => Assert.Matches("^[0-9a-f]{40}$", name));
                // Worked out with sha1sum and openssl from the default key and salt.
                Assert.Equal("T6E4c+SKfgjKqrIXZAtceg==", file.GetString("ca41d4df7d087ad244be19aa036c8dc4fd0c72b9"));

                MyDB.SaveRewardData(RewardType.Coin, -30);
                CultureInfo.CurrentCulture = new("de-DE");
                MyDB.SETDATA(DBKeys.MusicVolume, 0.25f, GetTypeClass.FloatType);
                CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            },
            game =>
            {
                Assert.False(MyDB.isFreshUser);
                Assert.Equal(770, MyDB.GetRewardData(RewardType.Coin));
                Assert.Equal(0.25f, MyDB.GetFloatData(DBKeys.MusicVolume));
            }
        );

    [Fact]
    public void A_key_holds_one_value_of_each_type_and_damaged_values_read_as_defaults() =>
        InGame(
            Saves.Bare,
            game =>
            {
                SPrefs.SetString("k", "é");
                SPrefs.SetString("k", "");
                Assert.Equal(7, SPrefs.GetInt("k", 7));
                SPrefs.SetInt("k", -5);
                SPrefs.SetBool("k", false);
                Assert.Equal(("é", -5, false), (SPrefs.GetString("k"), SPrefs.GetInt("k"), SPrefs.GetBool("k", true)));

                var file = Phone.Platform.Preferences;
                foreach (var damage in new[] { "not base64", "AAAA", "AAAAAAAAAAAAAAAAAAAAAA==" })
                {
                    file.Keys.ToList().ForEach(name => file.SetString(name, damage));
                    Assert.Equal(
                        ("", 7, true),
                        (SPrefs.GetString("k", "d"), SPrefs.GetInt("k", 7), SPrefs.GetBool("k", true))
                    );
                }

                SPrefs.DeleteKey("k");
                Assert.False(SPrefs.HasKey("k"));
                SPrefs.SetInt("k", -5);
                Assert.Equal(-5, SPrefs.GetInt("k"));
            }
        );

    [Fact]
    public void Coins_damaged_on_the_disk_come_back_from_the_backup_which_stays_as_it_was() =>
        Play(
            Saves.AtLevel(3),
            game =>
            {
                game.Run(() => MyDB.SaveRewardData(RewardType.Coin, 123));
                var coins = game.Get(() => MyDB.GetRewardData(RewardType.Coin));
                var name = SaveCipher.Hash(new SaveSettings().IntSalt + DBKeys.GameTotalCoins);
                byte[] backup = [];
                using var cipher = new SaveCipher(new SaveSettings().EncryptionKey);
                // One bit that the disk lost, a bare integer, an empty text, and sound ciphertexts of no int.
                Func<string, object>[] damages =
                [
                    stored => stored[..5] + (char)(stored[5] ^ 1) + stored[6..],
                    _ => 900,
                    _ => "",
                    _ => cipher.Encrypt("abc"),
                    _ => cipher.Encrypt("99999999999"),
                ];
                foreach (var damage in damages)
                {
                    game.Restart(whileClosed: folder =>
                    {
                        backup = backup is []
                            ? File.ReadAllBytes(Path.Join(folder, PreferenceFile.BackupName))
                            : backup;
                        using var file = new SqliteConnection(
                            $"Data Source={Path.Join(folder, PreferenceFile.Name)};Pooling=False"
                        );
                        file.Open();
                        using var read = file.CreateCommand();
                        read.CommandText = "SELECT value FROM preferences WHERE name = $1";
                        read.Parameters.AddWithValue("$1", name);
                        using var write = file.CreateCommand();
                        write.CommandText = "UPDATE preferences SET value = $2 WHERE name = $1";
                        write.Parameters.AddWithValue("$1", name);
                        write.Parameters.AddWithValue("$2", damage((string)read.ExecuteScalar()!));
                        write.ExecuteNonQuery();
                    });
                    Assert.Equal(coins, game.Get(() => MyDB.GetRewardData(RewardType.Coin)));
                    Assert.Equal(backup, File.ReadAllBytes(Path.Join(game.DataFolder, PreferenceFile.BackupName)));
                }
                game.Restart();
                Assert.Contains(
                    $"The saved value {name} was damaged",
                    File.ReadAllText(Path.Join(game.DataFolder, "log.txt"))
                );
            }
        );

    [Fact]
    public void A_save_cut_off_after_a_kill_comes_back_from_a_backup_close_behind_the_win_and_the_player_is_told() =>
        Play(
            Before(1),
            game =>
            {
                static (int, int, int) Progress() =>
                    (
                        MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked),
                        MyDB.GetRewardData(RewardType.Coin),
                        MyDB.GetRewardData(RewardType.Diamond)
                    );
                var before = game.Get(Progress);
                game.OpenLevel(1).Wait(2).Win().Wait(6);
                var won = game.Get(Progress);
                Assert.NotEqual(before, won);
                // The game stands still, and its save and the backup behind it reach the disk.
                Thread.Sleep(TimeSpan.FromSeconds(1));
                game.Kill(whileClosed: folder => File.WriteAllBytes(Path.Join(folder, PreferenceFile.Name), []));
                Assert.Equal(won, game.Get(Progress));
                game.Wait(1).Sees("Save Restored").Click("OK").Wait(1).DoesNotSee("Save Restored");
            }
        );

    [Fact]
    public void With_the_save_and_its_backup_damaged_the_player_hears_of_it_as_the_new_game_begins() =>
        Play(
            Saves.Fresh,
            game =>
            {
                game.Restart(whileClosed: folder =>
                {
                    foreach (var file in new[] { PreferenceFile.Name, PreferenceFile.BackupName })
                        File.WriteAllText(Path.Join(folder, file), "garbage");
                });
                Assert.True(game.Get(() => MyDB.isFreshUser));
                game.Wait(1).Sees("Save Lost").Click("OK").Wait(1).DoesNotSee("Save Lost");
                game.Restart();
                game.Wait(1).DoesNotSee("Save Lost");
            }
        );

    [Fact]
    public void Grants_and_spends_keep_the_ledger_and_an_overdraft_resets_a_currency() =>
        InGame(
            Saves.Bare,
            game =>
            {
                MyDB.SaveRewardData(RewardType.Coin, 100);
                MyDB.SaveRewardData(RewardType.Coin, -900);
                AssertSaved(
                    ("GameTotalCoins", 0),
                    ("GameTotalCoinsOfflinePrefix", 800),
                    ("Coin_Earn", 100),
                    ("CoinSP_BS_New", 900)
                );

                MyDB.DeleteSP_Entries();
                MyDB.SaveRewardData(RewardType.Coin, -1);
                AssertSaved(
                    ("GameTotalCoins", 1000),
                    ("GameTotalCoinsOfflinePrefix", 0),
                    ("Coin_Spend", 901),
                    ("CoinSP_BS_New", 1),
                    ("CoinBalance", 1000)
                );

                MyDB.SaveRewardData(RewardType.Diamond, int.MaxValue);
                MyDB.SaveRewardData(RewardType.NoBurn, -2);
                AssertSaved(("GameTotalDiamonds", MyDB.MostOfAStock), ("NoBurnBoosterStorage", -2));

                var entries = Phone.Platform.Preferences.Keys.Count;
                MyDB.SaveRewardData(RewardType.Spoon, 5);
                Assert.Equal(entries, Phone.Platform.Preferences.Keys.Count);
            }
        );

    [Fact]
    public void Every_integer_write_is_announced() =>
        InGame(
            Saves.Bare,
            game =>
            {
                List<(bool, int, string)> heard = [];
                MyDB.OnGameBalanceChanceEvent += (rises, by, key) => heard.Add((rises, by, key));
                MyDB.SETDATA("k", 10);
                MyDB.SETDATA("k", 10.5f);
                MyDB.SETDATA("k", RewardType.InstaServe);
                Assert.Equal([(true, 10, "k"), (false, 0, "k"), (false, 7, "k")], heard);
            }
        );

    [Fact]
    public void Minutes_extend_a_running_timer_across_a_restart_and_restart_an_expired_one() =>
        InGame(
            Saves.Bare,
            game =>
            {
                MyDB.SaveRewardData(RewardType.NoBurnInfinite, 10);
                MyDB.SaveRewardData(RewardType.NoBurnInfinite, 30);
            },
            game =>
            {
                Phone.Clock.Utc = Saves.Launch.AddMinutes(40).AddSeconds(-1);
                Assert.False(MyDB.IsTimerExpired("NoburnTimer"));
                Phone.Clock.Utc = Saves.Launch.AddMinutes(40);
                Assert.True(MyDB.IsTimerExpired("NoburnTimer"));

                Phone.Clock.Utc = Saves.Launch.AddHours(5);
                MyDB.SaveRewardData(RewardType.NoBurnInfinite, 30);
                Assert.Equal("03/05/2027 19:30:00", MyDB.GetStringData("NoburnTimer"));
            }
        );

    [Fact]
    public void Deleting_user_data_makes_a_new_player_even_when_a_listener_throws() =>
        InGame(
            Saves.Bare.Before(() =>
                GameDelegates.deleteUserDataInvoke += () => throw new InvalidOperationException("broken")
            ),
            game =>
            {
                var save = GameDataSave.instance;
                game.Wait(1);
                MyDB.SaveRewardData(RewardType.Coin, 5);
                MyDB.SETDATA(DBKeys.LastTruckUnlocked, 2);
                save.SaveLevel(1);
                var item = ItemTable.Load(1)[0].ItemID;
                save.SaveItemUpgrade(1, item);

                GameDelegates.RaiseOnDeleteUserDataInvoke();
                game.Wait(1);
                AssertNewPlayer();
                Assert.Equal(
                    (true, 0, 0),
                    (save.IsAllDataLoaded, save.GetTruckData(1)!.GetLevelStatus(1), save.GetItemStatus(1, item))
                );
                game.ExpectError("broken");
            }
        );

    [Fact]
    public void Leaderboard_scores_start_over_with_their_day_and_week() =>
        InGame(
            Saves.Bare.OnDeviceTime(),
            game =>
            {
                // From a Friday: twice that day, then Sunday, then Monday.
                foreach (var (day, daily, weekly) in new[] { (0, 1, 1), (0, 2, 2), (2, 1, 3), (3, 1, 1), (3, 2, 2) })
                {
                    Phone.Clock.Utc = Saves.Launch.AddDays(day);
                    DBKeys.IncreaseDailyLeaderBoardScore();
                    DBKeys.IncreaseWeeklyLeaderBoardScore();
                    AssertSaved(("DailyLeaderBoardScore", daily), ("WeeklyLeaderBoardScore", weekly));
                }
            }
        );

    [Fact]
    public void Only_one_version_wants_downloaded_trucks_afresh() =>
        InGame(
            Saves.Bare,
            game =>
            {
                Assert.True(DBKeys.IsNewTruck_Bundle_Download_OnCurrentVersion(7));
                Phone.Platform.Device.AppVersion = "1.9.1";
                DBKeys.SetNewTruck_Bundle_Download_OnCurrentVersion(7);
                Assert.Equal(
                    [true, false, true],
                    Enumerable.Range(5, 3).Select(DBKeys.IsNewTruck_Bundle_Download_OnCurrentVersion)
                );
            }
        );
}
