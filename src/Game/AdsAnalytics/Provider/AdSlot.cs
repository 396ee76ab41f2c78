using Brisketvale.Game.Core;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>The one ad that a full-screen format keeps loaded.</summary>
public sealed class AdSlot(AdFormat format)
{
    public FullScreenAd? Ad { get; private set; }
    public bool IsLoading { get; private set; }
    public bool IsReady => Ad is { CanShow: true };

    /// <summary>The ad was shown, and has not reported its end yet.</summary>
    public bool IsUp => Ad is { CanShow: false };

    /// <summary>Failed loads since the last one that succeeded.</summary>
    public int Failures { get; set; }

    public async Task Load(string unitId, Action onLoaded, Action<ServiceException> onFailed)
    {
        IsLoading = true;
        var loading = Services.Ads.LoadAsync(format, unitId);
        await loading.Settled();
        if (loading.Refusal() is { } failure)
        {
            (IsLoading, Failures) = (false, Failures + 1);
            onFailed(failure);
            return;
        }
        Ad = await loading;
        (IsLoading, Failures) = (false, 0);
        onLoaded();
    }

    public void Drop()
    {
        Ad?.Destroy();
        Ad = null;
    }
}
