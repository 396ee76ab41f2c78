using Brisketvale.Game.Core;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>The game's single entry to ads. Until the provider exists, every request is declined.</summary>
public sealed partial class AdsMaster : Component
{
    public static AdsMaster instance = null!;

    private static readonly List<Action> OnAdPluginInit = [];

    // Remote configuration sets these three.
    public static bool CanShowAppOpenAd { get; set; } = true;
    public static bool CanShowNativeAd { get; set; } = true;
    public static bool CanShowBannerAd { get; set; }

    private static AdsProvider? Provider => AdsProvider.Instance;

    /// <param name="adCall">Told whether the ad is on its way. A request within 0.3 s of another gets no answer.</param>
    public static void ShowRewardedAd(
        IAdRewardProvider adRewardProvider,
        Action<bool>? adCall,
        WatchAdTypes watchAdType
    )
    {
        if (Provider is null)
            adCall?.Invoke(false);
        else
            Provider.WatchAdToGetReward(adRewardProvider, adCall, watchAdType);
    }

    public static bool IsRewardedVideoAdReady() => Provider?.IsRewardedVideoAdReady() == true;

    public static void LoadRewardedAd()
    {
        if (!GameUtilities.CheckIsNotEnoughtMemory())
            Provider?.LoadRewardedAd();
    }

    public static void LoadInterstialAd(string request, Action<bool>? onInterstialAdLoadResult)
    {
        if (Provider is null)
            onInterstialAdLoadResult?.Invoke(false);
        else
            Provider.LoadInterstitialAd(request, onInterstialAdLoadResult);
    }

    public static bool CanShow_InterstitialAd() => Provider?.CanShow_InterstitialAd() == true;

    public static void ShowInterstitialAd(Action? onInterstitialAdCloseAction) =>
        Provider?.ShowInterstitialAd(onInterstitialAdCloseAction);

    public static bool IsAdInitDone() => Provider?.IsInitDone() == true;

    /// <summary>Runs the action when the ad network has started, or at once if it has already.</summary>
    public static void AddAdPluginAction(Action action)
    {
        if (!OnAdPluginInit.Contains(action))
            OnAdPluginInit.Add(action);
        if (IsAdInitDone())
            action();
    }

    public static void RemoveAdPluginAction(Action action) => OnAdPluginInit.Remove(action);

    public static void RaiseAdPluginAction()
    {
        foreach (var action in OnAdPluginInit.ToArray())
            Log.Guard(action);
    }

    protected override void OnCreated()
    {
        if (Singleton.Register(ref instance, this))
        {
            Node.KeepAlive();
            RegisterEvents();
        }
        GameDelegates.onRewardedAdStartToLoad += RewardedAdLoadStartCallback;
    }

    protected override void OnDestroyed() => GameDelegates.onRewardedAdStartToLoad -= RewardedAdLoadStartCallback;
}
