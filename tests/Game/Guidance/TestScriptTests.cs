/*
 * Runs leftover test scripts inside the game and checks what they contact and log. The first test
 * sets up a small web server on the loopback address, points the country lookup at it through the
 * settings, and plays one prepared answer after another. The server runs on its own thread and
 * shares a Script with the test: the test sets the answers there, the server notes the requested
 * paths. The second test runs the scripts with default settings and counts requests, log lines and
 * linked accounts.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brisketvale.Tests;

public class TestScriptTests
{
    private const string Address = "203.0.113.7";

    [Fact]
    public void The_country_lookup_takes_the_country_from_the_geolocation_record_and_keeps_it_on_any_failure()
    {
        // The port is picked before the game starts, because the settings must already hold the
        // address.
        var host = $"{IPAddress.Loopback}:{FreePort()}";
        // With three dollar signs only triple braces insert a value, so the braces of the JSON can
        // stand as they are.
        InGame(
            Saves.Bare with
            {
                Settings = $$$"""
                {"testScripts": {"ipEchoUrl": "http://{{{host}}}/ip",
                                 "ipGeolocationUrl": "http://{{{host}}}/geo/"},
                 "contentHost": {"allowPlainHttp": true}}
                """,
            },
            game =>
            {
                // Started in here, since only plain values pass in and out of the game.
                using var server = new TcpListener(IPEndPoint.Parse(host));
                server.Start();
                var script = new Script();
                // Not awaited, since it loops until the listener is disposed at the end of the
                // script.
                _ = Task.Run(() => Serve(server, script));
                // The country lookup made at the start must be over, so that it cannot mix with
                // the cases below.
                game.Until(() => GeoCountry.THIS!.IsDone);
                var outcomes = Outcomes();
                (string echo, string status, string record, string country, string[] paths)[] cases =
                [
                    (Address, "200 OK", """{"country_name": "Iceland"}""", "Iceland", ["/ip", $"/geo/{Address}/json/"]),
                    ("../admin?x=", "200 OK", """{"country_name": "Peru"}""", "Iceland", ["/ip"]),
                    (Address, "200 OK", """{"city": "Lima"}""", "Iceland", ["/ip", $"/geo/{Address}/json/"]),
                    (Address, "200 OK", "<html>busy</html>", "Iceland", ["/ip", $"/geo/{Address}/json/"]),
                    // Last, since a failing host is left alone for a while.
                    (
                        Address,
                        "404 Not Found",
                        "",
                        "Iceland",
                        ["/ip", .. Enumerable.Repeat($"/geo/{Address}/json/", 4)]
                    ),
                ];
                // The order matters: the first case sets Iceland, and every later one fails and
                // must leave it standing. An echo that is no address stops the lookup after /ip,
                // unusable records are fetched once, and a 404 is asked for four times in all.
                foreach (var (echo, status, record, country, paths) in cases)
                {
                    (script.Echo, script.Status, script.Record) = (echo, status, record);
                    // The server thread adds to this list, so each access takes the lock.
                    lock (script.Paths)
                        script.Paths.Clear();
                    // A lookup has ended when it adds a line to the outcomes, so the count is
                    // taken before the script is spawned.
                    var seen = outcomes.Count;
                    new Node("Lookup", new Testttt()).Spawn();
                    // The limit turns a lookup that never reports into a failure after at least
                    // 10,000 × 2 ms = 20 seconds.
                    for (var frame = 0; outcomes.Count == seen && frame < 10_000; frame++)
                    {
                        // Game frames do not wait for the network, so the pause gives the server
                        // thread real time to answer.
                        Thread.Sleep(2);
                        Phone.Step();
                    }
                    lock (script.Paths)
                        Assert.Equal(
                            (country, string.Join(" ", paths)),
                            (GeoCountry.THIS!.CountryName, string.Join(" ", script.Paths))
                        );
                }
                // Of the five cases only the first may report a country, though the others log
                // lines with the same beginning.
                Assert.Equal(1, outcomes.Count(outcome => outcome == "Country lookup test: Iceland"));
            }
        );
    }

    [Fact]
    public void By_default_the_scripts_contact_nothing_and_the_sign_in_buttons_link_no_unverified_account() =>
        InGame(
            Saves.Bare,
            game =>
            {
                game.Until(() => GeoCountry.THIS!.IsDone);
                var country = GeoCountry.THIS!.CountryName;
                var outcomes = Outcomes();
                var requests = 0;
                // Attached after the start has settled, so only requests made from here on are
                // counted.
                Log.Written += (_, message, _) => requests += message.StartsWith("Starting network request") ? 1 : 0;
                var signIn = new TempTestFirebase();
                new Node(
                    "Leftovers",
                    new Testttt(),
                    signIn,
                    new TestIAPNOW(),
                    new UnlockerTester(),
                    new jaggedArray(),
                    new EnumeratorT()
                ).Spawn();
                signIn.OnGmailClick();
                signIn.OnFacebookClick();
                signIn.OnGmail2Click();
                game.Wait(20);
                Assert.Equal((0, country), (requests, GeoCountry.THIS.CountryName));
                // Exactly one line is expected, so the sign-in buttons must not log that accounts
                // are off.
                Assert.Equal(["Country lookup test is off: the IP service addresses are not set"], outcomes);
                // The store links only verified accounts, and the test buttons have no token: it refuses even to search
                // for theirs, so no id is drawn for them.
                game.ExpectError("The registry is searched only by one of your own device or verified accounts");
                var linked = Services
                    .Database.Collection(FirebaseUniqueIDManager.RegistryRoot)
                    .WhereEqualTo(FirebaseUniqueIDManager.DeviceField, Services.Device.Id)
                    .GetAsync();
                // Steps the game until the query is done, so that reading Result below does not
                // block.
                game.Until(() => linked.IsCompleted);
                Assert.Equal(0, linked.Result.Count);
            }
        );

    /// <summary>
    /// Port 0 lets the system choose a free port. The probe is closed on return, so that the server
    /// can bind to it.
    /// </summary>
    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>
    /// The returned list keeps growing as messages are logged, so it must be fetched before the
    /// action it is to observe.
    /// </summary>
    private static List<string> Outcomes()
    {
        List<string> outcomes = [];
        Log.Written += (_, message, _) =>
        {
            if (message.StartsWith("Country lookup test") || message.StartsWith("Accounts are off"))
                outcomes.Add(message);
        };
        return outcomes;
    }

    /// <summary>
    /// The answers are set between lookups, while the paths are written by the server and guarded
    /// by a lock on the list.
    /// </summary>
    private sealed class Script
    {
        public string Echo = "";
        public string Status = "";
        public string Record = "";
        public List<string> Paths { get; } = [];
    }

    private static async Task Serve(TcpListener server, Script script)
    {
        while (true)
        {
            // Clients are served one at a time, and each connection is closed after a single
            // answer.
            using var client = await server.AcceptTcpClientAsync();
            var stream = client.GetStream();
            var reader = new StreamReader(stream);
            // The path is the second word of the request line: GET /ip HTTP/1.1 gives /ip. A
            // connection closed without a line gives an empty path.
            var path = (await reader.ReadLineAsync())?.Split(' ')[1] ?? "";
            // Reads the headers up to the blank line, since closing a socket with unread input can
            // reset the connection and lose the answer.
            while (await reader.ReadLineAsync() is { Length: > 0 }) { }
            // Noted before the answer goes out, so the path is in the list by the time the lookup
            // reports.
            lock (script.Paths)
                script.Paths.Add(path);
            // The echo ends in a newline, which the lookup has to strip before it builds the next
            // address.
            var (status, body) = path == "/ip" ? ("200 OK", script.Echo + "\n") : (script.Status, script.Record);
            var bytes = Encoding.UTF8.GetBytes(body);
            // The length is counted in bytes, which differ from characters outside ASCII.
            await stream.WriteAsync(
                Encoding.ASCII.GetBytes(
                    $"HTTP/1.1 {status}\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n"
                )
            );
            await stream.WriteAsync(bytes);
        }
    }
}
