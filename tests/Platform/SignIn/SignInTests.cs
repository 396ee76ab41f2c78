/*
 * Checks the accounts, tokens and renewals of the platform's local sign-in provider by driving it
 * through an opened platform. Each test creates accounts, waits for the provider's answers through
 * the platform, and then either verifies the token it got or reads the message of the refusal.
 * Time comes from a virtual clock shared with the platform, so waits and expiries are reached by
 * moving that clock. Within a test the steps depend on one another: failures, used renewals and
 * deletions stay in the store and decide what the later calls answer.
 */
using System.Security.Claims;
using System.Security.Cryptography;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Brisketvale.Tests;

/// <summary>
/// xUnit makes a new instance for each test, so accounts, failed tries and clock time from one test
/// never reach another.
/// </summary>
public sealed class SignInTests : IDisposable
{
    private readonly ScratchDataFolder folder = new();
    /// <summary>
    /// Tests move this with Pass instead of sleeping; the tokens made in the tests and the
    /// verifiers must read the same clock, or their times would not agree.
    /// </summary>
    private readonly VirtualClock clock = new(new DateTime(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc), TimeSpan.Zero);
    private readonly PlatformServices platform;

    /// <summary>
    /// The field initialisers have run by now, so the folder and the clock exist before the
    /// platform opens on them.
    /// </summary>
    public SignInTests() => platform = PlatformServices.Open(new(folder.Root, clock));

    /// <summary>
    /// Null-forgiving because the tests need a platform with its own local provider; with none,
    /// each would stop here.
    /// </summary>
    private LocalSignInProvider Provider => platform.LocalSignIn!;
    private string ClientId => platform.Settings.SignIn.ClientId;

    public void Dispose()
    {
        // The platform goes first, as its database files lie in the folder that is deleted next.
        platform.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void An_account_signs_in_with_its_password_alone_and_keeps_only_a_slow_salted_hash()
    {
        // Typed with capitals in the e-mail and spaces around the name, so that the claims show
        // both in their stored form.
        var created = Provider.Verifier.Verify(
            Answer(Provider.CreateAccountAsync("Ann@Example.org", "open sesame", " Ann ")).Token,
            ClientId
        );
        // An e-mail is one in whatever case it is typed: its tokens carry its one form.
        Assert.Equal(("ann@example.org", "Ann"), (created.Email, created.Name));
        var signedIn = Provider.Verifier.Verify(
            Answer(Provider.SignInAsync("ann@example.org", "open sesame")).Token,
            ClientId
        );
        // The subject, not the e-mail, identifies the account, so a later sign-in must carry the
        // same one.
        Assert.Equal(created.Subject, signedIn.Subject);

        Assert.Contains("password is wrong", Refused(Provider.SignInAsync("Ann@Example.org", "open sesamE")));
        // Nobody has registered bob yet: an unknown e-mail gets the same answer as a wrong
        // password, which does not tell whether an account exists.
        Assert.Contains("password is wrong", Refused(Provider.SignInAsync("bob@example.org", "open sesame")));
        Assert.Contains("already", Refused(Provider.CreateAccountAsync("ann@example.org", "another one", "Ann 2")));
        // The password and name here would pass, so the refusal can only come from the check of
        // the e-mail.
        Assert.Contains(
            "e-mail",
            Refused(Provider.CreateAccountAsync("'; DROP TABLE accounts; --", "long enough", "X"))
        );
        Assert.Contains("at least 8", Refused(Provider.CreateAccountAsync("cy@example.org", "short", "Cy")));
        Assert.Contains("display name", Refused(Provider.CreateAccountAsync("cy@example.org", "long enough", " ")));

        // Gathers the bytes of each file whose name starts with the accounts file's name, as a
        // search of the main file alone could miss what was just written.
        var accountsFile = LocalSignInProvider.PathBeside(folder["documents.db"]);
        // The last writes may lie in the write-ahead log beside the file.
        byte[] accounts =
        [
            .. Directory.GetFiles(folder.Root, Path.GetFileName(accountsFile) + "*").SelectMany(File.ReadAllBytes),
        ];
        Assert.Equal(-1, accounts.AsSpan().IndexOf("open sesame"u8));
        // The e-mail must be found, which shows that the search above looked where the account
        // really is; without it, a wrong path would let the password check pass on nothing.
        Assert.NotEqual(-1, accounts.AsSpan().IndexOf("ann@example.org"u8));
        // The same password as Ann's must still give Bob a subject of his own.
        var second = Answer(Provider.CreateAccountAsync("bob@example.org", "open sesame", "Bob")).Token;
        Assert.NotEqual(created.Subject, Provider.Verifier.Verify(second, ClientId).Subject);
    }

    /// <summary>
    /// Follows one account through the throttle: the free failures, a wait of 2 s, a wait of 4 s
    /// after one more failure, and a reset by the right password. A second account shows that the
    /// count is kept per account.
    /// </summary>
    [Fact]
    public void Wrong_passwords_make_the_accounts_next_tries_wait_longer_each_time_until_the_right_one()
    {
        Answer(Provider.CreateAccountAsync("ann@example.org", "open sesame", "Ann"));
        Answer(Provider.CreateAccountAsync("bob@example.org", "open sesame", "Bob"));
        // Runs one time more than the free failures, and each try is still answered as a wrong
        // password; the last one starts the wait. The capital and the trailing space must count
        // against the same account.
        for (var guess = 0; guess <= SignInThrottle.FreeFailuresPerAccount; guess++)
            Assert.Contains("password is wrong", Refused(Provider.SignInAsync("Ann@example.org ", $"guess {guess}")));
        // While the wait lasts even the right password is refused, so a guesser learns nothing
        // from trying.
        Assert.Equal("2", SignInThrottle.SecondsOf(Refused(Provider.SignInAsync("ann@example.org", "open sesame"))));
        Answer(Provider.SignInAsync("bob@example.org", "open sesame"));
        clock.Pass(TimeSpan.FromSeconds(1.5));
        // Of the 2 s, 0.5 s are left, and the message rounds them up to 1. This refused try is not
        // counted as a failure: the wait still ends 0.5 s later.
        Assert.Equal("1", SignInThrottle.SecondsOf(Refused(Provider.SignInAsync("ann@example.org", "guess"))));
        clock.Pass(TimeSpan.FromSeconds(0.5));
        Assert.Contains("password is wrong", Refused(Provider.SignInAsync("ann@example.org", "guess")));
        // The failure just let through doubled the wait from 2 s to 4 s.
        Assert.Equal("4", SignInThrottle.SecondsOf(Refused(Provider.SignInAsync("ann@example.org", "open sesame"))));
        clock.Pass(TimeSpan.FromSeconds(4));
        Answer(Provider.SignInAsync("ann@example.org", "open sesame"));
        // The right password forgets the wrong ones.
        Assert.Contains("password is wrong", Refused(Provider.SignInAsync("ann@example.org", "guess")));
        // Had the earlier failures still counted, the guess before this one would have started a
        // new wait and this one would be told to wait.
        Assert.Contains("password is wrong", Refused(Provider.SignInAsync("ann@example.org", "guess")));

        // Far past the limit of 1024 characters: both signing in and creating an account must name
        // the length as the reason.
        var huge = new string('x', 10_000_000);
        Assert.Equal("A password has at most 1024 characters.", Refused(Provider.SignInAsync("bob@example.org", huge)));
        Assert.Equal(
            "A password has at most 1024 characters.",
            Refused(Provider.CreateAccountAsync("cy@example.org", huge, "Cy"))
        );
    }

    [Fact]
    public void The_games_check_refuses_a_token_of_another_key_audience_or_time()
    {
        var token = Answer(Provider.CreateAccountAsync("ann@example.org", "open sesame", "Ann")).Token;
        var identity = Provider.Verifier.Verify(token, ClientId);

        using var otherKey = RSA.Create(2048);
        // Issuer, audience and times are all acceptable, so only the signing key can be the reason
        // for refusing it.
        var forged = Token(new RsaSecurityKey(otherKey) { KeyId = "key-1" }, ClientId, clock.Utc.AddHours(1));
        // A 2048-bit RSA signature is 256 bytes, which is 342 characters in base64url, so this one
        // has the right length and only its value is wrong.
        var tampered = token[..token.LastIndexOf('.')] + "." + new string('A', 342);
        // Changes the subject in the payload but keeps the old signature, which covers the header
        // and the payload and so no longer matches. The pattern matches the split array and only
        // names it within the expression.
        var claimsChanged = string.Join(
            '.',
            token.Split('.') is var parts
                ?
                [
                    parts[0],
                    Base64UrlEncoder.Encode(
                        Base64UrlEncoder.Decode(parts[1]).Replace(identity.Subject, "someone-else")
                    ),
                    parts[2],
                ]
                : []
        );
        foreach (var refused in new[] { forged, tampered, claimsChanged, "garbage", "", "a.b.c" })
            Assert.Throws<ServiceException>(() => Provider.Verifier.Verify(refused, ClientId));
        Assert.Throws<ServiceException>(() => Provider.Verifier.Verify(token, "another-game"));

        // Two minutes beyond the configured lifetime, so that the token is clearly past its end.
        clock.Pass(TimeSpan.FromMinutes(platform.Settings.SignIn.TokenMinutes + 2));
        Assert.Contains(
            "expired",
            Assert.Throws<ServiceException>(() => Provider.Verifier.Verify(token, ClientId)).Message
        );
        // The database must refuse the expired token too, not only the verifier; a fresh token
        // from the same account is then accepted.
        Assert.Throws<ServiceException>(() => Answered(platform.Database!.AuthenticateAsync(token)));
        var fresh = Answer(Provider.SignInAsync("ann@example.org", "open sesame")).Token;
        Answered(platform.Database!.AuthenticateAsync(fresh));
    }

    /// <summary>
    /// A renewal can be exchanged once, for a new token and the next renewal of its chain. Using it
    /// again ends the chain, its newest renewal included.
    /// </summary>
    [Fact]
    public void A_renewal_is_used_once_and_ends_its_chain_used_twice_and_ends_with_a_sign_out_or_the_accounts_deletion()
    {
        var signedUp = Answer(Provider.CreateAccountAsync("ann@example.org", "open sesame", "Ann"));
        var renewed = Answer(Provider.RenewAsync(signedUp.Renewal));
        Assert.Equal("Ann", Provider.Verifier.Verify(renewed.Token, ClientId).Name);
        Assert.Equal(Renewals.Ended, Refused(Provider.RenewAsync(signedUp.Renewal)));
        Assert.Equal(Renewals.Ended, Refused(Provider.RenewAsync(renewed.Renewal)));

        var phone = Answer(Provider.SignInAsync("ann@example.org", "open sesame")).Renewal;
        var tablet = Answer(Provider.SignInAsync("ann@example.org", "open sesame")).Renewal;
        // Signing out with the phone's renewal also ends the tablet's, though each came from a
        // sign-in of its own.
        Answered(Provider.SignOutAsync(phone));
        Assert.Equal(Renewals.Ended, Refused(Provider.RenewAsync(tablet)));

        phone = Answer(Provider.SignInAsync("ann@example.org", "open sesame")).Renewal;
        // Exactly the full number of days: a renewal is already over at that moment, not only
        // after it.
        clock.Pass(TimeSpan.FromDays(SignInTokens.RenewalDays));
        Assert.Equal(Renewals.Ended, Refused(Provider.RenewAsync(phone)));
        phone = Answer(Provider.SignInAsync("ann@example.org", "open sesame")).Renewal;
        tablet = Answer(Provider.SignInAsync("ann@example.org", "open sesame")).Renewal;
        // The deletion takes the newest renewal of the phone's chain; afterwards the tablet's is
        // dead and the password is answered as for an unknown account.
        Answered(Provider.DeleteAccountAsync(Answer(Provider.RenewAsync(phone)).Renewal));
        Assert.Equal(Renewals.Ended, Refused(Provider.RenewAsync(tablet)));
        Assert.Contains("password is wrong", Refused(Provider.SignInAsync("ann@example.org", "open sesame")));

        // The name ends in half of a surrogate pair, which is no whole character and has no valid
        // UTF-8 form.
        Assert.Equal(
            DocumentValues.HalfCharacter,
            Refused(Provider.CreateAccountAsync("bob@example.org", "open sesame", "Bob\ud800"))
        );
    }

    [Fact]
    public void A_renewals_chain_with_a_wrong_secret_signs_no_device_out_and_deletes_no_account()
    {
        Answer(Provider.CreateAccountAsync("ann@example.org", "open sesame", "Ann"));
        var seen = Answer(Provider.SignInAsync("ann@example.org", "open sesame")).Renewal;
        var tablet = Answer(Provider.SignInAsync("ann@example.org", "open sesame")).Renewal;
        // Renewing spends the first renewal, so "seen" is now a used one and "phone" is its
        // successor in the same chain.
        var phone = Answer(Provider.RenewAsync(seen)).Renewal;
        // Keeps the part before the dot, which names the chain, and replaces the secret after it.
        var made = $"{phone.Split('.')[0]}.{new string('A', 43)}";
        Assert.Equal(Renewals.Ended, Refused(Provider.SignOutAsync(seen)));
        Assert.Equal(Renewals.Ended, Refused(Provider.SignOutAsync(made)));
        Assert.Equal(Renewals.Ended, Refused(Provider.DeleteAccountAsync(made)));
        // As a renewal used twice does, each ended the phone's chain alone: the tablet and the account go on.
        Assert.Equal(Renewals.Ended, Refused(Provider.RenewAsync(phone)));
        tablet = Answer(Provider.RenewAsync(tablet)).Renewal;
        Answer(Provider.SignInAsync("ann@example.org", "open sesame"));
    }

    [Fact]
    public void The_published_keys_check_tokens_in_another_copy_that_shares_the_store()
    {
        var token = Answer(Provider.CreateAccountAsync("ann@example.org", "open sesame", "Ann")).Token;
        using var other = new ScratchDataFolder();
        // Points the second folder's settings at the first one's database; ToString quotes and
        // escapes the path, since a Windows path's backslashes would break the JSON.
        other.WriteSettings(
            $$"""{ "database": { "path": {{Newtonsoft.Json.JsonConvert.ToString(folder["documents.db"])}} } }"""
        );
        using var copy = PlatformServices.Open(new(other.Root, clock));
        // Equal keys show that the copy uses those in the shared store and did not make its own.
        Assert.Equal(Provider.PublishedKeys, copy.LocalSignIn!.PublishedKeys);
        Assert.Equal("Ann", copy.LocalSignIn!.Verifier.Verify(token, ClientId).Name);
        // This verifier knows the issuer and the published JSON alone, as an outside party would.
        var published = IdentityTokenVerifier.FromKeySet(SignInTokens.Issuer, Provider.PublishedKeys, clock);
        Assert.Equal("ann@example.org", published.Verify(token, ClientId).Email);
        // In a JSON Web Key "d" is the RSA private exponent; publishing it would let anyone sign
        // tokens.
        Assert.DoesNotContain("\"d\"", Provider.PublishedKeys);
    }

    /// <summary>
    /// Makes an RS256 token outside the provider, with the provider's issuer, so that a test can
    /// choose the key, audience and expiry.
    /// </summary>
    private string Token(SecurityKey key, string audience, DateTime expires) =>
        new JsonWebTokenHandler().CreateToken(
            new SecurityTokenDescriptor
            {
                Issuer = SignInTokens.Issuer,
                Audience = audience,
                Subject = new ClaimsIdentity([new("sub", "forged"), new("email", "ann@example.org")]),
                IssuedAt = clock.Utc,
                NotBefore = clock.Utc,
                Expires = expires,
                SigningCredentials = new(key, SecurityAlgorithms.RsaSha256),
            }
        );

    private void Answered(Task request) => platform.Answered(request);

    private T Answer<T>(Task<T> request) => platform.Answer(request);

    /// <summary>
    /// Catches whatever the request throws and then demands exactly a ServiceException, so that a
    /// failure of another kind fails the test instead of passing as a refusal.
    /// </summary>
    private string Refused(Task request) =>
        Assert.IsType<ServiceException>(Assert.ThrowsAny<Exception>(() => Answered(request))).Message;
}
