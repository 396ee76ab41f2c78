/*
 * Forwards each property to one PlatformServices object kept in a static field. The field starts
 * as null, so Use must run before any property is read, or the read throws a
 * NullReferenceException. Nothing taken from that object is kept here, so a further call of Use
 * changes what later reads return.
 */
namespace Brisketvale.Game.Core;

/// <summary>The game's way to everything outside it.</summary>
public static class Services
{
    private static PlatformServices platform = null!;

    public static IPreferences Preferences => platform.Preferences;
    public static GameSettings Settings => platform.Settings;
    public static IAdNetwork Ads => platform.Ads;
    public static IAdConsent AdConsent => platform.AdConsent;
    public static IDevice Device => platform.Device;
    /// <summary>
    /// Builds a new value from Device at each read, so code that reads it often can keep the result
    /// in a local.
    /// </summary>
    public static Regions Regions => new(Device);
    public static IDocumentDatabase Database => platform.Documents;
    public static ISignInProvider SignIn => platform.SignIn;
    /// <summary>
    /// EventAnalytics and AppAnalytics both read platform.Analytics, which therefore has to
    /// implement the two interfaces.
    /// </summary>
    public static IEventAnalytics EventAnalytics => platform.Analytics;
    public static IAppAnalytics AppAnalytics => platform.Analytics;
    public static ICrashReporter CrashReporter => platform.CrashReporter;
    public static IRemoteConfig RemoteConfig => platform.RemoteConfig;
    public static IBundleCache Bundles => platform.Bundles;
    public static IContentHost ContentHost => platform.ContentHost;
    public static ISpreadsheets Spreadsheets => platform.Spreadsheets;
    public static IPurchases Purchases => platform.Purchases;
    public static INotifications Notifications => platform.Notifications;
    public static ILauncherShortcuts Shortcuts => platform.Shortcuts;
    public static IStoreReview Review => platform.Review;
    public static IAppUpdates Updates => platform.Updates;
    public static IShareSheet Share => platform.Share;
    public static IPushMessages PushMessages => platform.PushMessages;

    /// <summary>The host calls this once, before any other game code runs.</summary>
    public static void Use(PlatformServices services) => platform = services;
}
