/*
 * Drives the server's sign-in paths and its document connection with hand-made JSON, to pin down
 * what renewals, identity tokens and odd writes may do. Sign-up and sign-in each hand out a
 * renewal, and every use of one swaps it for the next in the same chain, so the tests keep old
 * values on purpose to replay them. The order of calls matters throughout, because a replayed
 * renewal is refused and also ends its chain. The helpers at the end post one request and check
 * its status, so the tests read as a sequence of grants and refusals.
 */
using System.Security.Claims;
using System.Security.Cryptography;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

/// <summary>
/// What a stranger who speaks the server's sign-in as raw text gets of tokens: a renewal only for a password, one
/// use of each, nothing once the account signs out or is deleted, and refusals in the game's words alone.
/// </summary>
public sealed class StrangerTokenTests(PostgresCluster postgres) : IClassFixture<PostgresCluster>
{
    /// <summary>
    /// One sentence covers each refused renewal here, whether spent, signed out, deleted or
    /// malformed, so the answer does not tell which it was.
    /// </summary>
    private const string Ended = "The sign-in on this device has ended. Sign in again.";
    private const string Password = "long enough";

    [Fact]
    public async Task A_renewal_comes_only_from_a_password_and_ends_when_used_twice_signed_out_or_deleted()
    {
        var clock = new VirtualClock(DateTime.UtcNow, TimeSpan.Zero);
        await using var server = await TestServer.StartAsync(postgres.NewDatabase(), clock);
        var signedUp = await SignUpAsync(server);

        // An identity token, fresh or just expired, is never turned into a renewal.
        var identity = (string)signedUp["token"]!;
        // Moves the server's clock 30 seconds past the token's lifetime. The renewal issued with
        // that token is used only after this, which shows that it outlives the token.
        clock.Pass(TimeSpan.FromMinutes(SignInTokens.TokenMinutes) + TimeSpan.FromSeconds(30));
        foreach (var path in new[] { "keep", "renew" })
        {
            // The token is sent under both names, so it is refused whichever field a path reads.
            // The status is ignored: what counts is that nothing new is handed out.
            var (_, kept) = await PostAsync(server, path, new() { ["token"] = identity, ["renewal"] = identity });
            Assert.Null(kept["renewal"]);
            Assert.Null(kept["token"]);
        }

        // Each use ends the renewal used; one used again ends its chain, the newer renewal with it.
        var first = (string)signedUp["renewal"]!;
        var renewed = await OkAsync(server, "renew", new() { ["renewal"] = first });
        await using (var ann = await Stranger.GuestAsync(server.Address, (string)renewed["token"]!))
            Assert.Null((await ann.AskAsync(new() { ["op"] = "ping" }))["error"]);
        var second = (string)renewed["renewal"]!;
        Assert.NotEqual(first, second);
        Assert.Equal(Ended, await RefusalAsync(server, "renew", first));
        // This renewal was never used, so only the replay just above can have ended it. With the
        // two checks swapped, it would still be good and would be renewed.
        Assert.Equal(Ended, await RefusalAsync(server, "renew", second));

        // A sign-out ends the renewals of every device the account is signed in on.
        var phone = (string)(await SignInAsync(server))["renewal"]!;
        var tablet = (string)(await SignInAsync(server))["renewal"]!;
        phone = (string)(await OkAsync(server, "renew", new() { ["renewal"] = phone }))["renewal"]!;
        await OkAsync(server, "sign-out", new() { ["renewal"] = phone });
        Assert.Equal(Ended, await RefusalAsync(server, "renew", phone));
        // The tablet's renewal was neither used nor sent to sign out, so its refusal shows that
        // the phone's sign-out reached the whole account.
        Assert.Equal(Ended, await RefusalAsync(server, "renew", tablet));

        // Only a current renewal deletes the account, and the deletion ends every other.
        phone = (string)(await SignInAsync(server))["renewal"]!;
        tablet = (string)(await SignInAsync(server))["renewal"]!;
        var used = phone;
        phone = (string)(await OkAsync(server, "renew", new() { ["renewal"] = phone }))["renewal"]!;
        Assert.Equal(Ended, await RefusalAsync(server, "delete-account", used));
        // The refused deletion counts as a second use and ends the phone's chain, though this
        // newest renewal was unspent. The tablet's chain is separate and can still delete the
        // account.
        Assert.Equal(Ended, await RefusalAsync(server, "renew", phone));
        await OkAsync(server, "delete-account", new() { ["renewal"] = tablet });
        Assert.Equal(Ended, await RefusalAsync(server, "renew", tablet));
        var (status, refused) = await PostAsync(
            server,
            "sign-in",
            new() { ["email"] = "ann@example.org", ["password"] = Password }
        );
        // The password is the right one, so this refusal shows that the account is gone. It reads
        // the same as for a wrong password.
        Assert.Equal((400, "The e-mail or the password is wrong."), (status, (string?)refused["error"]));
        // The same e-mail can sign up again at once, so the deletion leaves nothing behind that
        // holds the address.
        await SignUpAsync(server);

        // Runs from empty text to a made-up value in a renewal's shape, 32 characters, a dot and
        // 43 more, and ends with an identity token. Each must get the ordinary refusal and not a
        // failure of the parser.
        foreach (var garbage in new[] { "", "x", "a.b", $"{new string('a', 32)}.{new string('b', 43)}", identity })
            Assert.Equal(Ended, await RefusalAsync(server, "renew", garbage));
    }

    [Fact]
    public async Task A_renewals_chain_with_a_wrong_secret_signs_no_device_out_and_deletes_no_account()
    {
        await using var server = await TestServer.StartAsync(postgres);
        await SignUpAsync(server);
        var phone = (string)(await SignInAsync(server))["renewal"]!;
        var tablet = (string)(await SignInAsync(server))["renewal"]!;
        var seen = phone;
        phone = (string)(await OkAsync(server, "renew", new() { ["renewal"] = phone }))["renewal"]!;
        // A renewal is its chain's name, a dot and a secret. The name stays the same from one
        // renewal to the next, so a spent renewal is enough to learn it.
        var chain = phone.Split('.')[0];
        // Whoever once saw a renewal of the phone: the one it has used since, and its chain with a secret made up.
        foreach (
            var (path, wrong) in new[] { ("sign-out", seen), ("delete-account", seen), ("sign-out", $"{chain}.x") }
        )
            Assert.Equal(Ended, await RefusalAsync(server, path, wrong));
        // Here the secret has the full 43 characters, so a check of its length alone would let it
        // through, unlike the short "x" above.
        foreach (var path in new[] { "sign-out", "delete-account" })
            Assert.Equal(Ended, await RefusalAsync(server, path, $"{chain}.{new string('A', 43)}"));
        // As a renewal used twice does, each ended the phone's chain alone: the tablet and the account go on.
        Assert.Equal(Ended, await RefusalAsync(server, "renew", phone));
        // The new renewal replaces the old in the variable, because the sign-out below needs the
        // current one: the spent one would be refused.
        tablet = (string)(await OkAsync(server, "renew", new() { ["renewal"] = tablet }))["renewal"]!;
        await SignInAsync(server);
        await OkAsync(server, "sign-out", new() { ["renewal"] = tablet });
        Assert.Equal(Ended, await RefusalAsync(server, "renew", tablet));
    }

    [Fact]
    public async Task A_refused_token_is_told_in_the_games_words_with_no_code_of_the_library_and_no_key()
    {
        await using var server = await TestServer.StartAsync(postgres);
        var token = (string)(await SignUpAsync(server))["token"]!;
        using var otherKey = RSA.Create(2048);
        // Issuer, audience, key id and expiry are all as the server expects, and only the signing
        // key differs. The refusal must therefore come from checking the signature.
        var forged = new JsonWebTokenHandler().CreateToken(
            new SecurityTokenDescriptor
            {
                Issuer = SignInTokens.Issuer,
                Audience = SignInTokens.GameClientId,
                Subject = new ClaimsIdentity([new("sub", "forged"), new("email", "ann@example.org")]),
                Expires = DateTime.UtcNow.AddHours(1),
                SigningCredentials = new(
                    new RsaSecurityKey(otherKey) { KeyId = SignInTokens.KeyId },
                    SecurityAlgorithms.RsaSha256
                ),
            }
        );
        // A signed token is header, payload and signature, joined by dots. The three below keep
        // the genuine payload and spoil one thing each: no algorithm and an empty signature, a key
        // id of no known key, or a signature of the right length and wrong value.
        var parts = token.Split('.');
        var unsigned = $"{Base64UrlEncoder.Encode("""{"alg":"none","typ":"JWT"}""")}.{parts[1]}.";
        var unknownKey =
            $"{Base64UrlEncoder.Encode("""{"alg":"RS256","kid":"key-9","typ":"JWT"}""")}.{parts[1]}.{parts[2]}";
        var tampered = $"{parts[0]}.{parts[1]}.{new string('A', parts[2].Length)}";
        foreach (var refused in new[] { forged, unsigned, unknownKey, tampered, "garbage", "a.b.c" })
        {
            // Each token gets a new connection and a new device name, so no refusal can be the
            // result of an earlier one.
            await using var stranger = await Stranger.ConnectAsync(server.Address);
            var answer = await stranger.AskAsync(
                new()
                {
                    ["op"] = "authenticate",
                    ["device"] = $"stranger-{Guid.NewGuid():N}",
                    ["secret"] = DeviceSeal.NewSecret(),
                    ["token"] = refused,
                }
            );
            Assert.Equal("The identity token is not valid.", (string?)answer["error"]);
        }
    }

    [Fact]
    public async Task Half_a_character_in_a_name_or_a_field_and_a_write_of_no_known_kind_are_refused_and_change_nothing()
    {
        await using var server = await TestServer.StartAsync(postgres);
        // As text, since a JSON writer would put half a character into UTF-8 as U+FFFD before the server saw it.
        var (status, signUp) = await Stranger.PostAsync(
            server.Address,
            "accounts",
            """{"email":"ann@example.org","password":"long enough","name":"Ann\ud800"}"""
        );
        Assert.Equal(400, status);
        Assert.Equal(
            "A text holds half of a character (a lone surrogate), which cannot be stored: mend the text.",
            (string?)signUp["error"]
        );

        await using var guest = await Stranger.TesterAsync(server.Address);
        // Each entry is spliced in after "kind": and so carries the kind and the fields together.
        // The lone halves sit in a plain field, in a list after a whole pair, and in a nested map
        // before an ordinary letter. The kinds are spellings that .NET's enum parsing accepts or
        // can be told to accept, such as digits, lists, outer spaces and other case, and last a
        // bare number.
        var writes = new[]
        {
            """ "Set","fields":{"Name":"Bob\udc00"} """,
            """ "Set","fields":{"Names":["\ud83d\ude00","\ud83d"]},"merge":true """,
            """ "Update","fields":{"Stock":{"Name":"\ud83dx"}} """,
        }
            .Select(write => (Write: write, Why: "half of a character"))
            .Concat(
                new[] { "\"7\"", "\"2\"", "\"Set, Delete\"", "\" Update \"", "\"set\"", "1" }.Select(kind =>
                    (Write: $$"""{{kind}},"fields":{"Name":"Bob"},"merge":true""", Why: "kind")
                )
            );
        // SendAsync takes raw text, so the ids are chosen here, well away from the small ones
        // AskAsync gives. The nine writes use 1001 to 1009, and the good one after them uses 2000.
        var id = 1000;
        foreach (var (write, why) in writes)
        {
            await guest.SendAsync(
                $$"""{"id":{{++id}},"op":"commit","writes":[{"kind":{{write}},"path":"Players/bob"}]}"""
            );
            var answer = await guest.NextAsync(message => (int?)message["id"] == id);
            Assert.True(((string?)answer["error"])?.Contains(why) == true, $"{write} was answered {answer}");
        }
        // Every write above aimed at this one path, so a single look shows that none of them left
        // anything behind, not even in part.
        Assert.False((bool)(await guest.AskAsync(JObject.Parse("""{"op":"get","path":"Players/bob"}""")))["exists"]!);
        // A whole character of two halves is stored as it came.
        await guest.SendAsync(
            """{"id":2000,"op":"commit","writes":[{"kind":"Set","path":"Players/bob","fields":{"Name":"Bob \ud83d\ude00"}}]}"""
        );
        Assert.Null((await guest.NextAsync(message => (int?)message["id"] == 2000))["error"]);
        var stored = await guest.AskAsync(JObject.Parse("""{"op":"get","path":"Players/bob"}"""));
        // In this ordinary C# string the escapes become the two halves themselves, while the raw
        // literals above send them as backslash text for the server to decode.
        Assert.Equal("Bob \ud83d\ude00", (string?)stored["fields"]!["Name"]);
    }

    private static Task<JObject> SignUpAsync(TestServer server) =>
        OkAsync(
            server,
            "accounts",
            new()
            {
                ["email"] = "ann@example.org",
                ["password"] = Password,
                ["name"] = "Ann",
            }
        );

    /// <summary>
    /// Each call starts a chain of its own, which is how the tests get a phone and a tablet for one
    /// account.
    /// </summary>
    private static Task<JObject> SignInAsync(TestServer server) =>
        OkAsync(server, "sign-in", new() { ["email"] = "ann@example.org", ["password"] = Password });

    private static async Task<(int Status, JObject Body)> PostAsync(TestServer server, string path, JObject body) =>
        await Stranger.PostAsync(server.Address, path, body.ToString());

    private static async Task<JObject> OkAsync(TestServer server, string path, JObject body)
    {
        var (status, answer) = await PostAsync(server, path, body);
        Assert.True(status == 200, $"{path} was answered {status} {answer}");
        return answer;
    }

    /// <summary>Why the server refused the renewal.</summary>
    private static async Task<string?> RefusalAsync(TestServer server, string path, string renewal)
    {
        // The 400 is checked here, so each comparison of the words also proves the status, and a
        // server error cannot pass for a refusal.
        var (status, answer) = await PostAsync(server, path, new() { ["renewal"] = renewal });
        Assert.Equal(400, status);
        return (string?)answer["error"];
    }
}
