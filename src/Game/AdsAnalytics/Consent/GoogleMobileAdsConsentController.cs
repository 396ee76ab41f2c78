/*
 * Runs StartAds once on start: it waits for the player's country, gathers consent where needed,
 * and only then initializes the ad provider. Separately, Firebase's start-up calls Init. Either
 * may finish first, so both set their flag and call ReportConsentIfDue, and the later one sends
 * the consent to analytics.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>Starts advertising, after asking for the player's consent once for each installation.</summary>
public sealed class GoogleMobileAdsConsentController : Component
{
    public const string ConsentFormOpenOnce = "ConsentFormOpenOnce";

    private const float CountryPatience = 10;
    private const float ConsentDelay = 0.2f;

    public static GoogleMobileAdsConsentController instance = null!;

    private bool ConsentIsGiven;
    private bool FirebaseInitialize;
    private bool ConsentEventSent;

    public static bool IsCountryFound { get; set; }
    public static bool CanRequestAds => Services.AdConsent.CanRequestAds;

    public static void ResetConsentInformation() => Services.AdConsent.Reset();

    protected override void OnCreated() => Singleton.KeepAlive(ref instance, this);

    protected override void OnEnabled() => FirebaseCommonInitilizer.AddFirebaseInitAction(Init);

    protected override void OnDisabled() => FirebaseCommonInitilizer.RemoveFirebaseInitAction(Init);

    protected override void OnStart() => StartAds().Forget();

    /// <summary>Whatever goes wrong, the player is not asked again, and ads still start.</summary>
    private static async Task GatherConsent()
    {
        try
        {
            await Services.AdConsent.UpdateAsync();
            // Set before the forms open, so that it stands however they end; the catch sets it for
            // an update that failed.
            Services.Preferences.SetInt(ConsentFormOpenOnce, 1);
            // The update may already allow ads, and then the required form is skipped.
            if (!CanRequestAds)
                await Services.AdConsent.ShowFormIfRequiredAsync();
            await Services.AdConsent.ShowPrivacyOptionsAsync();
        }
        catch (ServiceException failure)
        {
            Services.Preferences.SetInt(ConsentFormOpenOnce, 1);
            DebugClass.DebugErrorMessage("Show Consent Form Error : " + failure.Message);
        }
    }

    private async Task StartAds()
    {
        var deadline = Time.Real + CountryPatience;
        // Goes on as soon as the country is both found and saved, or after ten real seconds
        // without it, so a failed lookup only delays the ads.
        await Delay.For(Wait.Until(() => (IsCountryFound && SPrefs.HasKey(DBKeys.Country)) || Time.Real >= deadline));
        var provider = new AdsProvider();
        await Delay.Seconds(ConsentDelay);
        // Other platforms, and Android devices that hold the key, go straight to initialization.
        if (Services.Device.Platform == DevicePlatform.Android && !Services.Preferences.HasKey(ConsentFormOpenOnce))
            await GatherConsent();
        provider.MobileAdsInitialize();
        ConsentIsGiven = true;
        ReportConsentIfDue();
    }

    private void Init()
    {
        FirebaseInitialize = true;
        ReportConsentIfDue();
    }

    private void ReportConsentIfDue()
    {
        // Needs both flags, and the third keeps a repeated call from sending the consent twice.
        if (!FirebaseInitialize || !ConsentIsGiven || ConsentEventSent)
            return;
        ConsentEventSent = true;
        Services.AppAnalytics.IsCollectionEnabled = true;
        // Each consent kind gets the same value, CanRequestAds as it stands now, which is why this
        // waits until the consent step is over.
        Services.AppAnalytics.SetConsent(Enums.Values<ConsentKind>().ToDictionary(kind => kind, _ => CanRequestAds));
    }
}
