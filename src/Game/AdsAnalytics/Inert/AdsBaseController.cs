namespace Brisketvale.Game.AdsAnalytics;

/// <summary>The base of the per-network ad controllers of an earlier set-up. No scene holds one; ads go through <see cref="AdsMaster"/>.</summary>
public abstract class AdsBaseController : Component
{
    public List<string>? Countries;

    private Action? actionToCallOnReward;
    private bool isPaused;

    public abstract IEnumerator<Wait> Init();

    public abstract bool IsInitDone();

    public virtual bool IsValidCountry(string countryName) => Countries?.Contains(countryName) == true;

    public abstract bool IsRewardedAdBeingLoaded();

    public abstract bool IsIntertitialAdsReady();

    public abstract bool IsRewardedVideoReady();

    public abstract void LoadInitertitialAds();

    public abstract void RequestRewardedVideoAds();

    public virtual void ShowIntertitialAds() { }

    public abstract bool IsAdRunning();

    /// <summary>Keeps the action for the reward.</summary>
    public virtual void ShowRewardVideo(Action watchAdAction) => actionToCallOnReward = watchAdAction;

    public virtual void CallBackAfterCompleteRewardAd() => actionToCallOnReward?.Invoke();

    /// <summary>Pays once the game is back in front, and a moment later.</summary>
    protected IEnumerator<Wait> RewardWhenBack()
    {
        yield return Wait.While(() => isPaused);
        yield return Wait.RealSeconds(0.5f);
        CallBackAfterCompleteRewardAd();
    }

    protected override void OnPause(bool isPaused) => this.isPaused = isPaused;

    protected override void OnFocus(bool hasFocus) => isPaused = !hasFocus;
}
