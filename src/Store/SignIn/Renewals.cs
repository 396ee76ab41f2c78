using System.Security.Cryptography;
using System.Text;
using Microsoft.IdentityModel.Tokens;

namespace Brisketvale.Store;

/// <summary>Runs one statement on a store's sign-in database, and gives the first value of its first row, or null.</summary>
public delegate Task<object?> SignInStatement(string sql, params object[] arguments);

/// <summary>An identity token, and the renewal that keeps its account signed in on the device.</summary>
public sealed record SignedIn(string Token, string Renewal);

/// <summary>
/// What keeps a device signed in without its password, alike in every store. Only a sign-in by password starts a
/// chain of renewals; a renewal names its chain and holds a secret, of which the store keeps only a hash. Each use
/// hands out the chain's next renewal and ends the one used, so one presented again, as a stolen copy would be once
/// either side has used it, ends the whole chain. A sign-out, by a current renewal, ends every chain of the account.
/// </summary>
public static class Renewals
{
    /// <summary>How many devices an account keeps signed in at once: a sign-in beyond them ends the oldest's.</summary>
    public const int KeptPerAccount = 10;

    public const string Ended = "The sign-in on this device has ended. Sign in again.";

    public const string Tables = """
        CREATE TABLE IF NOT EXISTS renewals (
            chain text PRIMARY KEY, subject text NOT NULL, secret_hash text NOT NULL, expires bigint NOT NULL
        );
        CREATE INDEX IF NOT EXISTS renewals_subject ON renewals (subject);
        """;

    /// <summary>Starts a chain for the account, as it signs in by password on a device, and gives its first renewal.</summary>
    public static async Task<string> StartAsync(SignInStatement run, string subject, TimeProvider clock)
    {
        var chain = Guid.NewGuid().ToString("N");
        var (renewal, hash) = NewSecret(chain);
        var expires = clock.GetUtcNow() + TimeSpan.FromDays(SignInTokens.RenewalDays);
        await run(
            "INSERT INTO renewals VALUES ($1, $2, $3, $4)",
            chain,
            subject,
            hash,
            expires.ToUnixTimeMilliseconds()
        );
        await run(
            "DELETE FROM renewals WHERE subject = $1 AND chain NOT IN "
                + $"(SELECT chain FROM renewals WHERE subject = $1 ORDER BY expires DESC LIMIT {KeptPerAccount})",
            subject
        );
        return renewal;
    }

    /// <summary>The account that a chain's current renewal names, and the next renewal, which ends this one.</summary>
    /// <exception cref="ServiceException">The renewal was used already, or its chain has ended; the chain ends.</exception>
    public static async Task<(string Subject, string Next)> NextAsync(
        SignInStatement run,
        string? renewal,
        TimeProvider clock
    )
    {
        var (chain, hash) = Read(renewal);
        var (next, nextHash) = NewSecret(chain);
        return
            await run(
                "UPDATE renewals SET secret_hash = $3 WHERE chain = $1 AND secret_hash = $2 AND expires > $4 "
                    + "RETURNING subject",
                chain,
                hash,
                nextHash,
                clock.GetUtcNow().ToUnixTimeMilliseconds()
            )
                is string subject
            ? (subject, next)
            : throw await EndAsync(run, chain);
    }

    /// <summary>The account that a chain's current renewal names, leaving the renewal as it is.</summary>
    /// <exception cref="ServiceException">The renewal was used already, or its chain has ended; the chain ends.</exception>
    public static async Task<string> SubjectAsync(SignInStatement run, string? renewal, TimeProvider clock)
    {
        var (chain, hash) = Read(renewal);
        return
            await run(
                "SELECT subject FROM renewals WHERE chain = $1 AND secret_hash = $2 AND expires > $3",
                chain,
                hash,
                clock.GetUtcNow().ToUnixTimeMilliseconds()
            )
                is string subject
            ? subject
            : throw await EndAsync(run, chain);
    }

    /// <summary>
    /// Signs the account that a chain's current renewal names out of every device. The renewal is checked as a
    /// renewing one is, or anyone who once saw a device's renewal could end every sign-in of its account.
    /// </summary>
    /// <exception cref="ServiceException">The renewal was used already, or its chain has ended; the chain ends.</exception>
    public static async Task SignOutAsync(SignInStatement run, string? renewal, TimeProvider clock) =>
        await EndAllAsync(run, await SubjectAsync(run, renewal, clock));

    /// <summary>Ends every chain of the account.</summary>
    public static Task EndAllAsync(SignInStatement run, string subject) =>
        run("DELETE FROM renewals WHERE subject = $1", subject);

    /// <summary>Whether a refusal says that the device's sign-in is over, and not that the store could not answer.</summary>
    public static bool HasEnded(string refusal) => refusal is Ended or SignInTokens.AccountGone;

    private static async Task<ServiceException> EndAsync(SignInStatement run, string chain)
    {
        await run("DELETE FROM renewals WHERE chain = $1", chain);
        return new(Ended);
    }

    private static (string Renewal, string Hash) NewSecret(string chain)
    {
        var secret = Base64UrlEncoder.Encode(RandomNumberGenerator.GetBytes(32));
        return ($"{chain}.{secret}", Hash(secret));
    }

    /// <exception cref="ServiceException">The text is no renewal.</exception>
    private static (string Chain, string Hash) Read(string? renewal) =>
        renewal?.Split('.') is [{ Length: 32 } chain, { Length: > 0 and <= 64 } secret]
        && chain.All(char.IsAsciiHexDigitLower)
            ? (chain, Hash(secret))
            : throw new ServiceException(Ended);

    private static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
