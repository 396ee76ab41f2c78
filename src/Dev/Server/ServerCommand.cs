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
                + "Without it, a cluster of its own runs in --cluster.",
        };
        var cluster = new Option<string>("--cluster")
        {
            Description = "The folder of the cluster of its own, without --postgres.",
            DefaultValueFactory = _ => Path.Join(Project.Root, "artifacts", "server"),
        };
        var address = new Option<string>("--address")
        {
            Description = "Where games reach the server: http on the loopback, or https with --Server:CertificatePath.",
            DefaultValueFactory = _ => new ServerSettings().Address,
        };
        var tester = new Option<string?>("--new-tester")
        {
            Description =
                "Make an account for a tester with this e-mail, its password read from the input, and print the "
                + "subject id to name in --Server:Testers, instead of serving.",
        };
        var command = new Command("server", "Serve the document database and sign-in to games on many machines.")
        {
            postgres,
            cluster,
            address,
            tester,
        };
        command.TreatUnmatchedTokensAsErrors = false;
        command.SetAction(given =>
            Serve(
                given.GetValue(postgres),
                given.GetValue(cluster)!,
                given.GetValue(address)!,
                given.GetValue(tester),
                [.. given.UnmatchedTokens]
            )
        );
        return command;
    }

    private static int Serve(string? postgres, string cluster, string address, string? tester, string[] settings)
    {
        try
        {
            postgres ??= LocalPostgres.Start(cluster, Console.WriteLine).ConnectionString;
            if (tester is not null)
                return AddTester([$"--Server:Postgres={postgres}", .. settings], tester);
            var app = ServerHost
                .StartAsync(
                    [$"--Server:Postgres={postgres}", $"--Server:Address={address}", .. settings],
                    isAlone: true
                )
                .GetAwaiter()
                .GetResult();
            foreach (var line in ServerHost.Announcement(app))
                Console.WriteLine(line);
            app.WaitForShutdownAsync().GetAwaiter().GetResult();
            return 0;
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <summary>
    /// The tester's account, made by the operator, who hands its password over: a tester is named by this account's
    /// subject id, which no one who signs up with the same e-mail elsewhere gets.
    /// </summary>
    private static int AddTester(string[] settings, string email)
    {
        Console.Error.Write($"Password for {email}: ");
        var password = ReadSecret();
        try
        {
            var subject = ServerHost
                .AddAccountAsync(settings, email, password, email.Split('@')[0])
                .GetAwaiter()
                .GetResult();
            Console.WriteLine($"Made the account of {email}. Serve with --Server:Testers:0={subject}");
            return 0;
        }
        catch (ServiceException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
    }

    /// <summary>A line from the input, which a terminal does not show as it is typed.</summary>
    private static string ReadSecret()
    {
        if (Console.IsInputRedirected)
            return Console.ReadLine() ?? "";
        var typed = new System.Text.StringBuilder();
        for (var key = Console.ReadKey(intercept: true); key.Key != ConsoleKey.Enter; key = Console.ReadKey(true))
            if (key.Key == ConsoleKey.Backspace)
                typed.Length = Math.Max(0, typed.Length - 1);
            else if (!char.IsControl(key.KeyChar))
                typed.Append(key.KeyChar);
        Console.Error.WriteLine();
        return typed.ToString();
    }
}
