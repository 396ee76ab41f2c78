/*
 * Chooses the content host's base address for each platform by whether the player is a tester, and
 * works it out anew on each call. A platform's address that is blank in the settings is replaced
 * by the content host's own folder address.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;

namespace Brisketvale.Game.Content;

/// <summary>The content host's base addresses, each ending in a slash. Testers have a pair of their own.</summary>
public static class AssetBundleLink
{
    private static string androidUrl => OrHostFolder(Settings.AndroidUrl);
    private static string iOSUrl => OrHostFolder(Settings.IosUrl);
    private static string LocalAndroidUrl => OrHostFolder(Settings.LocalAndroidUrl);
    private static string LocaliOSUrl => OrHostFolder(Settings.LocalIosUrl);
    private static ContentHostSettings Settings => Services.Settings.ContentHost;

    public static string GetAndroidBundleLink() => CheckZQV_STORE.IsTester() ? LocalAndroidUrl : androidUrl;

    public static string GetiOSBundleLink() => CheckZQV_STORE.IsTester() ? LocaliOSUrl : iOSUrl;

    private static string OrHostFolder(string address) => address == "" ? Services.ContentHost.FolderAddress : address;
}
