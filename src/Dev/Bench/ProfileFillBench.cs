using System.Diagnostics;
using Newtonsoft.Json;

namespace Brisketvale.Dev;

/// <summary>
/// The community button's first press on the map, with 10,000 stored profiles, every one updated this week, so that
/// all of them come through the users listener that the press starts: how long until the community popup shows its
/// lists, and while the listener fills the directory each frame's logic and drawing, its longest, and how long the
/// filling took. On the embedded store and through the server on PostgreSQL. The frames come at a phone's pace, 60 a
/// second of real time, so that the store's answers arrive between them as they would in play.
/// </summary>
public sealed class ProfileFillBench : IBench
{
    private const double Goal = 50;
    private const double FramePace = 1000.0 / 60;
    private const int HighestLevel = 45;
    private const int WarmUp = 60;
    private static readonly int Players = BenchCommand.Scaled(10_000, 300);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public IEnumerable<(string Name, string Value)> Figures()
    {
        var folder = Directory.CreateTempSubdirectory("brisketvale-profile-fill-").FullName;
        try
        {
            var file = Path.Join(folder, "documents.db");
            StoredProfiles.IntoFile(file, Profiles());
            var figures = Measure("embedded store", Saves.OnMap(HighestLevel).OnSharedStore(file)).ToList();
            using var server = new BenchServer();
            StoredProfiles.IntoServer(server, Profiles());
            var onServer = Saves.OnMap(HighestLevel) with
            {
                Settings = $$"""{ "database": { "serverAddress": "{{server.Address}}" } }""",
            };
            figures.AddRange(Measure("server on PostgreSQL", onServer));
            return figures;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Whole profiles as the game writes them, at levels and countries spread wide, updated in the last hours.</summary>
    private static IEnumerable<(string, string)> Profiles()
    {
        var launch = new DateTimeOffset(Saves.Launch).ToUnixTimeSeconds();
        for (var player = 0; player < Players; player++)
        {
            var profile = new LBUserDetail
            {
                ID = $"{5000 + player}",
                DisplayName = $"Player {player}",
                Country = $"C{player % 40}",
                ReachLevel = player * 7919 % 610 + 1,
                ReachTruck = player % 31 + 1,
                AvtarPic = player % 8,
                LastUpdateTime = launch - player,
            };
            yield return (profile.ID, JsonConvert.SerializeObject(profile.ToDictionary()));
        }
    }

    private static void Paced(HeadlessGame game)
    {
        var frame = Stopwatch.StartNew();
        game.Frames(1);
        var rest = FramePace - frame.Elapsed.TotalMilliseconds;
        if (rest > 0)
            Thread.Sleep(TimeSpan.FromMilliseconds(rest));
    }

    private static IEnumerable<(string, string)> Measure(string store, Save save)
    {
        (string, string)[] figures = [];
        HeadlessGame.Play(save, game => figures = game.Get(() => Fill(game, store).ToArray()));
        return figures;
    }

    private static IEnumerable<(string, string)> Fill(HeadlessGame game, string store)
    {
        game.SettleOnMap().WithHub().Wait(1);
        var (watch, opened) = (new Stopwatch(), TimeSpan.Zero);
        var frames = Frames
            .WhilePlaying(() =>
            {
                // The first frames that the bench draws fill its own caches; the game's come after.
                for (var frame = 0; frame < WarmUp; frame++)
                    Paced(game);
                // The community button, whose first opening starts the users listener through the hub's queue.
                TeamChatGenerator.instance!.LeaderBoardCommonClick();
                watch.Start();
                while (AllUsers.Users.Count < Players || opened == TimeSpan.Zero)
                {
                    if (watch.Elapsed > Patience)
                        throw new BenchFault(
                            $"The community had not opened, or the directory filled, after {Patience}."
                        );
                    Paced(game);
                    if (opened == TimeSpan.Zero && NewComunityPopup.Instance?.isPopupOn == true)
                        opened = watch.Elapsed;
                }
                watch.Stop();
            })
            .After(WarmUp);
        yield return (
            $"community popup's first opening until its lists show, {Players:N0} profiles stored, {store}",
            $"{opened.TotalSeconds:F2} s"
        );
        yield return (
            $"map frames while the users listener fills {Players:N0} profiles, {store}",
            $"longest {frames.Worst:F1} ms, {frames.Over(Goal)} of {frames.Count} over {Goal} ms, 99th percentile "
                + $"{frames.Percentile(0.99):F1} ms (logic and drawing); filled in {watch.Elapsed.TotalSeconds:F1} s"
        );
    }
}
