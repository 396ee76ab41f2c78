using System.CommandLine;
using Brisketvale.Server;
using Microsoft.Extensions.Hosting;

namespace Brisketvale.Dev;

/// <summary>Serves the document database to games on many machines, on a PostgreSQL of its own or one named.</summary>
public static class ServerCommand
{
    public static Command Create()
    {
        var postgres = new Option<string?>("--postgres")
        {
            Description =
                "An Npgsql connection string of the PostgreSQL to keep documents in. "
                + "Without it, a cluster of its own runs in artifacts/server.",
        };
        var address = new Option<string>("--address")
        {
            Description = "Where games reach the server: http on the loopback, or https with --Server:CertificatePath.",
            DefaultValueFactory = _ => new ServerSettings().Address,
        };
        var command = new Command("server", "Serve the document database and sign-in to games on many machines.")
        {
            postgres,
            address,
        };
        command.TreatUnmatchedTokensAsErrors = false;
        command.SetAction(given =>
            Serve(given.GetValue(postgres), given.GetValue(address)!, [.. given.UnmatchedTokens])
        );
        return command;
    }

    private static int Serve(string? postgres, string address, string[] settings)
    {
        try
        {
            postgres ??= LocalPostgres.Start(Path.Join(Project.Root, "artifacts", "server")).ConnectionString;
            var app = ServerHost
                .StartAsync([$"--Server:Postgres={postgres}", $"--Server:Address={address}", .. settings])
                .GetAwaiter()
                .GetResult();
            Console.WriteLine($"Serving games at {ServerHost.AddressOf(app)}");
            Console.WriteLine(
                $"In each game's settings.json: \"Database\": {{ \"ServerAddress\": \"{ServerHost.AddressOf(app)}\" }}"
            );
            app.WaitForShutdownAsync().GetAwaiter().GetResult();
            return 0;
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
