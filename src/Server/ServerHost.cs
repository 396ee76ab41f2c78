using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Newtonsoft.Json.Linq;
using Npgsql;

namespace Brisketvale.Server;

/// <summary>The document server: its documents, accounts and key in PostgreSQL, and nothing that a restart loses.</summary>
public static class ServerHost
{
    /// <exception cref="StartupException">The settings cannot serve.</exception>
    public static async Task<WebApplication> StartAsync(string[] args)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        var settings = SettingsOf(builder.Configuration);
        Listen(builder, settings);
        var database = NpgsqlDataSource.Create(settings.Postgres);
        builder.Services.AddSingleton(database);
        builder.Services.AddSingleton(settings);
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton<DocumentTable>();
        builder.Services.AddSingleton<ServerSignIn>();
        builder.Services.AddSingleton<Gatekeeper>();
        builder.Services.AddSingleton<ListenerHub>();
        builder.Services.AddHostedService(services => services.GetRequiredService<ListenerHub>());
        builder.Services.AddSingleton<ChangeFeed>();
        builder.Services.AddHostedService(services => services.GetRequiredService<ChangeFeed>());

        var app = builder.Build();
        app.UseWebSockets(new() { KeepAliveInterval = TimeSpan.FromSeconds(15) });
        app.Map(DatabaseWire.ChannelPath, ServeChannelAsync);
        app.MapPost("/accounts", CreateAccountAsync);
        app.MapPost("/sign-in", SignInAsync);
        app.MapPost(
            "/keep",
            (HttpRequest request, ServerSignIn signIn) =>
                AnswerAsync(request, body => signIn.KeepAsync(Text(body, "token")))
        );
        app.MapPost(
            "/renew",
            (HttpRequest request, ServerSignIn signIn) =>
                AnswerAsync(request, body => signIn.RenewAsync(Text(body, "token")))
        );
        app.MapGet(
            "/keys",
            async (ServerSignIn signIn) => Results.Text(await signIn.PublishedKeysAsync(), "application/json")
        );
        await CreateTablesAsync(database);
        await app.StartAsync();
        return app;
    }

    /// <summary>
    /// Makes an account straight in the server's database, as only its operator can: the way to a tester's account,
    /// whose subject id the settings then name, since an e-mail proves nothing.
    /// </summary>
    /// <returns>The account's subject id.</returns>
    /// <exception cref="StartupException">The database cannot be reached.</exception>
    /// <exception cref="ServiceException">The details are unfit, or the e-mail has an account already.</exception>
    public static async Task<string> AddAccountAsync(string[] args, string email, string password, string displayName)
    {
        var settings = SettingsOf(WebApplication.CreateSlimBuilder(args).Configuration);
        await using var database = NpgsqlDataSource.Create(settings.Postgres);
        await CreateTablesAsync(database);
        using var signIn = new ServerSignIn(database, settings, TimeProvider.System);
        return (await signIn.AddAccountAsync(email, password, displayName)).Subject;
    }

    private static ServerSettings SettingsOf(IConfiguration configuration) =>
        configuration.GetSection("Server").Get<ServerSettings>() ?? new();

    private static async Task CreateTablesAsync(NpgsqlDataSource database)
    {
        try
        {
            await DocumentTable.CreateAsync(database);
        }
        catch (NpgsqlException failure)
        {
            throw new StartupException($"The server cannot reach its PostgreSQL database: {failure.Message}", failure);
        }
    }

    /// <summary>The address that games reach, with the port that it took.</summary>
    public static Uri AddressOf(WebApplication app) =>
        new(app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First());

    private static void Listen(WebApplicationBuilder builder, ServerSettings settings)
    {
        if (
            !Uri.TryCreate(settings.Address, UriKind.Absolute, out var address)
            || address.Scheme is not ("http" or "https")
        )
            throw new StartupException($"\"{settings.Address}\" is no http or https address.");
        var isLoopback = address.IsLoopback;
        if (address.Scheme == "http" && !isLoopback)
            throw new StartupException(
                "Plain http is served on the loopback only, as tokens and passwords cross it. "
                    + "Name an https address and its certificate in the server's settings."
            );
        if (address.Scheme == "https" && settings.CertificatePath is null)
            throw new StartupException("An https address needs a certificate: set Server:CertificatePath.");
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            var ip =
                isLoopback ? IPAddress.Loopback
                : IPAddress.TryParse(address.Host, out var named) ? named
                : IPAddress.Any;
            kestrel.Listen(
                ip,
                address.Port,
                listen =>
                {
                    if (address.Scheme == "https")
                        listen.UseHttps(
                            settings.CertificateKeyPath is { } keyPath
                                ? System.Security.Cryptography.X509Certificates.X509Certificate2.CreateFromPemFile(
                                    settings.CertificatePath!,
                                    keyPath
                                )
                                : System.Security.Cryptography.X509Certificates.X509CertificateLoader.LoadPkcs12FromFile(
                                    settings.CertificatePath!,
                                    settings.CertificatePassword
                                )
                        );
                }
            );
        });
    }

    private static async Task ServeChannelAsync(HttpContext context)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            await context.Response.WriteAsync("This address takes the game's WebSocket.");
            return;
        }
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        var services = context.RequestServices;
        await new ClientSession(
            socket,
            services.GetRequiredService<DocumentTable>(),
            services.GetRequiredService<ChangeFeed>(),
            services.GetRequiredService<ListenerHub>(),
            services.GetRequiredService<Gatekeeper>(),
            services.GetRequiredService<TimeProvider>()
        ).RunAsync(context.RequestAborted);
    }

    private static Task<IResult> CreateAccountAsync(HttpRequest request, ServerSignIn signIn) =>
        AnswerAsync(
            request,
            body => signIn.CreateAccountAsync(Text(body, "email"), Text(body, "password"), Text(body, "name"))
        );

    private static Task<IResult> SignInAsync(HttpRequest request, ServerSignIn signIn) =>
        AnswerAsync(request, body => signIn.SignInAsync(Text(body, "email"), Text(body, "password")));

    private static async Task<IResult> AnswerAsync(HttpRequest request, Func<JObject, Task<string>> issue)
    {
        try
        {
            using var reader = new StreamReader(request.Body);
            var body = DatabaseWire.Parse(await reader.ReadToEndAsync());
            return Results.Text(DatabaseWire.Text(new() { ["token"] = await issue(body) }), "application/json");
        }
        catch (ServiceException refusal)
        {
            return Results.Text(
                DatabaseWire.Text(new() { ["error"] = refusal.Message }),
                "application/json",
                statusCode: StatusCodes.Status400BadRequest
            );
        }
    }

    private static string? Text(JObject body, string name) =>
        body[name]?.Type == JTokenType.String ? (string?)body[name] : null;
}
