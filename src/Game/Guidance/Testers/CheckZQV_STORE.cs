namespace Brisketvale.Game;

/// <summary>Tells testers' devices from players': our store app has left its data folder on theirs.</summary>
public static class CheckZQV_STORE
{
    private static readonly string[] AppDataFolders =
    [
        "/storage/self/primary/Android/data/",
        "/storage/sdcard0/Android/data/",
    ];

    public static bool IsTester() => Check_ZQV_Store_Android();

    public static bool Check_ZQV_Store_Android() =>
        AppDataFolders.Any(folder => Services.Device.HasDirectory(folder + Services.Settings.Analytics.StoreAppId));

    public static bool Check_ZQV_Store_iOS() => false;

    public static bool IsEditor() => false;
}
