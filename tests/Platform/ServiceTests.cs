/*
 * Exercises the platform's services through one open platform per test: device figures, the choice
 * of store, remote values, documents and simulated outages. Requests are answered at a frame's
 * start, so tests pass them to Answered or Answer, which check that the request is still open,
 * begin a frame and then take its result. The state of the line and the server's clock offset
 * belong to the platform, so a change holds for the requests that follow in that test.
 */
namespace Brisketvale.Tests;

public sealed class ServiceTests : IDisposable
{
    /// <summary>
    /// 2^53 + 1, the first whole number a double cannot hold: a trip through double would return it
    /// as 9,007,199,254,740,992.
    /// </summary>
    private const long BeyondDouble = 9_007_199_254_740_993;

    private readonly ScratchDataFolder folder = new();
    private readonly PlatformServices platform;
    private readonly DocumentReference document;

    public ServiceTests()
    {
        // Written before the platform opens, as the opening reads the settings.
        folder.WriteSettings("""{ "remoteConfig": { "interstitial_sec": 90.5, "bannerdisplay": true } }""");
        platform = folder.Open();
        // The clock probe's document, which any device stamps with the server's time.
        document = Database.Collection("TestTime").Document("TimeStore");
    }

    /// <summary>
    /// Null when the settings name a server address, as a test below shows; this folder's settings
    /// name none.
    /// </summary>
    private IDocumentDatabase Database => platform.Database!;

    public void Dispose()
    {
        // The platform goes first, as its open files could keep the folder from being deleted.
        platform.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Memory_figures_are_current_and_reading_them_makes_next_to_no_garbage()
    {
        var device = platform.Device;
        Assert.InRange(device.AvailableMemoryBytes, 1, device.TotalMemoryBytes);
        var held = device.ResidentBytes;
        // Filling the 64 MiB makes the system back them with real memory, as pages never touched
        // need not count as resident. The check asks for 60 MiB, which leaves 4 for memory given
        // back meanwhile, and KeepAlive stops the array from being collected before the reading.
        var ballast = GC.AllocateArray<byte>(64 << 20, pinned: true);
        Array.Fill(ballast, (byte)1);
        Assert.InRange(device.ResidentBytes - held, 60 << 20, long.MaxValue);
        GC.KeepAlive(ballast);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var check = 0; check < 10; check++)
            _ = device.AvailableMemoryBytes + device.TotalMemoryBytes + device.ResidentBytes;
        // Ten rounds of three readings at up to 100 bytes each: 3,000 bytes at most.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 10 * 3 * 100);
    }

    [Fact]
    public void Only_the_store_in_use_is_opened_with_its_sign_in()
    {
        using var onServer = new ScratchDataFolder();
        onServer.WriteSettings("""{ "database": { "serverAddress": "http://127.0.0.1:9" } }""");
        using (var game = onServer.Open())
        {
            Assert.Equal((null, null), (game.Database, game.LocalSignIn));
            Assert.Same(game.RemoteDatabase, game.Documents);
            Assert.Same(game.RemoteSignIn, game.SignIn);
        }
        Assert.Equal((null, null), (platform.RemoteDatabase, platform.RemoteSignIn));
        Assert.Same(platform.Database, platform.Documents);
        Assert.Same(platform.LocalSignIn, platform.SignIn);
    }

    [Fact]
    public void Remote_values_come_from_the_settings_once_fetched_and_activated()
    {
        var config = platform.RemoteConfig;
        Answered(config.FetchAsync());
        // Fetched values stay out of sight until they are activated.
        Assert.Empty(config.AllValues);
        Assert.True(Answer(config.ActivateAsync()));
        Assert.Equal(90.5, config.AllValues["interstitial_sec"].DoubleValue);
        Assert.True(config.AllValues["bannerdisplay"].BooleanValue);
    }

    [Fact]
    public void A_merge_keeps_the_fields_it_does_not_name_and_an_overwrite_drops_them()
    {
        var document = platform.DrawnSave().Document("GlobalData");
        Assert.False(Answer(document.GetAsync()).Exists);
        Answered(
            document.SetAsync(
                new
                {
                    Id = BeyondDouble,
                    Stock = new { Coins = 1, Gems = 2.0 },
                    Tags = new[] { "a", "b" },
                }
            )
        );
        Answered(
            document.SetAsync(
                new { Stock = new { Coins = 5 }, Tags = new[] { "2030-01-02T03:04:05Z" } },
                SetOptions.Merge
            )
        );

        var fields = Answer(document.GetAsync()).ToDictionary();
        Assert.Equal(BeyondDouble, fields["Id"]);
        // The merge goes into nested maps: Coins turns from 1 to 5 while Gems stays. Whole numbers
        // come back as long, hence 5L.
        Assert.Equal(new Dictionary<string, object> { ["Coins"] = 5L, ["Gems"] = 2.0 }, fields["Stock"]);
        // A list is replaced whole, not joined, and text that looks like a date stays text.
        Assert.Equal(new List<object> { "2030-01-02T03:04:05Z" }, fields["Tags"]);

        Answered(document.SetAsync(new { Id = 1 }));
        Assert.Equal(["Id"], Answer(document.GetAsync()).ToDictionary().Keys);
        // A document's name may not contain slashes, which would make it a path to somewhere
        // deeper.
        Assert.Throws<ArgumentException>(() => Database.Collection("Players").Document("ann/Data/Global"));
    }

    [Fact]
    public void A_server_timestamp_is_read_back_by_the_servers_clock()
    {
        // Three days ahead, so that a stamp taken from the device's own clock falls far outside
        // the hour allowed below.
        platform.Database!.ServerClockOffset = TimeSpan.FromDays(3);
        Answered(document.SetAsync(new Stamped(FieldValue.ServerTimestamp)));
        var stamp = Assert.IsType<Timestamp>(Answer(document.GetAsync()).ConvertTo<Stamped>()!.myTimestamp);
        Assert.Equal(DateTime.UtcNow.AddDays(3), stamp.ToDateTime(), TimeSpan.FromHours(1));
    }

    /// <summary>
    /// The first case cuts off the device while the service works; the other two leave the device
    /// online and take the service down.
    /// </summary>
    [Theory]
    [InlineData(false, ServiceState.Working)]
    [InlineData(true, ServiceState.Offline)]
    [InlineData(true, ServiceState.Failing)]
    public void A_service_that_is_down_fails_its_requests_and_stores_nothing(bool isOnline, ServiceState state)
    {
        (platform.Device.IsOnline, platform.Database!.Line.State) = (isOnline, state);
        Assert.False(Answer(Database.CheckAvailableAsync()));
        // Answered rethrows the request's own exception, not an AggregateException. It also
        // requires that the failure arrives with the next frame and not at once.
        Assert.Throws<ServiceException>(() => Answered(document.SetAsync(new { Id = 1 })));

        (platform.Device.IsOnline, platform.Database!.Line.State) = (true, ServiceState.Working);
        // With the line restored the document is still missing, so the failed write was neither
        // stored nor kept for later.
        Assert.False(Answer(document.GetAsync()).Exists);
    }

    [Fact]
    public void A_stalled_service_answers_when_it_recovers()
    {
        platform.Database!.Line.State = ServiceState.Stalled;
        var read = document.GetAsync();
        platform.BeginFrame();
        platform.Database!.Line.State = ServiceState.Working;
        // Answered first asserts that the read is still open, which proves that the frame begun
        // during the stall gave no answer.
        Answered(read);
    }

    private void Answered(Task request) => platform.Answered(request);

    private T Answer<T>(Task<T> request) => platform.Answer(request);

    /// <summary>
    /// An object, because the field goes in as the ServerTimestamp marker and comes back as a
    /// Timestamp.
    /// </summary>
    private sealed record Stamped(object myTimestamp);
}
