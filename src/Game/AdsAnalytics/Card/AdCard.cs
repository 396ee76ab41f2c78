/*
 * Polls the ad service each frame: an ad found on screen is opened, counted down over real seconds
 * and then left for the player to close. Close only tells the ad; the card leaves when the service
 * no longer shows that ad, whatever ended it. IsUp outlasts the ad until the screen is given back,
 * and no new ad opens before then.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>Draws the network's full-screen ad: a truck, a tip and a countdown. Game time stands still behind it.</summary>
public sealed partial class AdCard : Component
{
    private const float Length = 5;
    private const float FadeTime = 0.25f;

    // It goes on catching taps until the reward has arrived, so that nobody can leave the screen that pays.
    private const float LingerTime = AdsProvider.RewardDelay + 0.1f;

    private FullScreenAd? ad;
    private float openedAt;
    private bool isWatched;
    private int adsShown;

    public static bool IsUp { get; private set; }

    private bool IsRewarded => ad?.Format == AdFormat.Rewarded;

    protected override void OnUpdate()
    {
        // The order matters: an ad that has gone is left before its countdown or the back button
        // is looked at. Back works only once the countdown is over.
        if (ad is null)
        {
            if (!IsUp && Services.Ads.OnScreen is { } next)
                Open(next);
        }
        else if (ad != Services.Ads.OnScreen)
            Leave();
        else if (!isWatched)
            CountDown();
        else if (Input.BackPressed)
            Close();
    }

    private void Open(FullScreenAd next)
    {
        (ad, openedAt, isWatched, IsUp) = (next, Time.Real, false, true);
        // Paired with the release in GiveBackTheScreen. While it holds, the countdown, fades and
        // delays must run on real or unscaled time.
        Time.Hold(this);
        screen.Show();
        Dress(adsShown++);
        CountDown();
        opacity.Alpha = 0;
        opacity.FadeTo(1, FadeTime).Unscaled();
        SoundManager.Play(AudioClipType.SMALL_POPUP_IN);
    }

    private void CountDown()
    {
        var left = Math.Max(0, Length - (Time.Real - openedAt));
        isWatched = left == 0;
        ShowTimeLeft(left);
    }

    private void Close()
    {
        // The reward is reported before the ad closes, and only after a full countdown; closing
        // early pays nothing.
        if (isWatched && IsRewarded)
            ad!.ReportReward();
        ad?.Close();
    }

    private void Leave()
    {
        // The delay is chosen while ad is still set, because IsRewarded reads it and would be
        // false afterwards.
        CallAfter(Wait.RealSeconds(IsRewarded ? LingerTime : FadeTime), GiveBackTheScreen);
        ad = null;
        opacity.FadeTo(0, FadeTime).Unscaled();
    }

    private void GiveBackTheScreen()
    {
        IsUp = false;
        screen.Hide();
        Time.Release(this);
    }
}
