using Brisketvale.Game.Core;

namespace Brisketvale.Game.Guidance;

/// <summary>Tells testers' devices from players': our store app has left its data folder on theirs.</summary>
public static class CheckZQV_STORE
{
    private static readonly string[] AppDataFolders =
    [
        "/storage/self/primary/Android/data/",
        "/storage/sdcard0/Android/data/",
    ];

    public static bool IsTester() => Check_ZQV_Store_Android();

    // Every analytics event asks, twice: the paths are made once, so that asking makes no garbage.
    private static (string? App, string[] Paths) storeFolders = (null, []);

    public static bool Check_ZQV_Store_Android()
    {
        var app = Services.Settings.Analytics.StoreAppId;
        if (storeFolders.App != app)
            storeFolders = (app, PathsOf(app));
        foreach (var path in storeFolders.Paths)
            if (Services.Device.HasDirectory(path))
                return true;
        return false;
    }

    // Apart from the check, so that its closure over the app is made only when the paths are.
    private static string[] PathsOf(string app) => [.. AppDataFolders.Select(folder => folder + app)];

    public static bool Check_ZQV_Store_iOS() => false;

    public static bool IsEditor() => false;
}
