/*
 * Passes events on to Services.EventAnalytics or holds them back, depending on the tester check,
 * the app version and auto-completed play. OnCreated publishes the instance that ByteBrewEvents
 * looks up; OnStart settles isZQVDevice and initializes the service. Ordinary events, tester-only
 * events and ad impressions each follow a rule of their own.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Level;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>Decides which events reach the analytics service: testers' play must not count as players'.</summary>
public sealed class ByteBrewHandler : Component
{
    private const int DotsInTestVersion = 3;

    public static ByteBrewHandler instance = null!;

    /// <summary>A tester's device that runs a release version.</summary>
    public bool isZQVDevice { get; private set; }

    private bool IsSilenced => isZQVDevice || GameCompleteManager.IsAutoCompleted;

    public void ByteBrewCustomEventWithParameters(string eventName, Dictionary<string, string> parameters)
    {
        // Testers see the event as a debug message even when it is then silenced.
        if (CheckZQV_STORE.IsTester())
            ShowToTester(eventName, parameters);
        if (!IsSilenced)
            Services.EventAnalytics.SendEvent(eventName, parameters);
    }

    public void ByteBrewCustomEventOnlyTestUserWithParameters(string eventName, Dictionary<string, string> parameters)
    {
        if (!CheckZQV_STORE.IsTester())
            return;
        ShowToTester(eventName, parameters);
        Services.EventAnalytics.SendEvent(eventName, parameters);
    }

    public void WatchAdTrackEvent(AdType adType, string adButton, string adUnitId, string adProvider)
    {
        // Stricter than for ordinary events: a tester's impressions are dropped on a test version
        // too.
        if (!IsSilenced && !CheckZQV_STORE.IsTester())
            Services.EventAnalytics.SendAdImpression(adType.ToString(), adButton, adUnitId, adProvider);
    }

    protected override void OnCreated() => Singleton.KeepAlive(ref instance, this);

    protected override void OnStart()
    {
        isZQVDevice = CheckZQV_STORE.IsTester() && Services.Device.AppVersion.Count('.') < DotsInTestVersion;
        Services.EventAnalytics.Initialize();
    }

    private static void ShowToTester(string eventName, Dictionary<string, string> parameters) =>
        DebugClass.DebugNormalMessage($"{eventName} {SafeParsing.SafeWriteJson(parameters)}");
}
