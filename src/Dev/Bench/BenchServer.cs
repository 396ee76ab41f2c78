using System.Diagnostics;
using Brisketvale.Server;
using Newtonsoft.Json.Linq;
using Npgsql;

namespace Brisketvale.Dev;

/// <summary>
/// A document server on a PostgreSQL cluster of its own, for a bench: its data made straight in PostgreSQL, and
/// PostgreSQL's own time for the same work, measured in the same run. The server runs in a process of its own, as it
/// does for players, so that the bench's games do not share its threads and the figures are the server's.
/// </summary>
public sealed class BenchServer : IDisposable
{
    public const string Profiles = $"{AccessRules.SocialRoot}/{AccessRules.Profiles}";

    private readonly string cluster = Directory.CreateTempSubdirectory("brisketvale-bench-postgres-").FullName;
    private readonly LocalPostgres postgres;
    private readonly Process server;

    /// <summary>Every game of a bench is a new player from this machine's address, and they all start at once.</summary>
    public BenchServer()
        : this(
            "--Server:NewPlayersPerAddress=1000000",
            "--Server:NewDevicesPerSecond=1000000",
            "--Server:SigningInPerAddress=1000000"
        ) { }

    /// <param name="settings">The server's settings beyond its database and address, as "--Server:Name=value".</param>
    public BenchServer(params string[] settings)
    {
        postgres = LocalPostgres.Start(cluster);
        Address = ServerGames.FreeAddress();
        server = ServerGames.Serve(
            new(
                Environment.ProcessPath!,
                [
                    typeof(ServerHost).Assembly.Location,
                    $"--Server:Postgres={Postgres}",
                    $"--Server:Address={Address.ToString().TrimEnd('/')}",
                    "--Logging:LogLevel:Default=Warning",
                    .. settings,
                    ServerGames.AddTester(Postgres),
                ]
            )
        );
        Database = NpgsqlDataSource.Create(Postgres);
    }

    public string Postgres => postgres.ConnectionString;
    public NpgsqlDataSource Database { get; }
    public Uri Address { get; }

    /// <summary>
    /// Documents numbered from 0 ("p0", "p1" ...), written in one statement, each a player's profile and team alike: a
    /// level and a team score, a country, and no update yet.
    /// </summary>
    public void AddDocuments(string collection, int count)
    {
        using var command = Database.CreateCommand(
            """
            INSERT INTO documents (collection, id, fields, version, body)
            SELECT $1, 'p' || n, fields, nextval('document_versions'), fields::jsonb FROM (
                SELECT n, json_build_object(
                    'DisplayName', 'player ' || n, 'ReachLevel', (n * 7919) % 2000, 'TeamScore', (n * 7919) % 2000,
                    'Country', 'C' || (n % 40), 'LastUpdateTime', 0
                )::text AS fields FROM generate_series(0, $2 - 1) AS n
            ) AS made
            """
        );
        command.Parameters.Add(new() { Value = collection });
        command.Parameters.Add(new() { Value = count });
        command.ExecuteNonQuery();
        using var analyze = Database.CreateCommand("ANALYZE documents");
        analyze.ExecuteNonQuery();
    }

    /// <summary>
    /// Gives the device the players "p0" to "p{count - 1}" straight in the database, as its operator can, so that the
    /// store lets it change their profiles as their own.
    /// </summary>
    public void Register(string deviceId, int count)
    {
        using var command = Database.CreateCommand(
            """
            INSERT INTO documents (collection, id, fields, version, body)
            SELECT $1, 'p' || n, fields, nextval('document_versions'), fields::jsonb FROM (
                SELECT n, json_build_object('Device', $3::text)::text AS fields FROM generate_series(0, $2 - 1) AS n
            ) AS made
            """
        );
        command.Parameters.Add(new() { Value = AccessRules.Registry });
        command.Parameters.Add(new() { Value = count });
        command.Parameters.Add(new() { Value = deviceId });
        command.ExecuteNonQuery();
    }

    /// <summary>The documents of a cloud save, as the game writes them.</summary>
    public static readonly string[] SaveNames =
    [
        "GlobalData",
        "LogInDevice",
        .. Enumerable.Range(1, WrittenBounds.TruckCount).Select(truck => $"TruckDoc_{truck}"),
    ];

    /// <summary>A document of small fields as large as a document may be, as compact JSON.</summary>
    public static string LargestDocument(int bytes = DocumentWrites.LargestDocument)
    {
        const string Field = "\"f000000\":0,";
        var fields = new JObject(
            Enumerable.Range(0, (bytes - 2) / Field.Length).Select(field => new JProperty($"f{field:D6}", 0))
        );
        return fields.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>
    /// The player, drawn by the device, and its whole cloud save, each document the one given, straight in PostgreSQL.
    /// </summary>
    public void AddSave(string player, string device, string document)
    {
        using var command = Database.CreateCommand(
            """
            INSERT INTO documents (collection, id, fields, version, body)
            SELECT $1, $2, $3, nextval('document_versions'), $3::jsonb
            UNION ALL SELECT $4, name, $5, nextval('document_versions'), $5::jsonb FROM unnest($6::text[]) AS name
            """
        );
        command.Parameters.Add(new() { Value = AccessRules.Registry });
        command.Parameters.Add(new() { Value = player });
        command.Parameters.Add(new() { Value = new JObject { ["Device"] = device }.ToString() });
        command.Parameters.Add(new() { Value = $"{AccessRules.SaveRoot}/{player}/Data" });
        command.Parameters.Add(new() { Value = document });
        command.Parameters.Add(new() { Value = SaveNames });
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Profiles as large as a document may be, numbered from 1000000, straight in PostgreSQL: each lists as many
    /// players it has viewed as the bytes take, the one list of a profile that has no bound of its own.
    /// </summary>
    public void AddLargestProfiles(int count) => AddLargestProfiles(Database, count);

    /// <inheritdoc cref="AddLargestProfiles(int)"/>
    public static void AddLargestProfiles(NpgsqlDataSource database, int count)
    {
        var viewed = new System.Text.StringBuilder();
        for (var id = 1_000_000; viewed.Length < DocumentWrites.LargestDocument - 256; id++)
            viewed.Append(viewed.Length == 0 ? "" : ",").Append(id);
        using var command = database.CreateCommand(
            """
            INSERT INTO documents (collection, id, fields, version, body)
            SELECT $1, n::text, fields, nextval('document_versions'), fields::jsonb FROM (
                SELECT n, json_build_object(
                    'ID', n::text, 'DisplayName', 'player ' || n % 1000, 'ReachLevel', n % 600, 'ViewedUsers', $3::text
                )::text AS fields FROM generate_series(1000000, 1000000 + $2 - 1) AS n
            ) AS made
            """
        );
        command.Parameters.Add(new() { Value = Profiles });
        command.Parameters.Add(new() { Value = count });
        command.Parameters.Add(new() { Value = viewed.ToString() });
        command.ExecuteNonQuery();
    }

    /// <summary>The server process's resident memory, in bytes.</summary>
    public long ResidentBytes()
    {
        server.Refresh();
        return server.WorkingSet64;
    }

    /// <summary>How long PostgreSQL takes to hear its own notice, sent on one connection and heard on another.</summary>
    public List<double> NoticeDelays(int count)
    {
        using var hearing = Database.OpenConnection();
        using (var listen = new NpgsqlCommand("LISTEN bench_ceiling", hearing))
            listen.ExecuteNonQuery();
        var delays = new List<double>();
        for (var round = 0; round < count; round++)
        {
            var sent = Stopwatch.GetTimestamp();
            using (var notify = Database.CreateCommand("NOTIFY bench_ceiling"))
                notify.ExecuteNonQuery();
            hearing.Wait();
            delays.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
        }
        return delays;
    }

    /// <summary>The query's own statement, as the server sends it, read straight from PostgreSQL without parsing.</summary>
    public double StatementTime(Query query)
    {
        var stopwatch = Stopwatch.StartNew();
        using var command = DocumentQueries.Command(Database, query);
        using var reader = command.ExecuteReader();
        while (reader.Read())
            _ = reader.GetString(1);
        return stopwatch.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// Runs pgbench's clients over the script for a while, straight on PostgreSQL: how many runs of the script a second,
    /// and each run's time in milliseconds.
    /// </summary>
    public (double Rate, List<double> Times) Pgbench(string script, int clients, TimeSpan length)
    {
        var folder = Directory.CreateTempSubdirectory("brisketvale-pgbench-").FullName;
        try
        {
            File.WriteAllText(Path.Join(folder, "work.sql"), script);
            var settings = new NpgsqlConnectionStringBuilder(Postgres);
            var start = new ProcessStartInfo(
                LocalPostgres.Tool("pgbench"),
                [
                    "-n",
                    "-M",
                    "extended",
                    "-c",
                    $"{clients}",
                    "-j",
                    "8",
                    "-T",
                    $"{length.TotalSeconds:0}",
                    "-l",
                    "-f",
                    "work.sql",
                    "-h",
                    settings.Host!,
                    "-p",
                    $"{settings.Port}",
                    "-U",
                    settings.Username!,
                    settings.Database!,
                ]
            )
            {
                WorkingDirectory = folder,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["PGPASSWORD"] = settings.Password },
            };
            using var pgbench = Process.Start(start)!;
            var output = pgbench.StandardOutput.ReadToEndAsync();
            var errors = pgbench.StandardError.ReadToEnd();
            pgbench.WaitForExit();
            if (pgbench.ExitCode != 0)
                throw new InvalidOperationException($"pgbench failed: {errors}{output.Result}");
            // Each line of its logs is one run: client, run, time in microseconds, and more.
            var times = Directory
                .GetFiles(folder, "pgbench_log.*")
                .SelectMany(File.ReadLines)
                .Select(line =>
                    double.Parse(line.Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture) / 1000
                )
                .ToList();
            return (times.Count / length.TotalSeconds, times);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Kills the server, whose PostgreSQL goes on; a server that has ended already stays so.</summary>
    public void EndServer()
    {
        server.Kill();
        server.WaitForExit();
    }

    public void Dispose()
    {
        Database.Dispose();
        EndServer();
        server.Dispose();
        postgres.Stop();
        Directory.Delete(cluster, recursive: true);
    }
}
