/*
 * Switches a button between its loading look and its ad look as the state of the rewarded ad
 * changes. While enabled it listens to two events, whose flags have opposite senses, and both end
 * in Look.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>A watch-ad button that looks busy while no rewarded ad is ready.</summary>
public sealed class RewardedAdLoadController : Component
{
    public Node? LoadingObject;
    public Node? AdObject;

    private bool IsRegister;

    public bool IsAlreadyLoaded { get; private set; }

    public void CheckAdCallback(bool IsLoaded) => Look(IsAlreadyLoaded = IsLoaded);

    public void OnStartToLoad(bool IsLoadingActivate) => Look(IsAlreadyLoaded = !IsLoadingActivate);

    protected override void OnEnabled()
    {
        if (IsRegister)
            return;
        GameDelegates.onRewardedAdLoaded += CheckAdCallback;
        GameDelegates.onRewardedAdStartToLoad += OnStartToLoad;
        // The events tell only of changes, so the present state is asked for once; it may have
        // changed while the button was disabled.
        CheckAdCallback(AdsMaster.IsRewardedVideoAdReady());
        IsRegister = true;
    }

    protected override void OnDisabled() => UnRegister();

    private void UnRegister()
    {
        if (!IsRegister)
            return;
        GameDelegates.onRewardedAdLoaded -= CheckAdCallback;
        GameDelegates.onRewardedAdStartToLoad -= OnStartToLoad;
        IsRegister = false;
    }

    private void Look(bool isReady)
    {
        // Either node may be unset; the other still switches.
        LoadingObject?.Active = !isReady;
        AdObject?.Active = isReady;
    }
}
