using System.ComponentModel.DataAnnotations;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Platform;

/// <summary>Reads the data folder's settings. The file is optional, and so is everything in it.</summary>
public static class SettingsFile
{
    public const string Name = "settings.json";

    internal static GameSettings Read(string directory)
    {
        var path = Path.Combine(directory, Name);
        if (Directory.Exists(path))
            throw new StartupException(
                $"Brisketvale cannot use the settings file {path}, as it is a folder. Put a settings file in its place, or remove it to play with the defaults."
            );
        var settings = File.Exists(path) ? ReadFile(path) : new();
        settings.Database.CheckFile(directory);
        return settings;
    }

    private static GameSettings ReadFile(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception failure) when (failure is JsonException or ValidationException || StorageFailure.Is(failure))
        {
            throw new StartupException(
                $"Brisketvale cannot use the settings file {path}. Correct it, or remove it to play with the defaults. ({failure.Message})",
                failure
            );
        }
    }

    private static GameSettings Parse(string json)
    {
        var strict = new JsonSerializerSettings
        {
            // A misspelt name must not pass for a setting that took effect.
            MissingMemberHandling = MissingMemberHandling.Error,
            NullValueHandling = NullValueHandling.Ignore,
            ObjectCreationHandling = ObjectCreationHandling.Replace,
            DateParseHandling = DateParseHandling.None,
        };
        RefuseNulls(JToken.Parse(json), typeof(GameSettings), "");
        var settings = JsonConvert.DeserializeObject<GameSettings>(json, strict) ?? new();
        foreach (var property in typeof(GameSettings).GetProperties())
            if (property.GetValue(settings) is { } section)
                Validator.ValidateObject(section, new(section), validateAllProperties: true);
        return settings;
    }

    /// <summary>A null where a value cannot be absent would otherwise pass, unseen, for the default.</summary>
    private static void RefuseNulls(JToken token, Type type, string path)
    {
        if (token is not JObject entries)
            return;
        var nullability = new NullabilityInfoContext();
        foreach (var entry in entries.Properties())
        {
            var property = type.GetProperty(
                entry.Name,
                BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase
            );
            var name = path.Length == 0 ? entry.Name : $"{path}.{entry.Name}";
            if (property is null)
                continue;
            if (
                entry.Value.Type == JTokenType.Null
                && nullability.Create(property).WriteState != NullabilityState.Nullable
            )
                throw new ValidationException($"{name} is null: give it a value, or leave it out for the default.");
            if (property.PropertyType.Namespace == typeof(GameSettings).Namespace)
                RefuseNulls(entry.Value, property.PropertyType, name);
        }
    }
}
