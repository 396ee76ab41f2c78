using System.CommandLine;
using Microsoft.Data.Sqlite;

namespace Brisketvale.Dev;

/// <summary>
/// Replaces each saved value in turn with garbage, as the game may write it or as a disk may damage it, and fails
/// unless the game mends the damage from the backup and still starts and plays.
/// </summary>
public static class GarbageCommand
{
    private const string Restored = "Save Restored";

    private static readonly string[] Junk = ["-1", "2147483647", "}{\"x\":[", "NaN", " ", "1e99"];

    /// <summary>The players whose values are spoilt: one who has just begun, and one on the map further on.</summary>
    private static readonly (string Name, Save Save, Action<HeadlessGame> Play)[] Players =
    [
        ("new player", Saves.Fresh, game => game.PressPlay().Wait(3)),
        ("player at 12", Saves.AtLevel(12), game => game.PressPlay().Wait(3).ToLevel(11, subLevel: 3).Wait(3)),
    ];

    public static Command Create()
    {
        var command = new Command(
            "garbage",
            "Replace each saved value in turn with garbage, the game's own or a damaged disk's, and fail unless the "
                + "damage is mended from the backup and play still reaches the map or level 1-1."
        );
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        var cases = (
            from player in Players
            let values = ValuesOf(player.Save, player.Play)
            from key in values.Keys.Where(key => !key.StartsWith(NamePrefix, StringComparison.Ordinal))
            from onDisk in new[] { true, false }
            select (player.Name, values, key, onDisk)
        ).ToList();
        var faults = Work.OnEachApart(
            "Spoiling",
            cases,
            each => Spoil(each.values, each.key, each.onDisk) is { } fault ? [$"{each.Name}: {fault}"] : []
        );
        return Work.Report($"{cases.Count} saves spoilt", faults);
    }

    /// <summary>Every stored entry of a player's save, by its stored name, after some play: a text or a number.</summary>
    private static Dictionary<string, object> ValuesOf(Save save, Action<HeadlessGame> play)
    {
        Dictionary<string, object> values = [];
        HeadlessGame.Play(
            save,
            game =>
            {
                play(game);
                values = game.Get(() =>
                {
                    var file = Phone.Platform.Preferences;
                    var found = file.Keys.ToDictionary(key => key, key => ValueOf(file, key)!);
                    foreach (var (stored, plain) in PlainNames().Where(name => found.ContainsKey(name.Stored)))
                        found[NamePrefix + stored] = plain;
                    return found;
                });
            }
        );
        return values;
    }

    /// <summary>
    /// Spoils one value: on the disk, behind the game's back, where the backup must mend it; else as the game would
    /// write a sound but unlikely value, which the game must live with.
    /// </summary>
    /// <returns>Null when the damage was mended and play reached the map or level 1-1.</returns>
    private static string? Spoil(Dictionary<string, object> values, string spoilt, bool onDisk)
    {
        using var cipher = new SaveCipher(new SaveSettings().EncryptionKey);
        var junk = onDisk ? "#garbage#" : cipher.Encrypt(Junk[spoilt.Sum(letter => letter) % Junk.Length]);
        var what = onDisk ? $"{spoilt} damaged on the disk" : $"\"{junk}\" in {spoilt}";
        var folder = Directory.CreateTempSubdirectory("garbage-").FullName;
        try
        {
            using (var platform = Open(folder))
                foreach (
                    var (key, value) in values.Where(value =>
                        !value.Key.StartsWith(NamePrefix, StringComparison.Ordinal)
                    )
                )
                    if (key != spoilt || onDisk)
                        Write(platform.Preferences, key, value);
                    else
                        platform.Preferences.SetString(key, junk);
            if (onDisk && Damage(folder, spoilt, junk, values[spoilt]) is { } unmended)
                return $"{what} ({Name(values, spoilt)}): {unmended}";
            HeadlessGame.PlayOn(
                folder,
                Saves.Fresh,
                game =>
                {
                    // A hidden number that the game wrote as no number is damage too, which the next start finds.
                    if (game.Wait(1).Texts.Contains(Restored) || onDisk)
                        game.Sees(Restored).Click("OK");
                    game.PressPlay();
                    var (scene, level) = game.Get(() =>
                        (Scenes.ActiveName, AlwaysAliveScript.instance.GetCurrentLevel())
                    );
                    if (scene != "LevelScene" && !(scene == "Gameplay" && level == (1, 1)))
                        throw new PlayException($"Play reached {scene} at {level}.");
                    game.Wait(3);
                }
            );
            return null;
        }
        catch (Exception failure)
        {
            return $"{what} ({Name(values, spoilt)}): {failure.Message}";
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Writes garbage over a value in the save as a disk would, and checks, on a copy of the folder, that the backup
    /// gives the value back.
    /// </summary>
    /// <returns>What was wrong with the mend, or null.</returns>
    private static string? Damage(string folder, string spoilt, string junk, object sound)
    {
        using (var file = new SqliteConnection($"Data Source={Path.Join(folder, PreferenceFile.Name)};Pooling=False"))
        {
            file.Open();
            using var write = file.CreateCommand();
            write.CommandText = "UPDATE preferences SET value = $2 WHERE name = $1";
            write.Parameters.AddWithValue("$1", spoilt);
            write.Parameters.AddWithValue("$2", junk);
            write.ExecuteNonQuery();
        }
        var copy = Directory.CreateTempSubdirectory("garbage-mend-").FullName;
        try
        {
            foreach (var name in new[] { PreferenceFile.Name, PreferenceFile.BackupName })
                File.Copy(Path.Join(folder, name), Path.Join(copy, name));
            using var platform = Open(copy);
            var values = platform.Preferences;
            var mended = ValueOf(values, spoilt);
            return (Equals(mended, sound), values.Restoration) switch
            {
                (true, SaveRestoration.FromBackup) => null,
                (true, var told) => $"the backup mended it, but the player would hear \"{told}\"",
                _ => $"the backup's {sound} did not stand in: it read as {mended ?? "nothing"}",
            };
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    private static PlatformServices Open(string folder) =>
        PlatformServices.Open(new(folder, TimeProvider.System) { SavedNumberKeys = DBKeys.All });

    // A text is told from a number by a default that no stored text can be.
    private static readonly string NoText = new('\0', 1);

    /// <summary>The stored text or number, or null when there is none.</summary>
    private static object? ValueOf(IPreferences file, string key) =>
        !file.HasKey(key) ? null
        : file.GetString(key, NoText) is var text && !ReferenceEquals(text, NoText) ? text
        : file.GetLong(key);

    private static void Write(IPreferences file, string key, object value)
    {
        if (value is string text)
            file.SetString(key, text);
        else
            file.SetInt(key, (int)(long)value);
    }

    private static string Name(Dictionary<string, object> values, string stored) =>
        values.GetValueOrDefault(NamePrefix + stored, stored) as string ?? stored;

    private const string NamePrefix = "name of ";

    /// <summary>The stored names are hashed, so the plain ones come from trying every key that the game names.</summary>
    private static IEnumerable<(string Stored, string Plain)> PlainNames()
    {
        var salts = Services.Settings.Save;
        var keys = typeof(DBKeys)
            .GetFields()
            .Concat(typeof(TutorialKeys).GetFields())
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!)
            .Concat(TruckTable.All.Select(truck => GameDataSave.LevelKey + truck.Levels.TruckNo))
            .Concat(TruckTable.All.Select(truck => GameDataSave.UpgradeKey + truck.Levels.TruckNo));
        foreach (var key in keys.Distinct())
        foreach (
            var (type, salt) in new[]
            {
                ("text", salts.StringSalt),
                ("int", salts.IntSalt),
                ("float", salts.FloatSalt),
                ("bool", salts.BoolSalt),
            }
        )
            yield return (Cryptor.Hash(salt + key), $"{type} {key}");
    }
}
