using System.ComponentModel.DataAnnotations;

namespace Brisketvale.Server;

/// <summary>The server's settings: the "Server" section of appsettings.json, or --Server:Name=value arguments.</summary>
public sealed record ServerSettings
{
    /// <summary>
    /// The PostgreSQL database, as an Npgsql connection string. Several servers may share one. Each connection prepares
    /// the statements used most, unless the string names its own Max Auto Prepare.
    /// </summary>
    [Required]
    public string Postgres { get; init; } = "Host=127.0.0.1;Port=5432;Database=postgres;Username=postgres";

    /// <summary>Where games reach the server: https, or http on the loopback only. Port 0 takes a free one.</summary>
    [Required]
    public string Address { get; init; } = "http://127.0.0.1:5080";

    /// <summary>The certificate for an https address: a PFX file, or a PEM file with its key beside it.</summary>
    public string? CertificatePath { get; init; }

    public string? CertificatePassword { get; init; }

    public string? CertificateKeyPath { get; init; }

    /// <summary>The game's client id, for which identity tokens are issued and checked.</summary>
    [Required]
    public string ClientId { get; init; } = SignInTokens.GameClientId;

    /// <summary>
    /// The subject ids of the testers' accounts (an identity token's "sub"), which alone may use the tester and
    /// operator tools.
    /// </summary>
    public IReadOnlyList<string> Testers { get; init; } = [];

    /// <summary>
    /// A message that has begun must arrive whole within this many seconds, or its connection closes: a slow one
    /// would hold its part of the server's memory without end.
    /// </summary>
    [Range(1, 60 * 60)]
    public int MessageSeconds { get; init; } = 60;

    /// <summary>
    /// The accounts, the player ids drawn and the new devices that one address makes freely within an hour, of each;
    /// beyond them each further one waits twice as long as the last. Players behind one router share an address.
    /// </summary>
    [Range(1, 1_000_000)]
    public int NewPlayersPerAddress { get; init; } = SignInThrottle.FreeFailuresPerAddress;

    /// <summary>
    /// The most new devices, guests' and signed-in players' alike, that the server lets in a second over all
    /// addresses, beyond the first thirty at once: a stranger of many addresses makes guests no faster.
    /// </summary>
    [Range(1, 1_000_000)]
    public int NewDevicesPerSecond { get; init; } = 2;

    /// <summary>
    /// The connections from one address that wait to sign in at once; more are closed at their start. A game signs in
    /// within a moment of connecting, so this many players behind one router may start at the same instant.
    /// </summary>
    [Range(1, 1_000_000)]
    public int SigningInPerAddress { get; init; } = 16;

    /// <summary>
    /// The server's ceiling, in MiB of its memory as the system counts it beyond what it held once it had started:
    /// past it, new work waits and what would hold more is refused, until the memory is given back.
    /// </summary>
    [Range(64, 1 << 20)]
    public int MemoryMiB { get; init; } = 1024;

    [Range(1, 24 * 60)]
    public int TokenMinutes { get; init; } = SignInTokens.TokenMinutes;
}
