using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Brisketvale.Dev;

/// <summary>
/// Kills games at random moments, again and again on a few data folders: in play, signing in and syncing with the
/// cloud, buying and with a reward box open. It fails unless each launch starts and finds the save as it stood at most
/// a second before the kill, with its stores whole, and every claimed reward paid once.
/// </summary>
public static class KillsCommand
{
    private static readonly TimeSpan MayLose = TimeSpan.FromSeconds(1);

    // As long as the bot may play, across launches, without ending a level while it has a life, and in all.
    private static readonly TimeSpan LongestStall = TimeSpan.FromMinutes(30);
    private static readonly TimeSpan LongestWait = TimeSpan.FromHours(3);
    private const string Ready = "ready";
    private const string Saved = "saved ";
    private const string Played = "played ";
    private const string Owes = "owes ";
    private const string Clock = "clock ";
    private const string Email = "kills@example.com";

    // A digest of no entries, as a folder that no launch has saved to has.
    private static readonly string NoSave = Convert.ToHexString(SHA256.HashData([]));

    /// <summary>What a game is doing when it is killed.</summary>
    public enum Moment
    {
        Play,
        Sync,
        Purchase,
        RewardBox,
    }

    public static Command Create()
    {
        var times = new Option<int>("--times") { Description = "How many kills.", DefaultValueFactory = _ => 100 };
        var folders = new Option<int>("--folders")
        {
            Description = "How many data folders are played and killed at once.",
            DefaultValueFactory = _ => 4,
        };
        var monkey = new Option<bool>("--monkey")
        {
            Description = "Play by random moves, in place of the tester's bot.",
        };
        var child = new Option<string?>("--child") { Hidden = true };
        var at = new Option<long>("--at") { Hidden = true };
        var moment = new Option<Moment>("--moment") { Hidden = true };
        var command = new Command(
            "kills",
            "Kill the game at random moments of play, and fail on a lost or broken save or a reward lost or paid twice."
        )
        {
            times,
            folders,
            monkey,
            child,
            at,
            moment,
        };
        command.SetAction(given =>
            given.GetValue(child) is { } folder
                ? PlayUntilKilled(
                    folder,
                    given.GetValue(monkey),
                    new(given.GetValue(at), DateTimeKind.Utc),
                    given.GetValue(moment)
                )
                : Run(given.GetValue(times), given.GetValue(folders), given.GetValue(monkey))
        );
        return command;
    }

    private static int Run(int times, int folders, bool monkey)
    {
        var clock = Stopwatch.StartNew();
        var faults = new ConcurrentQueue<string>();
        var (started, done) = (0, 0);
        var lanes = Enumerable
            .Range(0, Math.Max(1, Math.Min(folders, times)))
            .Select(seed => new KilledFolder(times + seed))
            .ToList();
        try
        {
            Parallel.ForEach(
                lanes,
                new() { MaxDegreeOfParallelism = lanes.Count },
                lane =>
                {
                    while (Interlocked.Increment(ref started) <= times)
                    {
                        var (said, fault) = lane.KillOnce(monkey);
                        var kill = Interlocked.Increment(ref done);
                        Console.WriteLine($"kill {kill} of {times}, folder {lane.Seed - times}: {said}");
                        if (fault is null)
                            continue;
                        faults.Enqueue($"Kill {kill}: {fault} The data folder is kept in {lane.Folder}.");
                        Console.WriteLine($"kill {kill}: {fault}");
                        lane.StartAfresh();
                    }
                }
            );
        }
        finally
        {
            foreach (var lane in lanes)
                lane.Dispose();
        }
        var moments = lanes
            .SelectMany(lane => lane.Kills)
            .GroupBy(kill => kill)
            .Select(kind => $"{kind.Count()} {kind.Key}");
        return Work.Report(
            $"{done} kills of {times} ({string.Join(", ", moments)}) in {clock.Elapsed.TotalMinutes:0.0} min, "
                + $"the most lost {lanes.Max(lane => lane.MostLost).TotalSeconds:0.00} s",
            faults
        );
    }

    /// <summary>A data folder, killed again and again, and what its kills have shown.</summary>
    public sealed class KilledFolder(int seed) : IDisposable
    {
        private readonly Random random = new(seed);
        private Stall stall = new();

        // As the last kill left it: nothing yet, for the first launch.
        private string found = NoSave;

        public int Seed => seed;
        public string Folder { get; private set; } = NewFolder();
        public List<Moment> Kills { get; } = [];
        public TimeSpan MostLost { get; private set; }

        /// <summary>Leaves the folder as a fault left it, and goes on with a new player on a new one.</summary>
        public void StartAfresh() => (Folder, found, stall) = (NewFolder(), NoSave, new());

        public void Dispose() => Directory.Delete(Folder, recursive: true);

        private static string NewFolder() => Directory.CreateTempSubdirectory("brisketvale-kills-").FullName;

        /// <returns>What the kill showed, and a fault or null.</returns>
        public (string Said, string? Fault) KillOnce(bool monkey)
        {
            // Most kills come in play; the rest in the moments that move coins or the cloud, which pass quickly.
            var moment = monkey || random.Next(10) < 6 ? Moment.Play : (Moment)random.Next(1, 4);
            var playFor = TimeSpan.FromMilliseconds(
                moment == Moment.Play ? random.Next(100, 8000) : random.Next(0, 6000)
            );
            return KillOnce(moment, playFor, monkey);
        }

        /// <param name="playFor">How long after the launch said it was ready, in play or at the start of a moment.</param>
        public (string Said, string? Fault) KillOnce(Moment moment, TimeSpan playFor, bool monkey = false)
        {
            Kills.Add(moment);
            var start = new ProcessStartInfo(
                // The host that runs this tool, also where a test host runs it.
                Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? Environment.ProcessPath!,
                [
                    typeof(KillsCommand).Assembly.Location,
                    "kills",
                    "--child",
                    Folder,
                    "--at",
                    $"{stall.Clock.Ticks}",
                    "--moment",
                    $"{moment}",
                    .. monkey ? ["--monkey"] : Array.Empty<string>(),
                ]
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            var (lines, killedAt, error) = RunAndKill(start, playFor);
            if (error is not null)
                return ($"{moment}", error);
            var before = found;
            found = StateOn(Folder);
            var verdict = Judge(lines, killedAt, before, found);
            MostLost = verdict.Lost > MostLost ? verdict.Lost : MostLost;
            var stalled = monkey || moment != Moment.Play ? null : stall.After(lines);
            stall.Tell(lines);
            var fault = verdict.Fault ?? DamageIn(Folder) ?? CheckPayments(lines) ?? stalled;
            return ($"{moment}, {verdict.Said}{(moment == Moment.Play ? stall.Said : "")}", fault);
        }

        /// <summary>
        /// Starts the game on the folder as the kill left it and plays until it has paid what it owes, then checks that
        /// each reward of the killed moment was paid once if its claim was saved, and not at all if it was not.
        /// </summary>
        private string? CheckPayments(List<(TimeSpan At, string Line)> lines)
        {
            var owed = lines
                .Where(report => report.Line.StartsWith(Owes, StringComparison.Ordinal))
                .Select(report => report.Line[Owes.Length..].Split(' '))
                .Select(parts =>
                    (
                        Mark: parts[0],
                        Unclaimed: parts[1],
                        Kind: parts[2],
                        Before: int.Parse(parts[3]),
                        Amount: int.Parse(parts[4])
                    )
                )
                .ToList();
            if (owed.Count == 0)
                return null;
            var (kinds, marks) = (owed.Select(owe => owe.Kind).ToArray(), owed.Select(owe => owe.Mark).ToArray());
            var (claims, paid) = (Array.Empty<string>(), Array.Empty<int>());
            try
            {
                HeadlessGame.PlayOn(
                    Folder,
                    // One of hundreds in this process.
                    Start(stall.Clock) with
                    {
                        IsUnloadedOnClose = true,
                    },
                    game =>
                    {
                        claims = game.Get(() => marks.Select(Mark).ToArray());
                        paid = game.Run(() => game.PressPlay().Wait(3))
                            .Get(() =>
                                kinds.Select(kind => MyDB.GetRewardData(Enum.Parse<RewardType>(kind))).ToArray()
                            );
                    }
                );
            }
            catch (PlayException failure)
            {
                return $"The game did not start again to pay what it owed: {failure.Message.ReplaceLineEndings(" ")}";
            }
            // That start moved the save on.
            found = StateOn(Folder);
            var faults = owed.Zip(paid, claims)
                .Select(paidOwe =>
                {
                    var (owe, now, claim) = paidOwe;
                    var isClaimed = claim != owe.Unclaimed;
                    var due = owe.Before + (isClaimed ? owe.Amount : 0);
                    var what = now < due ? "lost" : "paid twice";
                    return now == due
                        ? null
                        : $"A reward was {what}: {owe.Kind} is {now} after the next start, not {due} ({owe.Before} before, {owe.Amount} claimed, and the claim {(isClaimed ? "was" : "was not")} saved).";
                })
                .OfType<string>()
                .ToList();
            return faults.Count == 0 ? null : string.Join(" ", faults);
        }
    }

    /// <summary>The lines of one launch, each with when it came, from the launch until the kill.</summary>
    private static (List<(TimeSpan At, string Line)> Lines, TimeSpan KilledAt, string? Error) RunAndKill(
        ProcessStartInfo start,
        TimeSpan playFor
    )
    {
        using var process = Process.Start(start)!;
        var reports = new List<(TimeSpan At, string Line)>();
        var clock = Stopwatch.StartNew();
        var errors = process.StandardError.ReadToEndAsync();
        var reading = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
                lock (reports)
                    reports.Add((clock.Elapsed, line));
        });
        bool IsReady()
        {
            lock (reports)
                return reports.Any(report => report.Line == Ready);
        }
        for (var waited = 0; !IsReady(); waited += 50)
        {
            if (process.HasExited || waited > 300_000)
            {
                process.Kill();
                process.WaitForExit();
                reading.Wait();
                lock (reports)
                    return (
                        [.. reports],
                        clock.Elapsed,
                        $"The game did not start again: {Error(reports) ?? errors.Result}"
                    );
            }
            Thread.Sleep(50);
        }
        Thread.Sleep(playFor);
        var killedAt = clock.Elapsed;
        process.Kill();
        process.WaitForExit();
        reading.Wait();
        lock (reports)
            return ([.. reports], killedAt, Error(reports));
    }

    private static string? Error(List<(TimeSpan At, string Line)> lines) =>
        lines.FirstOrDefault(report => report.Line.StartsWith("error", StringComparison.Ordinal)).Line;

    /// <summary>How a kill left the save.</summary>
    /// <param name="lines">What the killed launch said, each line with when it came.</param>
    /// <param name="before">The save as the launch found it.</param>
    /// <param name="after">The save as the kill left it.</param>
    private static (string Said, TimeSpan Lost, string? Fault) Judge(
        List<(TimeSpan At, string Line)> lines,
        TimeSpan killedAt,
        string before,
        string after
    )
    {
        // The save as the launch found it stood until the launch told another.
        List<(TimeSpan At, string State)> states =
        [
            (TimeSpan.Zero, before),
            .. lines
                .Where(report => report.Line.StartsWith(Saved, StringComparison.Ordinal))
                .Select(report => (report.At, report.Line[Saved.Length..])),
        ];
        // Those that stood at some moment of the last second: the last before it, and all in it.
        var recent = states
            .Where((state, i) => i + 1 == states.Count || states[i + 1].At >= killedAt - MayLose)
            .Select(state => state.State)
            .ToHashSet();
        var stood = states.FindLastIndex(state => state.State == after);
        var lost = stood < 0 || stood + 1 == states.Count ? TimeSpan.Zero : killedAt - states[stood + 1].At;
        var said =
            stood < 0 ? "never"
            : stood + 1 == states.Count ? "nothing"
            : $"{lost.TotalSeconds:0.00} s";
        return (
            $"{states.Count} saved states seen, lost since: {said}",
            lost,
            recent.Contains(after)
                ? null
                : $"The save is not as it stood in the last {MayLose.TotalSeconds} s before the kill ({states.Count} states seen, it stood: {said})."
        );
    }

    /// <summary>A store of the folder that SQLite finds damaged: the cloud's copy and the accounts beside it.</summary>
    private static string? DamageIn(string folder)
    {
        foreach (
            var file in Directory.GetFiles(folder).Where(file => file.EndsWith(".db") || file.EndsWith(".accounts"))
        )
        {
            using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
            connection.Open();
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            if (check.ExecuteScalar() is not "ok" and var said)
                return $"{Path.GetFileName(file)} is damaged: {said}";
        }
        return null;
    }

    /// <summary>How long the bot has played, across launches, since it last ended a level.</summary>
    private sealed class Stall
    {
        private int played = -1;

        // In all, and with a life to play with: the kills take lives, and the bot then waits for one.
        private long steps;
        private long armedSteps;

        /// <summary>The device's clock when the last launch was killed.</summary>
        public DateTime Clock { get; private set; } = Saves.Launch;

        public string Said { get; private set; } = "";

        /// <summary>Moves the device's clock on to where the launch left it.</summary>
        public void Tell(List<(TimeSpan At, string Line)> lines)
        {
            if (
                lines.LastOrDefault(report => report.Line.StartsWith(KillsCommand.Clock, StringComparison.Ordinal)) is
                { Line: { } last }
            )
                Clock = new(long.Parse(last[KillsCommand.Clock.Length..]), DateTimeKind.Utc);
        }

        /// <returns>A fault once the bot has played too long for nothing.</returns>
        public string? After(List<(TimeSpan At, string Line)> lines)
        {
            var counts = lines
                .Where(report => report.Line.StartsWith(Played, StringComparison.Ordinal))
                .Select(report => report.Line[Played.Length..].Split(' ').Select(long.Parse).ToArray())
                .ToList();
            Said = "";
            if (counts.Count == 0)
                return null;
            var last = counts[^1];
            var now = (int)last[0];
            var since = now == played ? null : counts.First(count => count[0] == now);
            (steps, armedSteps) = since is null
                ? (steps + last[1], armedSteps + last[2])
                : (last[1] - since[1], last[2] - since[2]);
            played = now;
            var (stalled, armed) = (Minutes(steps), Minutes(armedSteps));
            Said = $"; {now} levels played, {stalled:0.0} min since the last ({armed:0.0} with a life)";
            return armed > LongestStall.TotalMinutes || stalled > LongestWait.TotalMinutes
                ? $"The bot has played {stalled:0} min across launches, {armed:0} of them with a life, without ending a level, at {now} levels played."
                : null;
        }

        private static double Minutes(long steps) => steps / (60.0 * Time.StepsPerSecond);
    }

    /// <summary>A digest of every stored entry.</summary>
    private static string Digest(PreferenceFile file) =>
        Convert.ToHexString(
            SHA256.HashData(
                Encoding.UTF8.GetBytes(
                    string.Join(
                        '\n',
                        file.Keys.Order(StringComparer.Ordinal)
                            .Select(key => $"{key}={file.GetString(key, $"#{file.GetLong(key)}")}")
                    )
                )
            )
        );

    private static string StateOn(string folder)
    {
        using var platform = PlatformServices.Open(new(folder, TimeProvider.System) { SaveInterval = TimeSpan.Zero });
        return Digest(platform.Preferences);
    }

    private static Save Start(DateTime at) => Saves.AtLevel(3).AsTester() with { Launch = at };

    /// <summary>The game that is killed: launched on the folder as it was left, it plays for ever.</summary>
    /// <param name="at">The device's clock at the launch: where the last launch left it, as on a device.</param>
    private static int PlayUntilKilled(string folder, bool monkey, DateTime at, Moment moment)
    {
        var seed = Directory.GetFiles(folder).Length + Environment.ProcessId;
        try
        {
            HeadlessGame.PlayOn(
                folder,
                Start(at) with
                {
                    Seed = seed,
                },
                game =>
                    game.Run(() =>
                    {
                        // Every state from the first, which the launch's first frame handed to the disk.
                        var last = "";
                        void Tell()
                        {
                            if (Digest(Phone.Platform.Preferences) is var now && now != last)
                                Console.WriteLine(Saved + (last = now));
                        }
                        Tell();
                        Phone.AroundStep = step =>
                        {
                            step();
                            Tell();
                        };
                        game.PressPlay();
                        if (moment == Moment.Play)
                        {
                            Console.WriteLine(Ready);
                            if (monkey)
                                PlayByChance(game, new Random(seed));
                            else
                                PlayByBot();
                        }
                        else
                            PlayMoment(game, moment, Tell);
                    })
            );
        }
        catch (Exception failure)
        {
            Console.WriteLine($"error: {failure.Message.ReplaceLineEndings(" ")}");
        }
        return 1;
    }

    /// <summary>
    /// Prepares a moment on the map and then plays it, at a person's pace so that the kill may come in any part of it,
    /// and waits there. Before it starts, it tells what the moment will pay and how its claim shows in the save.
    /// </summary>
    private static void PlayMoment(HeadlessGame game, Moment moment, Action tell)
    {
        game.SettleOnMap();
        var clock = Stopwatch.StartNew();
        long frames = 0;
        Phone.AroundStep = step =>
        {
            step();
            tell();
            if (TimeSpan.FromSeconds(++frames / (double)Time.StepsPerSecond) - clock.Elapsed is { Ticks: > 0 } ahead)
                Thread.Sleep(ahead);
            if (frames % Time.StepsPerSecond == 0)
                Console.WriteLine($"{Clock}{Phone.Clock.Utc.Ticks}");
        };
        switch (moment)
        {
            case Moment.Sync:
                Console.WriteLine(Ready);
                game.SignInToStore(Email);
                // A kill in an earlier sync may have drawn an id and died before keeping it: the game then draws
                // another, as a new player's game does.
                var player = SPrefs.GetString(DBKeys.Login_UserID) is { Length: > 0 } kept ? kept : game.LinkNew(Email);
                SPrefs.SetString(DBKeys.Login_UserID, player);
                LoginServerReadWriteController.instance.DoFullSyncReadAllWriteAll(player);
                break;
            case Moment.Purchase:
                game.OpenStore();
                game.Run(() =>
                        PurchasePanelController.instance!.OpenPanel(
                            PurchasePanelController.Panel.Package,
                            PurchasePanelController.DiamondPacks
                        )
                    )
                    .Wait(2);
                var pack = Scenes.All<PackageBundleModifier>().First(card => card.Node.Name == "Handful");
                Owe(DBKeys.PurchaseCounter, RewardType.Diamond, pack.itemScriptable![0].amount);
                Console.WriteLine(Ready);
                game.Tap("Buy Handful").ConfirmPurchase();
                break;
            case Moment.RewardBox:
                // As on a new day with three tasks claimed: opening the board opens the chest.
                SPrefs.DeleteKey(DailyTaskMaster.TaskClaimCompleted);
                MyDB.SETDATA(DailyTaskMaster.TotalDailyTaskCompleted, 3);
                // Time for the writer, so that the kill finds this on the disk.
                game.Wait(1);
                var chest = DailyTaskData.Rewards[DailyTaskData.RewardList.Chest];
                foreach (var reward in new RewardGrant(chest, save: true).Rewards)
                    Owe(DailyTaskMaster.TaskClaimCompleted, reward.rewardType, reward.Amount);
                Console.WriteLine(Ready);
                game.OpenTaskBoard().Wait(1.5).Tap("Tap to open").Wait(2);
                RewardSpriteController.instance!.eventRewardBoxManagerClone!.ClaimReward();
                break;
        }
        while (true)
        {
            Phone.Step();
            TellErrors();
        }
    }

    /// <summary>Tells that a moment pays an amount of a reward, once its mark in the save has changed.</summary>
    private static void Owe(string mark, RewardType kind, int amount) =>
        Console.WriteLine($"{Owes}{mark} {Mark(mark)} {kind} {MyDB.GetRewardData(kind)} {amount}");

    /// <summary>A saved value as one word, whatever its type; "none" when there is none.</summary>
    private static string Mark(string key) =>
        SPrefs.HasKey(key) ? $"{SPrefs.GetString(key).Replace(' ', '_')}#{SPrefs.GetInt(key)}" : "none";

    private static void PlayByChance(HeadlessGame game, Random random)
    {
        while (true)
        {
            Monkey.Move(game, random, MonkeyEyes.Pressable(), out _, out _);
            TellErrors();
        }
    }

    /// <summary>Starts the tester's bot, as its button does, after every launch, and tells how far it has come.</summary>
    private static void PlayByBot()
    {
        // The start panel may cover the tester's corners at a launch on the map.
        AutoPlayModule.instance!.StartAutoPlay();
        var armed = 0;
        for (var step = 1; ; step++)
        {
            Phone.Step();
            if (MyDB.GetIntData(DBKeys.LifeStorage) > 0 || HeartInfiniteTimer.IsUnlimited)
                armed++;
            if (step % Time.StepsPerSecond == 0)
            {
                Console.WriteLine($"{Played}{MyDB.GetIntData(DBKeys.TotalPlayedLevel)} {step} {armed}");
                Console.WriteLine($"{Clock}{Phone.Clock.Utc.Ticks}");
            }
            TellErrors();
        }
    }

    private static void TellErrors()
    {
        if (Phone.Errors.FirstOrDefault() is { } error)
            Console.WriteLine($"error: {error.ReplaceLineEndings(" ")}");
    }
}
