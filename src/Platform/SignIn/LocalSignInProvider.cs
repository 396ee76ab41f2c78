using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Microsoft.IdentityModel.Tokens;

namespace Brisketvale.Platform;

/// <summary>
/// The game's own sign-in, for the embedded store: accounts and the signing key lie in a file beside the store's, so
/// copies of the game that share a store share its accounts. Passwords are kept only as slow salted hashes.
/// </summary>
public sealed class LocalSignInProvider : ISignInProvider, IDisposable
{
    private const string Setup =
        """
            PRAGMA journal_mode = WAL;
            CREATE TABLE IF NOT EXISTS accounts (
                email TEXT NOT NULL PRIMARY KEY COLLATE NOCASE, subject TEXT NOT NULL UNIQUE, name TEXT NOT NULL,
                hash TEXT NOT NULL
            );
            CREATE TABLE IF NOT EXISTS keys (id TEXT NOT NULL PRIMARY KEY, private_key BLOB NOT NULL);
            """ + Renewals.Tables;

    private readonly ServiceLine line;
    private readonly StoreFile file;
    private readonly SignInSettings settings;
    private readonly TimeProvider clock;
    private readonly SignInThrottle throttle;
    private SqliteConnection? connection;
    private RsaSecurityKey? signingKey;

    /// <summary>Wrong passwords slow down an account's next tries in this copy of the game, which has no address.</summary>
    public LocalSignInProvider(ServiceLine line, StoreFile file, SignInSettings settings, TimeProvider clock)
    {
        (this.line, this.file, this.settings, this.clock) = (line, file, settings, clock);
        throttle = new(clock);
    }

    public ServiceLine Line => line;

    /// <summary>The file beside a store's file that holds its accounts.</summary>
    public static string PathBeside(string storePath) => $"{storePath}.accounts";

    /// <summary>The public half of the signing key, as a JSON key set.</summary>
    public string PublishedKeys => SignInTokens.PublishedKeys(SigningKey);

    /// <summary>The check of this provider's tokens.</summary>
    public IdentityTokenVerifier Verifier =>
        IdentityTokenVerifier.FromKeySet(SignInTokens.Issuer, PublishedKeys, clock);

    private SqliteConnection Connection => connection ??= Connect();

    private RsaSecurityKey SigningKey => signingKey ??= LoadOrMakeKey();

    /// <exception cref="ServiceException">The details are unfit, or the e-mail has an account already.</exception>
    public Task<SignedIn> CreateAccountAsync(string email, string password, string displayName) =>
        line.Ask(() =>
        {
            var account = SignInTokens.NewAccount(email, password, displayName);
            if (Connection.Value("SELECT 1 FROM accounts WHERE email = $1", account.Email) is not null)
                throw new ServiceException(SignInTokens.EmailTaken);
            Connection.Run(
                "INSERT INTO accounts VALUES ($1, $2, $3, $4)",
                account.Email,
                account.Subject,
                account.Name,
                account.Hash
            );
            return SignedIn(account);
        });

    /// <exception cref="ServiceException">No account has this e-mail and password.</exception>
    public Task<SignedIn> SignInAsync(string email, string password) =>
        line.Ask(() =>
        {
            using var command = Connection.Command(
                "SELECT subject, email, name, hash FROM accounts WHERE email = $1",
                email.Trim()
            );
            using var reader = command.ExecuteReader();
            var stored = reader.Read()
                ? new SignInAccount(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3))
                : null;
            return SignedIn(throttle.Check(stored, email, password));
        });

    /// <exception cref="ServiceException">The renewal was used already, its chain has ended, or its account is gone.</exception>
    public Task<SignedIn> RenewAsync(string renewal) =>
        line.Ask(() =>
        {
            var (subject, next) = Renewals.NextAsync(Run, renewal, clock).GetAwaiter().GetResult();
            using var command = Connection.Command(
                "SELECT subject, email, name, hash FROM accounts WHERE subject = $1",
                subject
            );
            using var reader = command.ExecuteReader();
            return reader.Read()
                ? new SignedIn(
                    Token(new(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3))),
                    next
                )
                : throw new ServiceException(SignInTokens.AccountGone);
        });

    /// <exception cref="ServiceException">The renewal was used already, or its chain has ended.</exception>
    public Task SignOutAsync(string renewal) =>
        line.Ask(() => Renewals.SignOutAsync(Run, renewal, clock).GetAwaiter().GetResult());

    /// <exception cref="ServiceException">The renewal was used already, or its chain has ended.</exception>
    public Task DeleteAccountAsync(string renewal) =>
        line.Ask(() =>
        {
            var subject = Renewals.SubjectAsync(Run, renewal, clock).GetAwaiter().GetResult();
            using var transaction = Connection.BeginTransaction();
            Renewals.EndAllAsync(Run, subject).GetAwaiter().GetResult();
            Connection.Run("DELETE FROM accounts WHERE subject = $1", subject);
            transaction.Commit();
        });

    public Task<VerifiedIdentity> VerifyAsync(string token) => VerifyAsync(token, settings.ClientId);

    public Task<VerifiedIdentity> VerifyAsync(string token, string audience) =>
        line.Ask(() => Verifier.Verify(token, audience));

    public void Dispose()
    {
        connection?.Dispose();
        signingKey?.Rsa.Dispose();
    }

    private string Token(SignInAccount account) =>
        SignInTokens.Issue(SigningKey, account, settings.ClientId, settings.TokenMinutes, clock);

    private SignedIn SignedIn(SignInAccount account) =>
        new(Token(account), Renewals.StartAsync(Run, account.Subject, clock).GetAwaiter().GetResult());

    /// <summary>The renewals' statements, on the accounts' file: each is done once the task is made.</summary>
    private Task<object?> Run(string sql, params object[] arguments) =>
        Task.FromResult(Connection.Value(sql, arguments) is var value and not DBNull ? value : null);

    private SqliteConnection Connect() => file.Open(Setup);

    private RsaSecurityKey LoadOrMakeKey()
    {
        var rsa = RSA.Create();
        using var transaction = Connection.BeginTransaction();
        if (Connection.Value("SELECT private_key FROM keys LIMIT 1") is byte[] stored)
            rsa.ImportPkcs8PrivateKey(stored, out _);
        else
        {
            rsa.KeySize = 2048;
            Connection.Run("INSERT INTO keys VALUES ($1, $2)", SignInTokens.KeyId, rsa.ExportPkcs8PrivateKey());
        }
        transaction.Commit();
        return new(rsa) { KeyId = SignInTokens.KeyId };
    }
}
