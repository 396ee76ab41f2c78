using System.Security.Cryptography;
using Microsoft.IdentityModel.Tokens;
using Npgsql;

namespace Brisketvale.Server;

/// <summary>
/// The game's own sign-in, when a server holds the store: the accounts and the signing key lie in PostgreSQL, so
/// that every server on one database issues and accepts the same tokens.
/// </summary>
public sealed class ServerSignIn(NpgsqlDataSource database, ServerSettings settings, TimeProvider clock) : IDisposable
{
    private readonly SemaphoreSlim keyGate = new(1);
    private readonly SignInThrottle throttle = new(clock);
    private readonly CountedWaits signUps = new(clock, settings.NewPlayersPerAddress);
    private RsaSecurityKey? key;
    private IdentityTokenVerifier? verifier;

    /// <summary>The player ids drawn from each address, and the devices first let in, which slow it down as sign-ups do.</summary>
    public CountedWaits Draws { get; } = new(clock, settings.NewPlayersPerAddress);

    public CountedWaits Devices { get; } = new(clock, settings.NewPlayersPerAddress);

    /// <summary>The passwords hashed at once.</summary>
    private static readonly SemaphoreSlim hashing = new(2);

    public async Task<string> PublishedKeysAsync() => SignInTokens.PublishedKeys(await KeyAsync());

    /// <param name="address">The caller's address, whose sign-ups beyond the free ones wait longer and longer.</param>
    /// <exception cref="ServiceException">
    /// The details are unfit, the e-mail has an account already, or the address must wait.
    /// </exception>
    public async Task<SignedIn> CreateAccountAsync(
        string? email,
        string? password,
        string? displayName,
        string? address
    )
    {
        TakeNew(signUps, address);
        try
        {
            return await SignedInAsync(await AddAccountAsync(email, password, displayName));
        }
        catch (Exception failure) when (failure is not ServiceException)
        {
            // Refused details count, as a guess at e-mails would; a sign-up that the store failed to make does not.
            signUps.GiveBack(address ?? "");
            throw;
        }
    }

    /// <summary>Counts a new one of the address before its work, for the work to give back if it does not count.</summary>
    /// <exception cref="ServiceException">The address made as many as it freely may, and must wait.</exception>
    public static void TakeNew(CountedWaits made, string? address)
    {
        if (made.Take(address ?? "") is var wait && wait > TimeSpan.Zero)
            throw SignInThrottle.Refusal(SignInThrottle.NewcomersWaiting, wait);
    }

    /// <exception cref="ServiceException">The details are unfit, or the e-mail has an account already.</exception>
    public async Task<SignInAccount> AddAccountAsync(string? email, string? password, string? displayName)
    {
        var account = await HashingAsync(() => SignInTokens.NewAccount(email ?? "", password ?? "", displayName ?? ""));
        await using var command = database.CreateCommand(
            "INSERT INTO accounts VALUES ($1, $2, $3, $4) ON CONFLICT DO NOTHING"
        );
        foreach (var value in new[] { account.Subject, account.Email, account.Name, account.Hash })
            command.Parameters.Add(new() { Value = value });
        return await command.ExecuteNonQueryAsync() == 0
            ? throw new ServiceException(SignInTokens.EmailTaken)
            : account;
    }

    /// <param name="address">The caller's address, whose wrong passwords slow it down as an account's do.</param>
    /// <exception cref="ServiceException">
    /// No account has this e-mail and password, or too many wrong ones came for it or from the address.
    /// </exception>
    public async Task<SignedIn> SignInAsync(string? email, string? password, string? address)
    {
        SignInAccount? stored;
        await using (
            var command = database.CreateCommand(
                "SELECT subject, email, name, password_hash FROM accounts WHERE email = $1"
            )
        )
        {
            command.Parameters.Add(new() { Value = SignInTokens.NormalEmail(email ?? "") });
            await using var reader = await command.ExecuteReaderAsync();
            stored = await reader.ReadAsync()
                ? new SignInAccount(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3))
                : null;
        }
        return await SignedInAsync(
            await HashingAsync(() => throttle.Check(stored, email ?? "", password ?? "", address))
        );
    }

    /// <summary>The account's identity token, and the first renewal of a chain of its own for the device.</summary>
    private async Task<SignedIn> SignedInAsync(SignInAccount account) =>
        new(await TokenAsync(account), await Renewals.StartAsync(RunAsync, account.Subject, clock));

    private async Task<string> TokenAsync(SignInAccount account) =>
        SignInTokens.Issue(await KeyAsync(), account, settings.ClientId, settings.TokenMinutes, clock);

    /// <summary>
    /// Hashes a password, two at a time: each hash is a tenth of a second of work on the threads that the server's
    /// other clients share, and a stranger's flood of sign-ins held their answers up by 50 to 90 ms.
    /// </summary>
    private static async Task<T> HashingAsync<T>(Func<T> hash)
    {
        await hashing.WaitAsync();
        try
        {
            return hash();
        }
        finally
        {
            hashing.Release();
        }
    }

    /// <exception cref="ServiceException">The token fails its check.</exception>
    public async Task<VerifiedIdentity> VerifyAsync(string token) =>
        (await VerifierAsync()).Verify(token, settings.ClientId);

    /// <summary>A new identity token of the account that the renewal names, and the chain's next renewal.</summary>
    /// <exception cref="ServiceException">The renewal was used already, its chain has ended, or its account is gone.</exception>
    public async Task<SignedIn> RenewAsync(string? renewal)
    {
        var (subject, next) = await Renewals.NextAsync(RunAsync, renewal, clock);
        await using var command = database.CreateCommand(
            "SELECT subject, email, name, password_hash FROM accounts WHERE subject = $1"
        );
        command.Parameters.Add(new() { Value = subject });
        await using var reader = await command.ExecuteReaderAsync();
        var account = await reader.ReadAsync()
            ? new SignInAccount(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3))
            : throw new ServiceException(SignInTokens.AccountGone);
        return new(await TokenAsync(account), next);
    }

    /// <summary>Signs the renewal's account out of every device: none of its renewals renews any more.</summary>
    /// <exception cref="ServiceException">The renewal was used already, or its chain has ended.</exception>
    public Task SignOutAsync(string? renewal) => Renewals.SignOutAsync(RunAsync, renewal, clock);

    /// <summary>Deletes the account that a current renewal names, with every renewal of it.</summary>
    /// <exception cref="ServiceException">The renewal was used already, or its chain has ended.</exception>
    public async Task DeleteAccountAsync(string? renewal)
    {
        var subject = await Renewals.SubjectAsync(RunAsync, renewal, clock);
        await Renewals.EndAllAsync(RunAsync, subject);
        await RunAsync("DELETE FROM accounts WHERE subject = $1", subject);
    }

    private async Task<object?> RunAsync(string sql, params object[] arguments)
    {
        await using var command = database.CreateCommand(sql);
        foreach (var argument in arguments)
            command.Parameters.Add(new() { Value = argument });
        return await command.ExecuteScalarAsync();
    }

    private async Task<IdentityTokenVerifier> VerifierAsync() =>
        verifier ??= new(SignInTokens.Issuer, [await KeyAsync()], clock);

    public void Dispose()
    {
        key?.Rsa.Dispose();
        keyGate.Dispose();
    }

    private async Task<RsaSecurityKey> KeyAsync()
    {
        if (key is not null)
            return key;
        await keyGate.WaitAsync();
        try
        {
            return key ??= await LoadOrMakeKeyAsync();
        }
        finally
        {
            keyGate.Release();
        }
    }

    /// <summary>The first server to start makes the key; the others read it.</summary>
    private async Task<RsaSecurityKey> LoadOrMakeKeyAsync()
    {
        var rsa = RSA.Create(2048);
        await using (
            var insert = database.CreateCommand("INSERT INTO signing_keys VALUES ($1, $2) ON CONFLICT DO NOTHING")
        )
        {
            insert.Parameters.Add(new() { Value = SignInTokens.KeyId });
            insert.Parameters.Add(new() { Value = Convert.ToBase64String(rsa.ExportPkcs8PrivateKey()) });
            await insert.ExecuteNonQueryAsync();
        }
        await using var select = database.CreateCommand("SELECT private_key FROM signing_keys WHERE id = $1");
        select.Parameters.Add(new() { Value = SignInTokens.KeyId });
        rsa.ImportPkcs8PrivateKey(Convert.FromBase64String((string)(await select.ExecuteScalarAsync())!), out _);
        return new(rsa) { KeyId = SignInTokens.KeyId };
    }
}
