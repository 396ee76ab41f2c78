using System.Globalization;
using System.Net.Mail;
using System.Security.Claims;
using Microsoft.AspNetCore.Identity;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Store;

/// <summary>An account as its provider keeps it: the password only as a slow salted hash.</summary>
public sealed record SignInAccount(string Subject, string Email, string Name, string Hash);

/// <summary>What every form of the game's own sign-in does alike: accounts' details, passwords and tokens.</summary>
public static class SignInTokens
{
    public const string Issuer = "brisketvale-sign-in";
    public const string KeyId = "key-1";

    /// <summary>The game's client id, for which identity tokens are issued and checked unless settings name another.</summary>
    public const string GameClientId = "brisketvale-game";

    /// <summary>How long an identity token holds unless settings say otherwise.</summary>
    public const int TokenMinutes = 60;
    public const int ShortestPassword = 8;

    /// <summary>The most bytes of a password that the store hashes: a longer one only costs the store time.</summary>
    public const int LongestPassword = 1024;

    /// <summary>An account's name is the player's name, which every field of the game holds to this bound.</summary>
    public const int LongestName = WrittenBounds.LongestName;
    public const string EmailTaken = "There is an account with this e-mail already. Sign in to it.";

    /// <summary>How long a device keeps an account signed in without the player signing in again.</summary>
    public const int RenewalDays = 180;

    public const string AccountGone = "The account that this device kept signed in is gone.";

    public const string EmailMissing = "Type your e-mail address.";

    /// <summary>The refusal of an unfit e-mail; its slot takes the entry, shortened.</summary>
    public const string NotAnEmail = "\"{0}\" is no e-mail address.";

    private static readonly PasswordHasher<string> hasher = new();

    /// <exception cref="ServiceException">The details are unfit.</exception>
    public static SignInAccount NewAccount(string email, string password, string displayName)
    {
        var address = CheckedEmail(email);
        var name = displayName.Trim();
        if (name.Length is 0 or > LongestName || name.Any(char.IsControl))
            throw new ServiceException($"A display name is 1 to {LongestName} letters.");
        if (!DocumentValues.IsWholeText(name))
            throw new ServiceException(DocumentValues.HalfCharacter);
        if (password.Length < ShortestPassword)
            throw new ServiceException($"A password has at least {ShortestPassword} characters.");
        CheckNotTooLong(password);
        var subject = Guid.NewGuid().ToString("N");
        return new(subject, address, name, hasher.HashPassword(subject, password));
    }

    /// <summary>The stored account, when the password is its own.</summary>
    /// <exception cref="ServiceException">No account has this e-mail and password.</exception>
    public static SignInAccount Check(SignInAccount? stored, string password)
    {
        CheckNotTooLong(password);
        if (stored is null)
        {
            // As slow as a wrong password, so that a guess does not learn which e-mails have accounts.
            hasher.VerifyHashedPassword("", hasher.HashPassword("", password), password);
            throw WrongDetails();
        }
        return hasher.VerifyHashedPassword(stored.Subject, stored.Hash, password) == PasswordVerificationResult.Failed
            ? throw WrongDetails()
            : stored;
    }

    public static string Issue(
        RsaSecurityKey key,
        SignInAccount account,
        string clientId,
        int minutes,
        TimeProvider clock
    ) =>
        Issue(
            key,
            new(account.Subject, NormalEmail(account.Email), account.Name),
            clientId,
            TimeSpan.FromMinutes(minutes),
            clock
        );

    /// <summary>
    /// The one form of an e-mail that tokens carry and the store matches, whatever case it was typed in: an account's
    /// e-mail is one whatever its case.
    /// </summary>
    public static string NormalEmail(string email) => email.Trim().ToLowerInvariant();

    private static string Issue(
        RsaSecurityKey key,
        VerifiedIdentity account,
        string audience,
        TimeSpan lifetime,
        TimeProvider clock
    )
    {
        var now = clock.GetUtcNow().UtcDateTime;
        return new JsonWebTokenHandler { SetDefaultTimesOnTokenCreation = false }.CreateToken(
            new SecurityTokenDescriptor
            {
                Issuer = Issuer,
                Audience = audience,
                Subject = new ClaimsIdentity([
                    new("sub", account.Subject),
                    new("email", account.Email),
                    new("name", account.Name),
                ]),
                IssuedAt = now,
                NotBefore = now,
                Expires = now + lifetime,
                // Not from the shared cache: a provider that another store closed would hold a disposed key.
                SigningCredentials = new(key, SecurityAlgorithms.RsaSha256)
                {
                    CryptoProviderFactory = new() { CacheSignatureProviders = false },
                },
            }
        );
    }

    /// <summary>The public half of the signing key, as a JSON key set.</summary>
    public static string PublishedKeys(RsaSecurityKey key)
    {
        var parameters = key.Rsa.ExportParameters(includePrivateParameters: false);
        return new JObject
        {
            ["keys"] = new JArray(
                new JObject
                {
                    ["kty"] = "RSA",
                    ["use"] = "sig",
                    ["alg"] = SecurityAlgorithms.RsaSha256,
                    ["kid"] = key.KeyId,
                    ["n"] = Base64UrlEncoder.Encode(parameters.Modulus),
                    ["e"] = Base64UrlEncoder.Encode(parameters.Exponent),
                }
            ),
        }.ToString(Newtonsoft.Json.Formatting.None);
    }

    private static ServiceException WrongDetails() => new("The e-mail or the password is wrong.");

    private static void CheckNotTooLong(string password)
    {
        if (System.Text.Encoding.UTF8.GetByteCount(password) > LongestPassword)
            throw new ServiceException($"A password has at most {LongestPassword} characters.");
    }

    /// <summary>
    /// Why an e-mail is unfit, as a fixed sentence and the entry for its slot, so that a form can translate it;
    /// null when it is fit.
    /// </summary>
    public static (string Sentence, string Entry)? EmailRefusal(string email)
    {
        var trimmed = email.Trim();
        if (trimmed.Length == 0)
            return (EmailMissing, "");
        return MailAddress.TryCreate(trimmed, out var address) && address.Address == trimmed && trimmed.Length <= 254
            ? null
            : (NotAnEmail, DocumentPath.Shortened(trimmed));
    }

    private static string CheckedEmail(string email) =>
        EmailRefusal(email) is (var sentence, var entry)
            ? throw new ServiceException(string.Format(CultureInfo.InvariantCulture, sentence, entry))
            : NormalEmail(email);
}
