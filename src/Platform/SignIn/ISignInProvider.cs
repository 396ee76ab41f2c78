namespace Brisketvale.Platform;

/// <summary>
/// The game's own sign-in: accounts of an e-mail, a password and a display name, each answered with a signed
/// identity token. Answers come on the main thread on a later frame, and fail with a <see cref="ServiceException"/>.
/// </summary>
public interface ISignInProvider
{
    /// <summary>Makes an account, and answers with its identity token and the device's first renewal.</summary>
    Task<SignedIn> CreateAccountAsync(string email, string password, string displayName);

    /// <summary>Answers with a new identity token of the account, and the device's first renewal.</summary>
    Task<SignedIn> SignInAsync(string email, string password);

    /// <summary>
    /// A new identity token of the account that a kept renewal names, and the renewal to keep in its place: the one
    /// given is used up, and ends the device's sign-in should it be presented again.
    /// </summary>
    Task<SignedIn> RenewAsync(string renewal);

    /// <summary>Signs the account that a current renewal names out of every device.</summary>
    /// <exception cref="ServiceException">The renewal was used already, or its chain has ended.</exception>
    Task SignOutAsync(string renewal);

    /// <summary>Deletes the account that the device's current renewal names, and ends all its sign-ins.</summary>
    Task DeleteAccountAsync(string renewal);

    /// <summary>The game's check of a token against the provider's published keys: signature, audience, expiry.</summary>
    Task<VerifiedIdentity> VerifyAsync(string token);

    /// <summary>The same check, for a token that must have been issued for another of the game's client ids.</summary>
    Task<VerifiedIdentity> VerifyAsync(string token, string audience);
}
