namespace Brisketvale.Game;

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
        // No fill is an everyday answer, which every retry hears again: read it, without throwing it once more.
        await ((Task)loading).ConfigureAwait(
            ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext
        );
        if (loading.Exception?.InnerException is ServiceException failure)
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
