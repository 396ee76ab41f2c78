using Brisketvale.Server;

namespace Brisketvale.Tests;

/// <summary>
/// A server on https with a certificate of its own: a game that trusts the certificate signs in, writes, reads and
/// listens through it; a game that does not reaches nothing. The game runs in a process of its own, as the
/// certificates it trusts are read when a process starts.
/// </summary>
public sealed class SecureServerTests(PostgresCluster postgres) : IClassFixture<PostgresCluster>
{
    /// <summary>Well past the game's own longest wait for the server, after which it answers that it cannot reach it.</summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(30);

    /// <summary>The game: one line for each step that it got through, then the first refusal.</summary>
    internal static void Run(string folder)
    {
        using var platform = PlatformServices.Open(new(folder, TimeProvider.System));
        void Wait(Task request)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!request.IsCompleted && clock.Elapsed < LongestWait)
            {
                platform.BeginFrame();
                Thread.Sleep(5);
            }
            // The answer comes only on a frame: one still open when they stop would be waited for for ever.
            if (!request.IsCompleted)
                throw new TimeoutException($"A request was not answered within {LongestWait.TotalSeconds} s.");
            request.GetAwaiter().GetResult();
        }
        T Answer<T>(Task<T> request)
        {
            Wait(request);
            return request.Result;
        }
        try
        {
            var token = Answer(platform.SignIn.CreateAccountAsync("ann@example.org", "open sesame", "Ann")).Token;
            var ann = Answer(platform.SignIn.VerifyAsync(token));
            Console.WriteLine($"signed in {ann.Email}");
            Wait(platform.Documents.AuthenticateAsync(token));
            var document = platform.Documents.Collection("TestTime").Document("TimeStore");
            var heard = new TaskCompletionSource<object?>();
            document.Listen(snapshot =>
            {
                if (snapshot.Exists)
                    heard.TrySetResult(snapshot.ToDictionary()["myTimestamp"]);
            });
            // The clock's document, which every device stamps with the server's time.
            Wait(document.SetAsync(new { myTimestamp = FieldValue.ServerTimestamp }));
            Console.WriteLine($"read {Answer(document.GetAsync()).ToDictionary()["myTimestamp"]}");
            Console.WriteLine($"heard {Answer(heard.Task)}");
        }
        catch (ServiceException refused)
        {
            Console.WriteLine($"refused {refused.Message}");
        }
        catch (TimeoutException unanswered)
        {
            Console.WriteLine(unanswered.Message);
        }
    }

    [Fact]
    public async Task Only_a_game_that_trusts_the_certificate_reaches_the_server()
    {
        using var folder = new ScratchDataFolder();
        var (certificate, key) = (folder["server.crt"], folder["server.key"]);
        SelfSignedCertificate.Write(certificate, key, System.Net.IPAddress.Loopback);
        var server = await ServerHost.StartAsync([
            $"--Server:Postgres={postgres.NewDatabase()}",
            "--Server:Address=https://127.0.0.1:0",
            $"--Server:CertificatePath={certificate}",
            $"--Server:CertificateKeyPath={key}",
        ]);
        try
        {
            var address = ServerHost.AddressOf(server);
            Assert.Equal("https", address.Scheme);
            var trusting = await Play(address, new Dictionary<string, string> { ["SSL_CERT_FILE"] = certificate });
            var read = trusting.ElementAtOrDefault(1) ?? "";
            Assert.StartsWith($"read {nameof(Timestamp)}", read);
            Assert.Equal(["signed in ann@example.org", read, $"heard {read["read ".Length..]}"], trusting);
            var doubting = await Play(address, null);
            Assert.Single(doubting);
            Assert.StartsWith("refused", doubting[0]);
        }
        finally
        {
            await server.StopAsync();
            await server.DisposeAsync();
        }
    }

    private static async Task<string[]> Play(Uri address, IReadOnlyDictionary<string, string>? environment)
    {
        using var folder = new ScratchDataFolder();
        folder.WriteSettings($$"""{ "database": { "serverAddress": "{{address}}" } }""");
        using var game = ChildProcess.Start(nameof(SecureServerTests), folder.Root, environment);
        game.StandardInput.Close();
        var lines = (await game.StandardOutput.ReadToEndAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        await game.WaitForExitAsync();
        return lines;
    }
}
