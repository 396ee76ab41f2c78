namespace Brisketvale.Platform;

/// <summary>The service that asks the player about ads. Its requests fail with a <see cref="ServiceException"/>.</summary>
public interface IAdConsent
{
    bool CanRequestAds { get; }

    Task UpdateAsync();

    /// <summary>Completes when the form is dismissed, or at once if none is needed.</summary>
    Task ShowFormIfRequiredAsync();
    Task ShowPrivacyOptionsAsync();

    /// <summary>Forgets the player's answer.</summary>
    void Reset();
}
