using Brisketvale.Game.Core;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>Shows the app-open ad once during start-up, which waits for it to close.</summary>
public sealed class AppOpenShowOnStart : Component
{
    private const float CheckInterval = 0.5f;
    private const float ShowDelay = 5;

    public static AppOpenShowOnStart? Instance
    {
        get => field.OrNull();
        private set;
    }

    public bool waitForAppOpen { get; private set; }

    protected override void OnCreated() => Instance ??= this;

    protected override void OnStart() => StartRoutine(ShowWhenLoaded());

    private IEnumerator<Wait> ShowWhenLoaded()
    {
        waitForAppOpen = true;
        var deadline = Time.Real + GameUtilities.StartAdsWaitTime;
        while (IsWanted() && GameUtilities.StartAppOpenAdStatus == AdsProvider.StatusPending)
            yield return Wait.Seconds(CheckInterval);

        if (IsWanted() && AdsProvider.Instance is { } provider && provider.IsAppOpenAdReady())
        {
            yield return Wait.RealSeconds(ShowDelay);
            provider.ShowAppOpenAd();
            // Waiting for its close instead would never end if the ad were refused or failed to show.
            yield return Wait.While(() => provider.IsAppOpenAdUp);
        }
        waitForAppOpen = false;

        bool IsWanted() => GameUtilities.CanShowAppOpenStartAd && Time.Real <= deadline;
    }
}
