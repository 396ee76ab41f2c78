namespace Brisketvale.Platform;

/// <summary>
/// The game's own sign-in: accounts of an e-mail, a password and a display name, each answered with a signed
/// identity token. Answers come on the main thread on a later frame, and fail with a <see cref="ServiceException"/>.
/// </summary>
public interface ISignInProvider
{
    /// <summary>Makes an account, and answers with its identity token.</summary>
    Task<string> CreateAccountAsync(string email, string password, string displayName);

    /// <summary>Answers with a new identity token of the account.</summary>
    Task<string> SignInAsync(string email, string password);

    /// <summary>
    /// A renewal of a valid identity token's account, which the device keeps so that the account stays signed in
    /// from run to run without asking the player again.
    /// </summary>
    Task<string> KeepAsync(string identityToken);

    /// <summary>A new identity token of the account that a kept renewal names.</summary>
    Task<string> RenewAsync(string renewal);

    /// <summary>The game's check of a token against the provider's published keys: signature, audience, expiry.</summary>
    Task<VerifiedIdentity> VerifyAsync(string token);

    /// <summary>The same check, for a token that must have been issued for another of the game's client ids.</summary>
    Task<VerifiedIdentity> VerifyAsync(string token, string audience);
}
