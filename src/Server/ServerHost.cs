using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Newtonsoft.Json.Linq;
using Npgsql;

namespace Brisketvale.Server;

/// <summary>The document server: its documents, accounts and key in PostgreSQL, and nothing that a restart loses.</summary>
public static class ServerHost
{
    /// <param name="clock">The server's clock: the system's, unless a test drives it.</param>
    /// <param name="isAlone">
    /// Whether the server is all that its process runs, so that the collector may hold the process's heap to the
    /// server's ceiling.
    /// </param>
    /// <exception cref="StartupException">The settings cannot serve.</exception>
    public static async Task<WebApplication> StartAsync(string[] args, TimeProvider? clock = null, bool isAlone = false)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        var settings = SettingsOf(builder.Configuration);
        Listen(builder, settings);
        // A line for each request would bury the rest: a game's connection says it once, as it opens.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        var database = DataSourceOf(settings);
        builder.Services.AddSingleton(database);
        builder.Services.AddSingleton(settings);
        builder.Services.AddSingleton(clock ?? TimeProvider.System);
        builder.Services.AddSingleton<DocumentTable>();
        builder.Services.AddSingleton<ServerSignIn>();
        builder.Services.AddSingleton<Gatekeeper>();
        builder.Services.AddSingleton<PlayerHolds>();
        builder.Services.AddSingleton<FairTurns>();
        builder.Services.AddSingleton<ListenerHub>();
        builder.Services.AddHostedService(services => services.GetRequiredService<ListenerHub>());
        builder.Services.AddSingleton<ChangeFeed>();
        builder.Services.AddSingleton<StoreOutage>();
        builder.Services.AddHostedService(services => services.GetRequiredService<ChangeFeed>());

        var app = builder.Build();
        app.UseRouting();
        app.Use(BodyBoundAsync);
        app.UseWebSockets(new() { KeepAliveInterval = TimeSpan.FromSeconds(15) });
        app.Map(DatabaseWire.ChannelPath, ServeChannelAsync);
        app.MapPost("/accounts", CreateAccountAsync).WithMetadata(new BodyBound(LargestAccountBody));
        app.MapPost("/sign-in", SignInAsync).WithMetadata(new BodyBound(LargestAccountBody));
        app.MapPost(
                "/renew",
                (HttpRequest request, ServerSignIn signIn) =>
                    AnswerAsync(request, async body => Answer(await signIn.RenewAsync(Text(body, "renewal"))))
            )
            .WithMetadata(new BodyBound(LargestRenewalBody));
        app.MapPost(
                "/sign-out",
                (HttpRequest request, ServerSignIn signIn) =>
                    AnswerAsync(request, body => Done(signIn.SignOutAsync(Text(body, "renewal"))))
            )
            .WithMetadata(new BodyBound(LargestRenewalBody));
        app.MapPost(
                "/delete-account",
                (HttpRequest request, ServerSignIn signIn) =>
                    AnswerAsync(request, body => Done(signIn.DeleteAccountAsync(Text(body, "renewal"))))
            )
            .WithMetadata(new BodyBound(LargestRenewalBody));
        app.MapGet(
            "/keys",
            async (HttpContext context, ServerSignIn signIn, StoreOutage outage) =>
            {
                try
                {
                    return Results.Text(await signIn.PublishedKeysAsync(), "application/json");
                }
                catch (Exception failure) when (StoreOutage.Explains(failure))
                {
                    return Unavailable(outage, failure);
                }
                catch (Exception failure)
                {
                    return Failed(context, failure);
                }
            }
        );
        await CreateTablesAsync(database);
        await app.StartAsync();
        app.Services.GetRequiredService<PlayerHolds>().Started(isAlone);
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

    /// <summary>
    /// The pool of connections to PostgreSQL. Each connection prepares the statements used most, so that PostgreSQL
    /// parses and plans them once, unless the connection string says otherwise.
    /// </summary>
    private static NpgsqlDataSource DataSourceOf(ServerSettings settings)
    {
        var connection = new NpgsqlConnectionStringBuilder(settings.Postgres);
        if (connection.MaxAutoPrepare == 0)
            connection.MaxAutoPrepare = PreparedStatements;
        return NpgsqlDataSource.Create(connection);
    }

    /// <summary>Room for every statement of the requests, each query's, and the listeners'.</summary>
    private const int PreparedStatements = 100;

    private static ServerSettings SettingsOf(IConfiguration configuration) =>
        configuration.GetSection("Server").Get<ServerSettings>() ?? new();

    private static async Task CreateTablesAsync(NpgsqlDataSource database)
    {
        try
        {
            await DocumentTable.CreateAsync(database);
            await Gatekeeper.MendEmailCaseAsync(database, TimeProvider.System);
        }
        catch (NpgsqlException failure)
        {
            throw new StartupException($"The server cannot reach its PostgreSQL database: {failure.Message}", failure);
        }
    }

    /// <summary>The address that games reach, with the port that it took.</summary>
    public static Uri AddressOf(WebApplication app) =>
        new(app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First());

    /// <summary>
    /// The addresses that players can put in their settings: for a server that listens on every interface, this
    /// machine's name and its addresses, since no one reaches 0.0.0.0.
    /// </summary>
    public static IReadOnlyList<Uri> PlayerAddressesOf(WebApplication app)
    {
        var bound = AddressOf(app);
        if (
            !IPAddress.TryParse(bound.Host.Trim('[', ']'), out var ip)
            || !(ip.Equals(IPAddress.Any) || ip.Equals(IPAddress.IPv6Any))
        )
            return [bound];
        var addresses = NetworkInterface
            .GetAllNetworkInterfaces()
            .Where(face => face.OperationalStatus == OperationalStatus.Up)
            .SelectMany(face => face.GetIPProperties().UnicastAddresses)
            .Select(unicast => unicast.Address)
            .Where(address => !IPAddress.IsLoopback(address) && address.AddressFamily == AddressFamily.InterNetwork)
            .Select(address => address.ToString());
        return [.. new[] { Dns.GetHostName() }.Concat(addresses).Distinct().Select(host => At(bound, host))];
    }

    /// <summary>Where players reach the server, and the entry of their settings file, as the README gives it.</summary>
    public static IEnumerable<string> Announcement(WebApplication app)
    {
        var addresses = PlayerAddressesOf(app);
        return
        [
            .. addresses.Select(address => $"Serving games at {address}"),
            $"In each game's settings.json: \"database\": {{ \"serverAddress\": \"{addresses[0]}\" }}",
        ];
    }

    private static Uri At(Uri bound, string host) => new UriBuilder(bound) { Host = host }.Uri;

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
        var certificate = address.Scheme == "https" ? CertificateOf(settings) : null;
        // The sockets' own buffers, each of a mebibyte else, are what the web server holds for a connection before
        // anything reads it.
        builder.WebHost.UseSockets(sockets =>
        {
            sockets.MaxReadBufferSize = BufferBytes;
            sockets.MaxWriteBufferSize = BufferBytes;
        });
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            // What the web server reads and buffers for a connection, before and beside what is counted, stays within
            // what each connection is counted at.
            kestrel.Limits.MaxRequestBodySize = LargestAccountBody;
            kestrel.Limits.MaxRequestLineSize = 8 << 10;
            kestrel.Limits.MaxRequestHeadersTotalSize = 16 << 10;
            kestrel.Limits.MaxRequestBufferSize = BufferBytes;
            kestrel.Limits.MaxResponseBufferSize = BufferBytes;
            var ip =
                isLoopback ? IPAddress.Loopback
                : IPAddress.TryParse(address.Host, out var named) ? named
                : IPAddress.Any;
            kestrel.Listen(
                ip,
                address.Port,
                listen =>
                {
                    // The game speaks HTTP/1.1 alone, whose buffers are the connection's few.
                    listen.Protocols = Microsoft.AspNetCore.Server.Kestrel.Core.HttpProtocols.Http1;
                    listen.Use(next =>
                        async connection =>
                        {
                            var holds = listen.ApplicationServices.GetRequiredService<PlayerHolds>();
                            if (!holds.TryConnect())
                            {
                                connection.Abort();
                                return;
                            }
                            try
                            {
                                await next(connection);
                            }
                            finally
                            {
                                holds.Disconnected();
                            }
                        }
                    );
                    if (certificate is not null)
                        listen.UseHttps(certificate);
                }
            );
        });
    }

    /// <exception cref="StartupException">A file is missing, or it cannot be read with what the settings give.</exception>
    private static X509Certificate2 CertificateOf(ServerSettings settings)
    {
        var (path, keyPath) = (settings.CertificatePath!, settings.CertificateKeyPath);
        foreach (var (file, setting) in new[] { (path, "CertificatePath"), (keyPath, "CertificateKeyPath") })
            if (file is not null && !File.Exists(file))
                throw new StartupException($"There is no file {Path.GetFullPath(file)}: check Server:{setting}.");
        try
        {
            return keyPath is null
                ? X509CertificateLoader.LoadPkcs12FromFile(path, settings.CertificatePassword)
                : X509Certificate2.CreateFromPemFile(path, keyPath);
        }
        catch (CryptographicException failure)
        {
            throw new StartupException(
                keyPath is null
                    ? $"The certificate {path} cannot be opened: its password (Server:CertificatePassword) is wrong, "
                        + "or the file is no PFX file."
                    : $"The certificate {path} and its key {keyPath} cannot be read as PEM files that belong together.",
                failure
            );
        }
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
        var address = context.Connection.RemoteIpAddress?.ToString();
        services
            .GetRequiredService<ILogger<ClientSession>>()
            .LogInformation("A game connected from {Address}.", address);
        var turns = services.GetRequiredService<FairTurns>();
        var session = new ClientSession(
            socket,
            services.GetRequiredService<DocumentTable>(),
            services.GetRequiredService<ChangeFeed>(),
            services.GetRequiredService<ListenerHub>(),
            services.GetRequiredService<Gatekeeper>(),
            services.GetRequiredService<TimeProvider>(),
            services.GetRequiredService<ServerSettings>(),
            services.GetRequiredService<StoreOutage>(),
            turns,
            services.GetRequiredService<ILogger<ClientSession>>(),
            address,
            new(context.Features.Get<IConnectionSocketFeature>()?.Socket, context.Abort)
        );
        if (turns.TryOpen(session, address))
        {
            var stopping = Task.CompletedTask;
            using (
                services
                    .GetRequiredService<IHostApplicationLifetime>()
                    .ApplicationStopping.Register(() => stopping = session.StopAsync())
            )
                await session.RunAsync(context.RequestAborted);
            await stopping;
        }
        else
            await socket.CloseOutputAsync(
                WebSocketCloseStatus.PolicyViolation,
                turns.AddressRefusal,
                context.RequestAborted
            );
    }

    /// <summary>
    /// The most bytes of a sign-up's or a sign-in's body: an e-mail, a password and a name at their longest, each
    /// letter perhaps written as an escape of six.
    /// </summary>
    public const int LargestAccountBody = 16 << 10;

    /// <summary>
    /// What the web server buffers of a connection's input, and of its output, in each of its two pipes: with a read
    /// of the socket and the encryption's, within <see cref="PlayerHolds.ConnectionBytes"/>.
    /// </summary>
    private const int BufferBytes = 16 << 10;

    /// <summary>The most bytes of a renewal's body, whose renewal is some eighty letters.</summary>
    public const int LargestRenewalBody = 1 << 10;

    /// <summary>The most bytes that a route reads of a request's body.</summary>
    private sealed record BodyBound(int Bytes);

    /// <summary>
    /// Holds each request's body to its route's largest, none for a route that reads none: one that tells of more
    /// is refused before any of it is read, and one sent in chunks once it passes it.
    /// </summary>
    private static Task BodyBoundAsync(HttpContext context, RequestDelegate next)
    {
        var largest = context.GetEndpoint()?.Metadata.GetMetadata<BodyBound>()?.Bytes ?? 0;
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } bound)
            bound.MaxRequestBodySize = largest;
        var hasBody = context.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody == true;
        if (hasBody && (largest == 0 || context.Request.ContentLength > largest))
            return Refused(TooLarge(largest), StatusCodes.Status413PayloadTooLarge).ExecuteAsync(context);
        return next(context);
    }

    private static string TooLarge(long largest) =>
        largest == 0
            ? "This address takes no request's body."
            : $"A request's body at this address is at most {largest:N0} bytes.";

    private static Task<IResult> CreateAccountAsync(HttpRequest request, ServerSignIn signIn) =>
        AnswerAsync(
            request,
            async body =>
                Answer(
                    await signIn.CreateAccountAsync(
                        Text(body, "email"),
                        Text(body, "password"),
                        Text(body, "name"),
                        AddressOf(request)
                    )
                )
        );

    private static Task<IResult> SignInAsync(HttpRequest request, ServerSignIn signIn) =>
        AnswerAsync(
            request,
            async body =>
                Answer(await signIn.SignInAsync(Text(body, "email"), Text(body, "password"), AddressOf(request)))
        );

    private static JObject Answer(SignedIn signedIn) =>
        new() { ["token"] = signedIn.Token, ["renewal"] = signedIn.Renewal };

    private static async Task<JObject> Done(Task request)
    {
        await request;
        return [];
    }

    private static async Task<IResult> AnswerAsync(HttpRequest request, Func<JObject, Task<JObject>> answer)
    {
        // The body counts against its address, at its route's largest, before any of it is read.
        var (holds, holder) = (
            request.HttpContext.RequestServices.GetRequiredService<PlayerHolds>(),
            PlayerHolds.AddressOf(AddressOf(request))
        );
        var largest = LargestBody(request) ?? LargestAccountBody;
        if (holds.Take(holder, 0, 0, largest) is { } full)
            return Refused(full, StatusCodes.Status503ServiceUnavailable);
        try
        {
            using var reader = new StreamReader(request.Body);
            var text = await reader.ReadToEndAsync();
            var body = DatabaseWire.Parse(text);
            DatabaseWire.CheckWhole(text);
            return Results.Text(DatabaseWire.Text(await answer(body)), "application/json");
        }
        catch (ServiceException refusal)
        {
            return Refused(refusal.Message, StatusCodes.Status400BadRequest);
        }
        catch (BadHttpRequestException tooLarge) when (tooLarge.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return Refused(TooLarge(largest), StatusCodes.Status413PayloadTooLarge);
        }
        catch (Exception failure) when (StoreOutage.Explains(failure))
        {
            return Unavailable(request.HttpContext.RequestServices.GetRequiredService<StoreOutage>(), failure);
        }
        catch (Exception failure) when (StoreOutage.IsBusy(failure))
        {
            return Refused(StoreOutage.Busy, StatusCodes.Status503ServiceUnavailable);
        }
        catch (Exception failure)
        {
            return Failed(request.HttpContext, failure);
        }
        finally
        {
            holds.Release(holder, 0, 0, largest);
        }
    }

    /// <summary>A request that failed otherwise than by a refusal or an outage: logged, and told in a sentence.</summary>
    private static IResult Failed(HttpContext context, Exception failure)
    {
        context
            .RequestServices.GetRequiredService<ILoggerFactory>()
            .CreateLogger(typeof(ServerHost))
            .LogError(failure, "A request to {Path} failed.", context.Request.Path);
        return Refused(StoreOutage.Failure, StatusCodes.Status500InternalServerError);
    }

    private static string? AddressOf(HttpRequest request) => request.HttpContext.Connection.RemoteIpAddress?.ToString();

    private static IResult Refused(string refusal, int status) =>
        Results.Text(DatabaseWire.Text(new() { ["error"] = refusal }), "application/json", statusCode: status);

    private static long? LargestBody(HttpRequest request) =>
        request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>()?.MaxRequestBodySize;

    private static IResult Unavailable(StoreOutage outage, Exception failure) =>
        Results.Text(
            DatabaseWire.Text(new() { ["error"] = outage.Failed(failure).Message }),
            "application/json",
            statusCode: StatusCodes.Status503ServiceUnavailable
        );

    private static string? Text(JObject body, string name) =>
        body[name]?.Type == JTokenType.String ? (string?)body[name] : null;
}
