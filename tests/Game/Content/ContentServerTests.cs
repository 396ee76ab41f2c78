/*
 * Downloads truck bundles from a small HTTP server that the test runs on the loopback address.
 * Serve answers in the background while two games in turn point their content host at it, the
 * first without leave to use plain http and the second with it. Answer starts a download or size
 * coroutine and steps frames until its callback has fired. The server's replies decide each
 * outcome: truck 6 arrives whole, truck 7 breaks off and truck 32 is not found.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Brisketvale.Tests;

public class ContentServerTests
{
    /// <summary>
    /// Bytes in a bundle; the size query reports them in millions, hence the 1.5 expected below.
    /// </summary>
    private const int Size = 1_500_000;

    [Fact]
    public void Trucks_come_from_a_server_unless_it_refuses_or_hangs_up()
    {
        // Port 0 lets the system choose a free port, so the address can be built only once the
        // listener has started.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        _ = Task.Run(() => Serve(server));
        var address = $"http://{server.LocalEndpoint}/";
        InGame(
            Saves.Bare with
            {
                Settings = $$$"""{"contentHost": {"androidUrl": "{{{address}}}"}}""",
            },
            _ =>
            {
                // Plain http can be changed on the way, so only a host of one's own may use it.
                Assert.False(Answer<bool>(done => AssetBundleDownloader.DownloadTruck(6, done)));
                Assert.False(AssetBundleDownloader.IsAvailableInLocal(6));
            }
        );
        InGame(
            Saves.Bare with
            {
                Settings = $$$"""{"contentHost": {"androidUrl": "{{{address}}}", "allowPlainHttp": true}}""",
            },
            _ =>
            {
                Assert.Equal(1.5f, Answer<float>(done => MyAssetBundleFileSize.GetSingleFileSize(6, done)));
                // A host that does not say how large a bundle is has not said that it is empty.
                Assert.True(Answer<float>(done => MyAssetBundleFileSize.GetSingleFileSize(7, done)) < 0);
                int[] trucks = [6, 7, 32];
                Assert.Equal(
                    [true, false, false],
                    trucks
                        .Select(truck => Answer<bool>(done => AssetBundleDownloader.DownloadTruck(truck, done)))
                        .ToList()
                );
                // A download that failed must leave nothing behind that counts as a local bundle.
                Assert.Equal([6], trucks.Where(AssetBundleDownloader.IsAvailableInLocal));
            }
        );
    }

    // The server lives in real time, so frames have to take some.
    private static T Answer<T>(Func<Action<T>, IEnumerator<Wait>> ask)
    {
        // Collecting the answers in a list lets Assert.Single fail both when no callback came and
        // when it came more than once.
        List<T> answers = [];
        CoroutineHandler.Instance.StartRoutine(ask(answers.Add));
        // With 2 ms of sleep per frame, the limit gives the server at least 20 seconds before the
        // test fails.
        for (var frame = 0; answers.Count == 0 && frame < 10_000; frame++)
        {
            Thread.Sleep(2);
            Phone.Step();
        }
        return Assert.Single(answers);
    }

    private static async Task Serve(TcpListener server)
    {
        var bundle = HostVerbs.TruckBundle(Size);
        var catalogue = Encoding.ASCII.GetBytes(
            $"{Convert.ToHexStringLower(SHA256.HashData(bundle))}  truck6\n{new string('0', 64)}  truck7\n"
        );
        while (true)
        {
            using var client = await server.AcceptTcpClientAsync();
            var stream = client.GetStream();
            var reader = new StreamReader(stream);
            var request = await reader.ReadLineAsync();
            // Reads past the request's headers, up to the blank line that ends them or the end of
            // the stream.
            while (await reader.ReadLineAsync() is { Length: > 0 }) { }
            (string, byte[], int?) answer = request?.Replace(" HTTP/1.1", "") switch
            {
                "HEAD /truck6" => ("200 OK", [], Size),
                "HEAD /truck7" => ("200 OK", [], null),
                "GET /truck6" => ("200 OK", bundle, Size),
                "GET /truck7" => ("200 OK", bundle[..(Size / 2)], Size),
                "GET /catalogue.sha256" => ("200 OK", catalogue, catalogue.Length),
                _ => ("404 Not Found", Array.Empty<byte>(), Size),
            };
            var (status, body, length) = answer;
            // A null length leaves the header out, which is how truck 7's size stays unknown.
            var told = length is { } bytes ? $"Content-Length: {bytes}\r\n" : "";
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\n{told}Connection: close\r\n\r\n"));
            // For truck 7 this sends 750,000 of the 1,500,000 bytes announced; the client is then
            // disposed at the end of the pass, which cuts the download short.
            await stream.WriteAsync(body);
        }
    }
}
