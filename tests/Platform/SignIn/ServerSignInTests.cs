using Brisketvale.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Brisketvale.Tests;

/// <summary>A game whose settings name a server signs in through it, and reaches its documents as that player.</summary>
public sealed class ServerSignInTests : IClassFixture<PostgresCluster>, IDisposable
{
    /// <summary>
    /// Well past the game's own longest wait for the sign-in server, 15 s, after which it answers that the server
    /// cannot be reached: a busy machine's answers come later than a quiet one's, but a request still open then is
    /// a fault.
    /// </summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(1);

    private readonly WebApplication server;
    private readonly Uri address;
    private readonly List<IDisposable> opened = [];

    public ServerSignInTests(PostgresCluster postgres)
    {
        server = ServerHost
            .StartAsync([$"--Server:Postgres={postgres.NewDatabase()}", "--Server:Address=http://127.0.0.1:0"])
            .GetAwaiter()
            .GetResult();
        address = ServerHost.AddressOf(server);
    }

    public void Dispose()
    {
        foreach (var thing in Enumerable.Reverse(opened))
            thing.Dispose();
        server.StopAsync().GetAwaiter().GetResult();
        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Fact]
    public void A_game_creates_an_account_signs_in_writes_reads_and_listens_through_the_server()
    {
        var game = Game();
        var created = Answer(game, game.SignIn.CreateAccountAsync("ann@example.org", "open sesame", "Ann")).Token;
        var ann = Answer(game, game.SignIn.VerifyAsync(created));
        Assert.Equal(("ann@example.org", "Ann"), (ann.Email, ann.Name));
        // The accounts are the server's: the game's own file has none.
        Assert.False(File.Exists(LocalSignInProvider.PathBeside(game.Folder.PathOf("documents.db"))));

        var other = Game();
        Assert.Contains(
            "already",
            Refused(other, other.SignIn.CreateAccountAsync("ann@example.org", "another one", "A"))
        );
        Assert.Contains("wrong", Refused(other, other.SignIn.SignInAsync("ann@example.org", "open sesamE")));
        var token = Answer(other, other.SignIn.SignInAsync("ann@example.org", "open sesame")).Token;
        Assert.Equal(ann.Subject, Answer(other, other.SignIn.VerifyAsync(token)).Subject);
        Answered(other, other.Documents.AuthenticateAsync(token));
        var heard = new List<object?>();
        // The clock probe's document, which any device stamps with the server's time.
        other
            .Documents.Collection("TestTime")
            .Document("TimeStore")
            .Listen(snapshot => heard.Add(snapshot.ToDictionary().GetValueOrDefault("myTimestamp")));
        // The listener's first answer, that there is no such document yet, comes before the write that follows.
        Until(() => heard.Count > 0, other);

        Answered(game, game.Documents.AuthenticateAsync(created));
        var profile = game.Documents.Collection("TestTime").Document("TimeStore");
        Answered(game, profile.SetAsync(new { myTimestamp = FieldValue.ServerTimestamp }));
        var stamp = Assert.IsType<Timestamp>(Answer(game, profile.GetAsync()).ToDictionary()["myTimestamp"]);
        Until(() => heard.Contains(stamp), game, other);
        Assert.Equal([null, stamp], heard);
    }

    [Fact]
    public void The_game_refuses_a_servers_token_for_another_audience_and_a_garbage_token()
    {
        var ours = Game();
        var token = Answer(ours, ours.SignIn.CreateAccountAsync("bob@example.org", "open sesame", "Bob")).Token;
        var another = Game("""{ "signIn": { "clientId": "another-game" } }""");
        Assert.Contains("not valid", Refused(another, another.SignIn.VerifyAsync(token)));
        Assert.Contains("not valid", Refused(ours, ours.SignIn.VerifyAsync("garbage")));
        Assert.Contains("not valid", Refused(ours, ours.Documents.AuthenticateAsync("garbage")));
    }

    [Fact]
    public void A_game_renews_through_the_server_once_per_renewal_and_a_sign_out_or_deletion_ends_the_renewals()
    {
        var game = Game();
        var signedUp = Answer(game, game.SignIn.CreateAccountAsync("cy@example.org", "open sesame", "Cy"));
        var renewed = Answer(game, game.SignIn.RenewAsync(signedUp.Renewal));
        Answered(game, game.Documents.AuthenticateAsync(renewed.Token));
        Assert.Equal(Renewals.Ended, Refused(game, game.SignIn.RenewAsync(signedUp.Renewal)));
        Assert.Equal(Renewals.Ended, Refused(game, game.SignIn.RenewAsync(renewed.Renewal)));

        var kept = Answer(game, game.SignIn.SignInAsync("cy@example.org", "open sesame")).Renewal;
        Answered(game, game.SignIn.SignOutAsync(kept));
        Assert.Equal(Renewals.Ended, Refused(game, game.SignIn.RenewAsync(kept)));
        kept = Answer(game, game.SignIn.SignInAsync("cy@example.org", "open sesame")).Renewal;
        Answered(game, game.SignIn.DeleteAccountAsync(kept));
        Assert.Contains("wrong", Refused(game, game.SignIn.SignInAsync("cy@example.org", "open sesame")));
    }

    [Fact]
    public async Task A_sign_in_while_the_server_is_down_fails_with_a_clear_error()
    {
        var game = Game();
        await server.StopAsync();
        Assert.Contains("cannot be reached", Refused(game, game.SignIn.SignInAsync("ann@example.org", "open sesame")));
    }

    [Fact]
    public async Task A_sign_in_server_whose_keys_do_not_read_is_answered_with_a_clear_error_and_not_waited_on()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        await using var garbled = builder.Build();
        garbled.MapGet("/keys", () => Results.Text("""{ "keys": 5 }""", "application/json"));
        await garbled.StartAsync();
        var game = Game(at: new Uri(garbled.Urls.First()));
        Assert.Contains("could not be read", Refused(game, game.SignIn.VerifyAsync("a.b.c")));
    }

    private PlatformServices Game(string? more = null, Uri? at = null)
    {
        var folder = new ScratchDataFolder();
        opened.Add(folder);
        var settings = Newtonsoft.Json.Linq.JObject.Parse(
            $$"""{ "database": { "serverAddress": "{{at ?? address}}" } }"""
        );
        if (more is not null)
            settings.Merge(Newtonsoft.Json.Linq.JObject.Parse(more));
        folder.WriteSettings(settings.ToString());
        var game = folder.Open();
        opened.Add(game);
        return game;
    }

    /// <summary>
    /// The request must be open now, and answered on a frame. The answer comes only on a frame, so the test must not
    /// stop drawing them to wait for it: a request still open when the frames stop would wait for ever.
    /// </summary>
    private static void Answered(PlatformServices game, Task request)
    {
        Assert.False(request.IsCompleted);
        Until(() => request.IsCompleted, game);
        Assert.True(request.IsCompleted, $"The request was not answered within {LongestWait.TotalSeconds} s.");
        request.GetAwaiter().GetResult();
    }

    private static T Answer<T>(PlatformServices game, Task<T> request)
    {
        Answered(game, request);
        return request.Result;
    }

    private static string Refused(PlatformServices game, Task request) =>
        Assert.IsType<ServiceException>(Assert.ThrowsAny<Exception>(() => Answered(game, request))).Message;

    private static void Until(Func<bool> done, params PlatformServices[] games)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && waited.Elapsed < LongestWait)
        {
            foreach (var game in games)
                game.BeginFrame();
            Thread.Sleep(5);
        }
    }
}
