namespace Brisketvale.Store;

/// <summary>
/// Who makes a request, as the store has checked: a device, the account signed in on it, if any, and whether that
/// account is one of the testers' that the store's settings name by subject id. Never by e-mail: anyone may make an
/// account with any e-mail, and the token's subject alone is the provider's own.
/// </summary>
public sealed record DatabaseCaller(string DeviceId, VerifiedIdentity? Identity, bool IsTester)
{
    public static DatabaseCaller Of(string deviceId, VerifiedIdentity? identity, IEnumerable<string> testers) =>
        new(deviceId, identity, identity is not null && testers.Contains(identity.Subject, StringComparer.Ordinal));
}
