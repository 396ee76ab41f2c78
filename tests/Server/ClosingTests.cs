/*
 * Provokes the server's closes one after another on a single test server and checks the status and
 * reason that the client sees. Each case is a row with the expected close and a function that
 * brings it about and returns the connection to be closed. The loop runs the rows in order, waits
 * on that connection until it fails, and compares the whole message. The stopping server has to be
 * the last row, as nothing can connect after it.
 */
using System.Net;
using System.Net.WebSockets;
using Brisketvale.Server;
using Microsoft.Extensions.DependencyInjection;

namespace Brisketvale.Tests;

/// <summary>Each way the server closes a game's connection reaches the game as a close with its reason.</summary>
public sealed class ClosingTests(PostgresCluster postgres) : IClassFixture<PostgresCluster>
{
    /// <summary>
    /// Given to the server as a setting and repeated in the expected reason; the delays below are
    /// fractions of it.
    /// </summary>
    private const int MessageSeconds = 2;

    [Fact]
    public async Task Every_close_of_the_server_reaches_the_game_with_its_reason_a_stopping_server_s_included()
    {
        await using var server = await TestServer.StartAsync(postgres, $"--Server:MessageSeconds={MessageSeconds}");
        var address = server.Address;
        // Holds the connections opened through the helpers below, so that they stay open while a
        // case needs them and are disposed together at the end.
        var opened = new List<Stranger>();
        async Task<Stranger> ConnectAsync(IPAddress from) => Opened(await Stranger.ConnectAsync(address, from));
        async Task<Stranger> GuestAsync() => Opened(await Stranger.GuestAsync(address));
        Stranger Opened(Stranger stranger)
        {
            opened.Add(stranger);
            return stranger;
        }
        (string Name, WebSocketCloseStatus Status, string Reason, Func<Task<Stranger>> Closed)[] closes =
        [
            (
                "a message out of time",
                WebSocketCloseStatus.PolicyViolation,
                $"A message must arrive whole within {MessageSeconds} s of its start.",
                async () =>
                {
                    var stranger = await GuestAsync();
                    // Starts a message and never ends it, so the server's time for it runs out.
                    await stranger.SendPartAsync("{");
                    return stranger;
                }
            ),
            (
                "a message too long",
                WebSocketCloseStatus.MessageTooBig,
                $"A message is at most {DatabaseWire.LongestMessage:N0} bytes.",
                async () =>
                {
                    var stranger = await GuestAsync();
                    // One byte over the limit, as a space is one byte in UTF-8.
                    await stranger.SendAsync(new string(' ', DatabaseWire.LongestMessage + 1));
                    return stranger;
                }
            ),
            (
                "an address's unfinished messages beyond its bound",
                WebSocketCloseStatus.PolicyViolation,
                PlayerHolds.IncomingRefusal,
                async () =>
                {
                    // The last begins first, so that its time is up while the others still hold the address's bound.
                    var from = Stranger.Loopback(30);
                    var last = await ConnectAsync(from);
                    await last.SendPartAsync("{");
                    // With 2 s for a message, the last one starts at 0 s, the two large ones at
                    // 0.5 s, and the last one's large part goes out at 1 s. Its time ends at 2 s,
                    // theirs at about 2.5 s.
                    await Task.Delay(TimeSpan.FromSeconds(MessageSeconds / 4.0));
                    foreach (var _ in Enumerable.Range(0, 2))
                        await (await ConnectAsync(from)).SendPartAsync(
                            new string(' ', DatabaseWire.LongestMessage - 200_000)
                        );
                    await Task.Delay(TimeSpan.FromSeconds(MessageSeconds / 4.0));
                    // Not awaited, as the server may not take these bytes before it closes; the
                    // close itself is read by the loop.
                    _ = last.SendPartAsync(new string(' ', DatabaseWire.LongestMessage - 200_000));
                    return last;
                }
            ),
            (
                "one more connection signing in from one address",
                WebSocketCloseStatus.PolicyViolation,
                server.App.Services.GetRequiredService<FairTurns>().AddressRefusal,
                async () =>
                {
                    var from = Stranger.Loopback(31);
                    // These connect without signing in and so fill the address's default share;
                    // the next one is the first beyond it.
                    foreach (var _ in Enumerable.Range(0, new ServerSettings().SigningInPerAddress))
                        await ConnectAsync(from);
                    return await ConnectAsync(from);
                }
            ),
            (
                "a player's oldest connection as one more signs in",
                WebSocketCloseStatus.PolicyViolation,
                ClientSession.Replaced,
                async () =>
                {
                    // One device identity for all the connections makes them one player's.
                    var device = ($"stranger-{Guid.NewGuid():N}", DeviceSeal.NewSecret());
                    var oldest = Opened(
                        await Stranger.GuestAsync(address, device: device, from: Stranger.Loopback(32))
                    );
                    // With the oldest already open, this many more make one beyond the player's
                    // limit, and the oldest has to give way.
                    foreach (var _ in Enumerable.Range(0, FairTurns.MostPlayerConnections))
                        Opened(await Stranger.GuestAsync(address, device: device, from: Stranger.Loopback(32)));
                    return oldest;
                }
            ),
            (
                "a stopping server",
                WebSocketCloseStatus.EndpointUnavailable,
                ClientSession.Stopping,
                async () =>
                {
                    var stranger = await GuestAsync();
                    // Not awaited, so that the loop can read the close while the server is
                    // stopping.
                    _ = server.App.StopAsync();
                    return stranger;
                }
            ),
        ];
        // Gathers mismatches instead of stopping at the first, so that one run names each close
        // that went wrong.
        var faults = new List<string>();
        foreach (var (name, status, reason, closed) in closes)
        {
            var stranger = await closed();
            // The condition accepts no message, so the wait can end only with an exception, whose
            // text carries the close.
            var seen = await Assert.ThrowsAnyAsync<Exception>(() => stranger.NextAsync(_ => false));
            if (seen.Message != $"The server closed the connection ({status}): {reason}")
                faults.Add($"{name}: {seen.Message}");
        }
        // Disposed before the assertion, so that mismatches do not leave the connections open.
        foreach (var stranger in opened)
            await stranger.DisposeAsync();
        Assert.True(faults.Count == 0, string.Join(" | ", faults));
    }
}
