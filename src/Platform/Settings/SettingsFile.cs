using System.ComponentModel.DataAnnotations;
using Newtonsoft.Json;

namespace Brisketvale.Platform;

/// <summary>Reads the data folder's settings. The file is optional, and so is everything in it.</summary>
public static class SettingsFile
{
    public const string Name = "settings.json";

    internal static GameSettings Read(string directory)
    {
        var path = Path.Combine(directory, Name);
        if (!File.Exists(path))
            return new();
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
        var settings = JsonConvert.DeserializeObject<GameSettings>(json, strict) ?? new();
        foreach (var property in typeof(GameSettings).GetProperties())
            if (property.GetValue(settings) is { } section)
                Validator.ValidateObject(section, new(section), validateAllProperties: true);
        return settings;
    }
}
