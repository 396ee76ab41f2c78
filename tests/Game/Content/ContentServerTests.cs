using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brisketvale.Tests;

public class ContentServerTests
{
    private const int Size = 1_500_000;

    [Fact]
    public void Trucks_come_from_a_server_unless_it_refuses_or_hangs_up()
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        _ = Task.Run(() => Serve(server));
        InGame(
            Saves.Bare with
            {
                Settings = $$$"""{"contentHost": {"androidUrl": "http://{{{server.LocalEndpoint}}}/"}}""",
            },
            _ =>
            {
                Assert.Equal(1.5f, Answer<float>(done => MyAssetBundleFileSize.GetSingleFileSize(6, done)));
                int[] trucks = [6, 7, 32];
                Assert.Equal(
                    [true, false, false],
                    trucks
                        .Select(truck => Answer<bool>(done => AssetBundleDownloader.DownloadTruck(truck, done)))
                        .ToList()
                );
                Assert.Equal([6], trucks.Where(AssetBundleDownloader.IsAvailableInLocal));
            }
        );
    }

    // The server lives in real time, so frames have to take some.
    private static T Answer<T>(Func<Action<T>, IEnumerator<Wait>> ask)
    {
        List<T> answers = [];
        CoroutineHandler.Instance.StartRoutine(ask(answers.Add));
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
        while (true)
        {
            using var client = await server.AcceptTcpClientAsync();
            var stream = client.GetStream();
            var reader = new StreamReader(stream);
            var request = await reader.ReadLineAsync();
            while (await reader.ReadLineAsync() is { Length: > 0 }) { }
            var (status, sent) = request?.Replace(" HTTP/1.1", "") switch
            {
                "HEAD /truck6" => ("200 OK", 0),
                "GET /truck6" => ("200 OK", Size),
                "GET /truck7" => ("200 OK", Size / 2),
                _ => ("404 Not Found", 0),
            };
            await stream.WriteAsync(
                Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {Size}\r\nConnection: close\r\n\r\n")
            );
            await stream.WriteAsync(bundle.AsMemory(0, sent));
        }
    }
}
