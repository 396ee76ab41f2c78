using System.Collections.Concurrent;
using System.Diagnostics;
using Brisketvale.Server;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Newtonsoft.Json.Linq;
using Xunit.Abstractions;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Brisketvale.Tests;

/// <summary>What the server answers while its PostgreSQL is down, and how it goes on when it is back.</summary>
public sealed class StoreOutageTests(ITestOutputHelper output)
{
    [Fact]
    public async Task While_PostgreSQL_is_down_each_request_is_told_so_and_all_goes_on_once_it_is_back()
    {
        // A cluster of the test's own, which it stops.
        using var postgres = new PostgresCluster();
        await using var server = await TestServer.StartAsync(postgres);
        var log = new LogLines();
        server.App.Services.GetRequiredService<ILoggerFactory>().AddProvider(log);
        await using var guest = await Stranger.GuestAsync(server.Address);
        await using var writer = await Stranger.TesterAsync(server.Address);
        using var http = new HttpClient { BaseAddress = server.Address };
        Assert.Null((await guest.ListenAsync(1, "Scratch/a"))["error"]);
        await guest.NextAsync(news => news["listener"] is not null);

        postgres.Cluster.Kill();
        await using var late = await Stranger.ConnectAsync(server.Address);
        try
        {
            for (var round = 0; round < 3; round++)
            {
                using var signIn = await SignInAsync(http);
                Assert.Equal(503, (int)signIn.StatusCode);
                Assert.Equal(StoreOutage.Sentence, await ErrorOfAsync(signIn));
                Assert.Equal(StoreOutage.Sentence, (string?)(await guest.AskAsync(Get()))["error"]);
                Assert.Equal(StoreOutage.Sentence, (string?)(await writer.AskAsync(Commit(round)))["error"]);
            }
            // A device that connects meanwhile hears it at each request, and is let in once the store is back.
            var authentication = new JObject
            {
                ["op"] = "authenticate",
                ["device"] = $"stranger-{Guid.NewGuid():N}",
                ["secret"] = DeviceSeal.NewSecret(),
            };
            Assert.Equal(StoreOutage.Sentence, (string?)(await late.AskAsync(authentication))["error"]);
            Assert.Equal(StoreOutage.Sentence, (string?)(await late.AskAsync(Get()))["error"]);
            Assert.True(guest.IsOpen && writer.IsOpen && late.IsOpen, "a connection closed");
        }
        finally
        {
            postgres.Cluster.StartAgain();
        }
        var back = Stopwatch.StartNew();
        while ((await writer.AskAsync(Commit(99)))["error"] is { } error)
        {
            Assert.True(back.Elapsed < TimeSpan.FromSeconds(2), $"still failing after {back.Elapsed}: {error}");
            await Task.Delay(20);
        }
        output.WriteLine($"answered again {back.ElapsedMilliseconds} ms after PostgreSQL was back");
        Assert.Null((await late.AskAsync(Get()))["error"]);
        await guest.NextAsync(news =>
            news["documents"] is JArray documents && documents.Any(document => (long?)document["fields"]?["N"] == 99)
        );
        using (var signIn = await SignInAsync(http))
            Assert.Equal(400, (int)signIn.StatusCode);

        var lines = log.Lines.ToList();
        output.WriteLine(string.Join("\n", lines));
        Assert.Single(lines, line => line.Contains("is unavailable"));
        Assert.Single(lines, line => line.Contains("available again"));
        Assert.DoesNotContain(lines, line => line.Contains("   at "));
    }

    private static JObject Get() => new() { ["op"] = "get", ["path"] = "Scratch/a" };

    private static JObject Commit(int number) =>
        new()
        {
            ["op"] = "commit",
            ["writes"] = new JArray(
                new JObject
                {
                    ["kind"] = "Set",
                    ["path"] = "Scratch/a",
                    ["fields"] = new JObject { ["N"] = number },
                }
            ),
        };

    private static Task<HttpResponseMessage> SignInAsync(HttpClient http) =>
        http.PostAsync("sign-in", new StringContent("""{"email":"ann@example.com","password":"not hers"}"""));

    private static async Task<string?> ErrorOfAsync(HttpResponseMessage answer) =>
        (string?)JObject.Parse(await answer.Content.ReadAsStringAsync())["error"];

    /// <summary>The server's warnings and errors, each with the exception it carried.</summary>
    private sealed class LogLines : ILoggerProvider, ILogger
    {
        public ConcurrentQueue<string> Lines { get; } = new();

        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public void Log<TState>(
            LogLevel logLevel,
            EventId eventId,
            TState state,
            Exception? exception,
            Func<TState, Exception?, string> formatter
        )
        {
            if (IsEnabled(logLevel))
                Lines.Enqueue($"{formatter(state, exception)}{(exception is null ? "" : $"\n{exception}")}");
        }

        public void Dispose() { }
    }
}
