namespace Brisketvale.Platform;

/// <summary>A loaded ad that covers the screen. It shows once, and gives its notices on a later frame.</summary>
public sealed class FullScreenAd(LocalAdNetwork network, AdFormat format)
{
    public event Action? Opened;
    public event Action<ServiceException>? FailedToShow;
    public event Action? Clicked;
    public event Action<AdValue>? Paid;
    public event Action? RewardEarned;
    public event Action? Closed;

    public AdFormat Format => format;
    public bool CanShow { get; private set; } = true;

    public void Show()
    {
        var fails = !CanShow || network.FailsToShow || network.OnScreen is not null;
        CanShow = false;
        if (fails)
        {
            network.Line.Post(() => FailedToShow?.Invoke(new("The ad could not be shown.")));
            return;
        }
        network.OnScreen = this;
        network.Line.Post(() => Opened?.Invoke());
    }

    /// <summary>Spends the ad and drops its listeners.</summary>
    public void Destroy()
    {
        CanShow = false;
        (Opened, FailedToShow, Clicked, Paid, RewardEarned, Closed) = (null, null, null, null, null, null);
    }

    // What happens on screen, as told by whoever draws the ad.

    public void ReportClick() => network.Line.Post(() => Clicked?.Invoke());

    public void ReportRevenue(AdValue value) => network.Line.Post(() => Paid?.Invoke(value));

    public void ReportReward() => network.Line.Post(() => RewardEarned?.Invoke());

    public void Close()
    {
        if (network.OnScreen != this)
            return;
        network.OnScreen = null;
        network.Line.Post(() => Closed?.Invoke());
    }
}
