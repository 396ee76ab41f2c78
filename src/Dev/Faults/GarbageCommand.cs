using System.CommandLine;

namespace Brisketvale.Dev;

/// <summary>Replaces each saved value in turn with garbage, and fails unless the game still starts and plays.</summary>
public static class GarbageCommand
{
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
            "Replace each saved value in turn with garbage, and fail unless play still reaches the map or level 1-1."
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
            from enciphered in new[] { false, true }
            select (player.Name, values, key, enciphered)
        ).ToList();
        var faults = Work.OnEachApart(
            "Spoiling",
            cases,
            each => Spoil(each.values, each.key, each.enciphered) is { } fault ? [$"{each.Name}: {fault}"] : []
        );
        return Work.Report($"{cases.Count} saves spoilt", faults);
    }

    /// <summary>Every stored entry of a player's save, by its stored name, after some play.</summary>
    private static Dictionary<string, string> ValuesOf(Save save, Action<HeadlessGame> play)
    {
        Dictionary<string, string> values = [];
        HeadlessGame.Play(
            save,
            game =>
            {
                play(game);
                values = game.Get(() =>
                {
                    var file = Phone.Platform.Preferences;
                    var found = file.Keys.ToDictionary(key => key, key => file.GetString(key, $"{file.GetLong(key)}"));
                    foreach (var (stored, plain) in PlainNames().Where(name => found.ContainsKey(name.Stored)))
                        found[NamePrefix + stored] = plain;
                    return found;
                });
            }
        );
        return values;
    }

    /// <returns>Null when the game started and play reached the map or level 1-1.</returns>
    private static string? Spoil(Dictionary<string, string> values, string spoilt, bool enciphered)
    {
        var junk = enciphered ? Junk[spoilt.Sum(letter => letter) % Junk.Length] : "";
        var save = Saves.Fresh.Before(() =>
        {
            var file = Phone.Platform.Preferences;
            foreach (
                var (key, value) in values.Where(value => !value.Key.StartsWith(NamePrefix, StringComparison.Ordinal))
            )
                file.SetString(
                    key,
                    key != spoilt ? value
                        : enciphered ? Cryptor.Encrypt(junk)
                        : "#garbage#"
                );
        });
        var what = enciphered ? $"\"{junk}\" in {spoilt}" : $"undecipherable {spoilt}";
        try
        {
            HeadlessGame.Play(
                save,
                game =>
                {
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
    }

    private static string Name(Dictionary<string, string> values, string stored) =>
        values.GetValueOrDefault(NamePrefix + stored, stored);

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
