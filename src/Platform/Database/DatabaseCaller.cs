namespace Brisketvale.Platform;

/// <summary>Who makes a request, as the store has checked: a device, and the account signed in on it, if any.</summary>
public sealed record DatabaseCaller(string DeviceId, VerifiedIdentity? Identity);
