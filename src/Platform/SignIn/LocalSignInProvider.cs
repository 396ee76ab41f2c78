using System.Net.Mail;
using System.Security.Claims;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Identity;
using Microsoft.Data.Sqlite;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Brisketvale.Platform;

/// <summary>
/// The game's own sign-in, for the embedded store: accounts and the signing key lie in a file beside the store's, so
/// copies of the game that share a store share its accounts. Passwords are kept only as slow salted hashes.
/// </summary>
public sealed class LocalSignInProvider : IDisposable
{
    public const string Issuer = "brisketvale-sign-in";
    public const int ShortestPassword = 8;
    public const int LongestName = 30;

    private const string Setup = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS accounts (
            email TEXT NOT NULL PRIMARY KEY COLLATE NOCASE, subject TEXT NOT NULL UNIQUE, name TEXT NOT NULL,
            hash TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS keys (id TEXT NOT NULL PRIMARY KEY, private_key BLOB NOT NULL);
        """;

    private static readonly PasswordHasher<string> hasher = new();
    private readonly ServiceLine line;
    private readonly string path;
    private readonly SignInSettings settings;
    private readonly TimeProvider clock;
    private SqliteConnection? connection;
    private RsaSecurityKey? signingKey;

    public LocalSignInProvider(ServiceLine line, string path, SignInSettings settings, TimeProvider clock) =>
        (this.line, this.path, this.settings, this.clock) = (line, path, settings, clock);

    /// <summary>The file beside a store's file that holds its accounts.</summary>
    public static string PathBeside(string storePath) => $"{storePath}.accounts";

    /// <summary>The public half of the signing key, as a JSON key set.</summary>
    public string PublishedKeys
    {
        get
        {
            var key = SigningKey.Rsa.ExportParameters(includePrivateParameters: false);
            return new Newtonsoft.Json.Linq.JObject
            {
                ["keys"] = new Newtonsoft.Json.Linq.JArray(
                    new Newtonsoft.Json.Linq.JObject
                    {
                        ["kty"] = "RSA",
                        ["use"] = "sig",
                        ["alg"] = SecurityAlgorithms.RsaSha256,
                        ["kid"] = SigningKey.KeyId,
                        ["n"] = Base64UrlEncoder.Encode(key.Modulus),
                        ["e"] = Base64UrlEncoder.Encode(key.Exponent),
                    }
                ),
            }.ToString(Newtonsoft.Json.Formatting.None);
        }
    }

    /// <summary>The check of this provider's tokens.</summary>
    public IdentityTokenVerifier Verifier => IdentityTokenVerifier.FromKeySet(Issuer, PublishedKeys, clock);

    private SqliteConnection Connection => connection ??= Connect();

    private RsaSecurityKey SigningKey => signingKey ??= LoadOrMakeKey();

    /// <summary>Makes an account, and answers with its identity token.</summary>
    /// <exception cref="ServiceException">The details are unfit, or the e-mail has an account already.</exception>
    public Task<string> CreateAccountAsync(string email, string password, string displayName) =>
        line.Ask(() =>
        {
            var address = CheckedEmail(email);
            var name = displayName.Trim();
            if (name.Length is 0 or > LongestName || name.Any(char.IsControl))
                throw new ServiceException($"A display name is 1 to {LongestName} letters.");
            if (password.Length < ShortestPassword)
                throw new ServiceException($"A password has at least {ShortestPassword} characters.");
            if (Connection.Value("SELECT 1 FROM accounts WHERE email = $1", address) is not null)
                throw new ServiceException("There is an account with this e-mail already. Sign in to it.");
            var subject = Guid.NewGuid().ToString("N");
            Connection.Run(
                "INSERT INTO accounts VALUES ($1, $2, $3, $4)",
                address,
                subject,
                name,
                hasher.HashPassword(subject, password)
            );
            return Token(subject, address, name);
        });

    /// <summary>Answers with a new identity token of the account.</summary>
    /// <exception cref="ServiceException">No account has this e-mail and password.</exception>
    public Task<string> SignInAsync(string email, string password) =>
        line.Ask(() =>
        {
            using var command = Connection.Command(
                "SELECT email, subject, name, hash FROM accounts WHERE email = $1",
                email.Trim()
            );
            using var reader = command.ExecuteReader();
            if (!reader.Read())
            {
                // As slow as a wrong password, so that a guess does not learn which e-mails have accounts.
                hasher.VerifyHashedPassword("", hasher.HashPassword("", password), password);
                throw WrongDetails();
            }
            var (address, subject, name, hash) = (
                reader.GetString(0),
                reader.GetString(1),
                reader.GetString(2),
                reader.GetString(3)
            );
            if (hasher.VerifyHashedPassword(subject, hash, password) == PasswordVerificationResult.Failed)
                throw WrongDetails();
            return Token(subject, address, name);
        });

    public void Dispose()
    {
        connection?.Dispose();
        signingKey?.Rsa.Dispose();
    }

    private static ServiceException WrongDetails() => new("The e-mail or the password is wrong.");

    private static string CheckedEmail(string email)
    {
        var trimmed = email.Trim();
        return MailAddress.TryCreate(trimmed, out var address) && address.Address == trimmed && trimmed.Length <= 254
            ? trimmed
            : throw new ServiceException($"\"{DocumentPath.Shortened(trimmed)}\" is no e-mail address.");
    }

    private string Token(string subject, string email, string name)
    {
        var now = clock.GetUtcNow().UtcDateTime;
        return new JsonWebTokenHandler { SetDefaultTimesOnTokenCreation = false }.CreateToken(
            new SecurityTokenDescriptor
            {
                Issuer = Issuer,
                Audience = settings.ClientId,
                Subject = new ClaimsIdentity([new("sub", subject), new("email", email), new("name", name)]),
                IssuedAt = now,
                NotBefore = now,
                Expires = now.AddMinutes(settings.TokenMinutes),
                SigningCredentials = new(SigningKey, SecurityAlgorithms.RsaSha256),
            }
        );
    }

    private SqliteConnection Connect()
    {
        var opened = Sql.Open(path);
        try
        {
            opened.Run(Setup);
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    private RsaSecurityKey LoadOrMakeKey()
    {
        var rsa = RSA.Create();
        using var transaction = Connection.BeginTransaction();
        if (Connection.Value("SELECT private_key FROM keys LIMIT 1") is byte[] stored)
            rsa.ImportPkcs8PrivateKey(stored, out _);
        else
        {
            rsa.KeySize = 2048;
            Connection.Run("INSERT INTO keys VALUES ($1, $2)", "key-1", rsa.ExportPkcs8PrivateKey());
        }
        transaction.Commit();
        return new(rsa) { KeyId = "key-1" };
    }
}
