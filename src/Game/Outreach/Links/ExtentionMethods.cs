/*
 * Gives callers the right outside link for the device, without their asking which platform it is.
 * Each platform-neutral property picks one of a pair, and the pair reads the link settings.
 * Nothing is stored here, so each read goes through to the settings and device services, which
 * must be ready by then.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Outreach;

/// <summary>
/// The game's outside links, each pair for Android and iOS. Only the store page and the developer page differ by
/// store; the rest are one link on both. One that is not set is blank.
/// </summary>
public static class ExtentionMethods
{
    public static string ANDROID_URL => Links.StorePageAndroid;
    public static string IOS_URL => Links.StorePageIos;
    public static string MoreAppsLink_Android => Links.MoreAppsAndroid;
    public static string MoreAppsLink_iOS => Links.MoreAppsIos;
    /// <summary>
    /// Both halves of this pair read the same setting, so changing it changes the link on both
    /// platforms.
    /// </summary>
    public static string TermsOfServiceLink_Android => Links.TermsOfService;
    public static string TermsOfServiceLink_iOS => Links.TermsOfService;
    public static string PrivacyPolicy_Android => Links.PrivacyPolicy;
    public static string PrivacyPolicy_iOS => Links.PrivacyPolicy;
    public static string YouTubeLink_Android => Links.YouTube;
    public static string YouTubeLink_iOS => Links.YouTube;
    public static string TwitterLink_Android => Links.Twitter;
    public static string TwitterLink_iOS => Links.Twitter;
    public static string InstagramLink_Android => Links.Instagram;
    public static string InstagramLink_iOS => Links.Instagram;
    public static string FaceBookLink_Android => Links.Facebook;
    public static string FaceBookLink_iOS => Links.Facebook;

    /// <summary>
    /// Has no pair and no platform check, since a single setting serves every device.
    /// </summary>
    public static string discordLink => Links.Community;

    /// <summary>
    /// On iOS this goes through IOS_URL to the StorePageIos setting, and on any other platform
    /// through ANDROID_URL to StorePageAndroid.
    /// </summary>
    public static string GetRateUsLink => IsIos ? IOS_URL : ANDROID_URL;
    public static string MoreApps => IsIos ? MoreAppsLink_iOS : MoreAppsLink_Android;
    public static string TermsOfService => IsIos ? TermsOfServiceLink_iOS : TermsOfServiceLink_Android;
    public static string PrivacyPolicy => IsIos ? PrivacyPolicy_iOS : PrivacyPolicy_Android;
    public static string YouTube => IsIos ? YouTubeLink_iOS : YouTubeLink_Android;
    public static string Twitter => IsIos ? TwitterLink_iOS : TwitterLink_Android;
    public static string Instagram => IsIos ? InstagramLink_iOS : InstagramLink_Android;
    public static string Facebook => IsIos ? FaceBookLink_iOS : FaceBookLink_Android;

    private static LinkSettings Links => Services.Settings.Links;
    /// <summary>
    /// Only iOS is tested for, so a platform that is neither iOS nor Android gets the Android
    /// links.
    /// </summary>
    private static bool IsIos => Services.Device.Platform == DevicePlatform.IOS;
}
