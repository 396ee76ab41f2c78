namespace Brisketvale.Platform;

/// <summary>No ad here tracks anyone, so there is no form to show and ads are allowed.</summary>
public sealed class LocalAdConsent(ServiceLine line) : IAdConsent
{
    public ServiceLine Line => line;
    public bool CanRequestAds { get; set; } = true;

    public Task UpdateAsync() => Acknowledge();

    public Task ShowFormIfRequiredAsync() => Acknowledge();

    public Task ShowPrivacyOptionsAsync() => Acknowledge();

    public void Reset() => CanRequestAds = true;

    private Task Acknowledge() => line.Ask(() => { });
}
