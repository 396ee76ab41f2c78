namespace Brisketvale.Dev;

public static partial class Saves
{
    /// <summary>Puts the store app's folder on the device.</summary>
    public static Save AsTester(this Save save) =>
        save.Before(() =>
            Directory.CreateDirectory(
                Phone.Platform.Folder.PathOf($"storage/sdcard0/Android/data/{Services.Settings.Analytics.StoreAppId}")
            )
        );
}
