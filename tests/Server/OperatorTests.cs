/*
 * Checks what an operator reads when a server starts or fails to start, against a real PostgreSQL
 * cluster shared through the class fixture. One test reads the messages the fixture gathered while
 * its cluster was made. The other two write a self-signed certificate into a temporary folder and
 * start a server with it, one through the command line with a faulty setting, the other in-process
 * through `ServerHost`. Each server start takes a new database from the cluster and asks for port
 * 0, so the system picks a free port.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Brisketvale.Dev;
using Brisketvale.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Brisketvale.Tests;

/// <summary>What the operator meets when starting a server: its words, its addresses and its log.</summary>
public sealed class OperatorTests(PostgresCluster postgres) : IClassFixture<PostgresCluster>, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case has its own folder and
    /// `server.pfx` never collides; `Dispose` deletes it afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("brisketvale-operator-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_new_cluster_says_that_it_is_made_and_started_and_a_running_one_says_nothing()
    {
        Assert.Equal(2, postgres.Told.Count);
        Assert.StartsWith("Making a PostgreSQL cluster in", postgres.Told[0]);
        Assert.StartsWith("Starting PostgreSQL on port", postgres.Told[1]);
        var told = new List<string>();
        // The fixture's cluster is already running in this folder, so this second start must find
        // it and report nothing.
        LocalPostgres.Start(postgres.Folder, told.Add);
        Assert.Empty(told);
    }

    [Theory]
    [InlineData("missing", "There is no file")]
    [InlineData("wrong password", "its password (Server:CertificatePassword) is wrong")]
    [InlineData("missing key", "There is no file")]
    public void A_certificate_that_cannot_be_used_ends_the_server_command_with_one_sentence(string fault, string told)
    {
        var pfx = Path.Join(folder, "server.pfx");
        File.WriteAllBytes(pfx, SelfSigned().Export(X509ContentType.Pfx, "the right one"));
        // The default arm is "missing key": its certificate file exists and only the key path does
        // not, so "There is no file" must come from the key.
        string[] certificate = fault switch
        {
            "missing" => [$"--Server:CertificatePath={Path.Join(folder, "none.pfx")}"],
            "wrong password" => [$"--Server:CertificatePath={pfx}", "--Server:CertificatePassword=a wrong one"],
            _ => [$"--Server:CertificatePath={pfx}", $"--Server:CertificateKeyPath={Path.Join(folder, "none.pem")}"],
        };
        var errors = new StringWriter();
        // `Console.Error` belongs to the whole process, so it is put back even when the command
        // throws.
        var was = Console.Error;
        Console.SetError(errors);
        int exit;
        try
        {
            exit = ServerCommand
                .Create()
                .Parse(["--postgres", postgres.NewDatabase(), "--address", "https://127.0.0.1:0", .. certificate])
                .Invoke();
        }
        finally
        {
            Console.SetError(was);
        }
        Assert.Equal(1, exit);
        // The closing newline leaves an empty piece that is dropped; a stack trace or second
        // message would make more than one line and fail here.
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(told, line);
    }

    [Fact]
    public async Task A_server_on_every_interface_names_this_machine_and_logs_games_not_requests()
    {
        var pfx = Path.Join(folder, "server.pfx");
        File.WriteAllBytes(pfx, SelfSigned().Export(X509ContentType.Pfx, "secret"));
        var app = await ServerHost.StartAsync([
            $"--Server:Postgres={postgres.NewDatabase()}",
            "--Server:Address=https://0.0.0.0:0",
            $"--Server:CertificatePath={pfx}",
            "--Server:CertificatePassword=secret",
        ]);
        try
        {
            var lines = ServerHost.Announcement(app).ToList();
            Assert.DoesNotContain(lines, line => line.Contains("0.0.0.0"));
            var port = ServerHost.AddressOf(app).Port;
            Assert.Equal($"Serving games at https://{System.Net.Dns.GetHostName()}:{port}/", lines[0]);
            // Word for word as the README has it, whose "..." stands for the address.
            var address = lines[0]["Serving games at ".Length..];
            var entry = lines[^1][(lines[^1].IndexOf(':') + 2)..].Replace(address, "...");
            Assert.Contains(entry, File.ReadAllText(Path.Join(Project.Root, "README.md")));
            var logs = app.Services.GetRequiredService<ILoggerFactory>();
            // ASP.NET Core logs each request's start and finish under this category at
            // Information.
            Assert.False(logs.CreateLogger("Microsoft.AspNetCore.Hosting.Diagnostics").IsEnabled(LogLevel.Information));
            Assert.True(logs.CreateLogger<ClientSession>().IsEnabled(LogLevel.Information));
        }
        finally
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }
    }

    private static X509Certificate2 SelfSigned()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        // The validity runs a day either side of now, so the certificate is current while the test
        // runs.
        return request.CreateSelfSigned(DateTimeOffset.Now.AddDays(-1), DateTimeOffset.Now.AddDays(1));
    }
}
