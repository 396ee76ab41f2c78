namespace Brisketvale.Game;

/// <summary>The game's outside links, for the running platform. One that is not set is blank.</summary>
public static class ExtentionMethods
{
    public static string GetRateUsLink => IsIos ? Links.StorePageIos : Links.StorePageAndroid;
    public static string MoreApps => IsIos ? Links.MoreAppsIos : Links.MoreAppsAndroid;
    public static string discordLink => Links.Community;
    public static string TermsOfService => Links.TermsOfService;
    public static string PrivacyPolicy => Links.PrivacyPolicy;
    public static string YouTube => Links.YouTube;
    public static string Twitter => Links.Twitter;
    public static string Instagram => Links.Instagram;
    public static string Facebook => Links.Facebook;

    private static LinkSettings Links => Services.Settings.Links;
    private static bool IsIos => Services.Device.Platform == DevicePlatform.IOS;
}
