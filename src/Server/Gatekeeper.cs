using Newtonsoft.Json.Linq;
using Npgsql;

namespace Brisketvale.Server;

/// <summary>Who a game is, from its checked identity token, and what the store's access rules let it do.</summary>
public sealed class Gatekeeper(NpgsqlDataSource database, ServerSignIn signIn, ServerSettings settings)
{
    /// <summary>The player ids drawn from each address.</summary>
    public CountedWaits Draws => signIn.Draws;

    /// <param name="address">The caller's address, whose new devices beyond the free ones wait longer and longer.</param>
    /// <exception cref="ServiceException">
    /// The token fails its check, the device is not named, its secret is not the one the store first saw with it, or
    /// it is new and its address must wait.
    /// </exception>
    public async Task<DatabaseCaller> IdentifyAsync(
        string? token,
        string? deviceId,
        string? deviceSecret,
        string? address
    )
    {
        DeviceSeal.CheckNamed(deviceId, deviceSecret);
        var identity = token is null ? null : await signIn.VerifyAsync(token);
        await CheckDeviceAsync(deviceId!, deviceSecret!, address ?? "");
        return DatabaseCaller.Of(deviceId!, identity, settings.Testers);
    }

    /// <summary>The new devices that the server lets in at once, over all addresses, before it lets them in slower.</summary>
    public const int NewDevicesAtOnce = 30;

    public const string NewDevicesWaiting = "Too many new players at once. Try again in {0} seconds.";

    private readonly Lock newDevicesGate = new();
    private double newDevices = NewDevicesAtOnce;
    private long newDevicesCounted = Environment.TickCount64;

    /// <summary>Takes one of the new devices that the server lets in now, or gives how long the next one waits.</summary>
    private TimeSpan TakeNewDevice(int change = 1)
    {
        lock (newDevicesGate)
        {
            var now = Environment.TickCount64;
            newDevices = Math.Min(
                NewDevicesAtOnce,
                newDevices + (now - newDevicesCounted) / 1000.0 * settings.NewDevicesPerSecond
            );
            newDevicesCounted = now;
            if (newDevices < change)
                return TimeSpan.FromSeconds((change - newDevices) / settings.NewDevicesPerSecond);
            newDevices -= change;
            return TimeSpan.Zero;
        }
    }

    /// <summary>
    /// Keeps the device's seal the first time the store sees its id, unless its address or the server must wait for
    /// new devices, and refuses a secret that differs after.
    /// </summary>
    private async Task CheckDeviceAsync(string deviceId, string deviceSecret, string address)
    {
        var seal = DeviceSeal.Of(deviceSecret);
        // Taken before the statement, as sign-ins arrive together, from one address or many; given back unless the
        // device is new and let in.
        var addressWait = signIn.Devices.Take(address);
        var serverWait = addressWait > TimeSpan.Zero ? TimeSpan.Zero : TakeNewDevice();
        var isTaken = addressWait == TimeSpan.Zero && serverWait == TimeSpan.Zero;
        if (addressWait == TimeSpan.Zero && !isTaken)
            signIn.Devices.GiveBack(address);
        // One statement, so that two servers seeing a new device at once keep one seal and both check against it.
        await using var command = database.CreateCommand(
            """
            WITH kept AS (
                INSERT INTO devices SELECT $1, $2, $3 WHERE NOT $4 ON CONFLICT (id) DO NOTHING RETURNING salt, hash
            )
            SELECT salt, hash, true FROM kept UNION ALL SELECT salt, hash, false FROM devices WHERE id = $1
            """
        );
        command.Parameters.Add(new() { Value = deviceId });
        command.Parameters.Add(new() { Value = seal.Salt });
        command.Parameters.Add(new() { Value = seal.Hash });
        command.Parameters.Add(new() { Value = !isTaken });
        var isNew = false;
        try
        {
            // A seal that another server kept after this statement began is seen by none of its parts: ask again.
            while (true)
            {
                await using var reader = await command.ExecuteReaderAsync();
                if (await reader.ReadAsync())
                {
                    isNew = reader.GetBoolean(2);
                    new DeviceSeal(reader.GetString(0), reader.GetString(1)).Check(deviceSecret);
                    return;
                }
                if (addressWait > TimeSpan.Zero)
                    throw SignInThrottle.Refusal(SignInThrottle.NewcomersWaiting, addressWait);
                if (serverWait > TimeSpan.Zero)
                    throw SignInThrottle.Refusal(NewDevicesWaiting, serverWait);
            }
        }
        finally
        {
            if (isTaken && !isNew)
            {
                signIn.Devices.GiveBack(address);
                TakeNewDevice(-1);
            }
        }
    }

    /// <summary>The player ids that the caller speaks for, read only where a rule needs them.</summary>
    public async Task<IReadOnlySet<string>> IdsAsync(
        DatabaseCaller caller,
        IEnumerable<string> paths,
        bool isWrite = false
    )
    {
        if (!paths.Any(path => AccessRules.IsRuled(path, isWrite)))
            return new HashSet<string>();
        // The registry's entries that could name the caller; the rules themselves decide which do.
        await using var command = database.CreateCommand(
            """
            SELECT id, fields FROM documents WHERE collection = $1
            AND (body @> jsonb_build_object('Device', $2) OR body @> jsonb_build_object('Google', jsonb_build_array($3))
                OR body @> jsonb_build_object('Apple', jsonb_build_array($4)))
            """
        );
        command.Parameters.Add(new() { Value = AccessRules.Registry });
        command.Parameters.Add(new() { Value = caller.DeviceId, NpgsqlDbType = NpgsqlTypes.NpgsqlDbType.Text });
        command.Parameters.Add(
            new() { Value = caller.Identity?.Email ?? "", NpgsqlDbType = NpgsqlTypes.NpgsqlDbType.Text }
        );
        command.Parameters.Add(
            new() { Value = caller.Identity?.Subject ?? "", NpgsqlDbType = NpgsqlTypes.NpgsqlDbType.Text }
        );
        var entries = new List<DocumentSnapshot>();
        await using var reader = await command.ExecuteReaderAsync();
        var registry = new CollectionReference(AccessRules.Registry);
        while (await reader.ReadAsync())
            entries.Add(new(registry.Document(reader.GetString(0)), DocumentJson.Parse(reader.GetString(1))));
        return AccessRules.IdsOf(caller, entries);
    }

    /// <exception cref="ServiceException">The rules refuse it.</exception>
    public static void CheckRead(string documentPath, JObject? stored, IReadOnlySet<string> ids, DatabaseCaller caller)
    {
        if (AccessRules.ReadRefusal(documentPath, stored, ids, caller) is { } refusal)
            throw new ServiceException(refusal);
    }

    /// <exception cref="ServiceException">The rules refuse it.</exception>
    public static void CheckQuery(Query query, IReadOnlySet<string> ids, DatabaseCaller caller)
    {
        if (AccessRules.QueryRefusal(query, ids, caller) is { } refusal)
            throw new ServiceException(refusal);
    }

    /// <summary>
    /// The commit's writes as the store makes them: a transaction that draws the next player id also makes that id's
    /// registry entry, for the drawing device. A transaction is one write, to the document whose version it read. The
    /// rules judge times by the commit's own time.
    /// </summary>
    public static (List<DocumentWrite> Writes, WriteCheck Check) Ruled(
        List<DocumentWrite> writes,
        string? expectedPath,
        IReadOnlySet<string> ids,
        DatabaseCaller caller,
        DateTimeOffset now
    )
    {
        var isTransaction = writes is [var only] && only.Document.Path == expectedPath;
        var issued = isTransaction ? AccessRules.IssuedEntry(writes[0], caller) : null;
        return (
            issued is null ? writes : [.. writes, issued],
            async (write, stored, result, read) =>
            {
                var path = write.Document.Path;
                var reads = AccessRules.ReadsOf(path, stored, result, ids, caller);
                var refusal = ReferenceEquals(write, issued)
                    ? AccessRules.IssuedEntryRefusal(stored)
                    : AccessRules.WriteRefusal(
                        path,
                        stored,
                        result,
                        ids,
                        caller,
                        isTransaction,
                        reads.IsEmpty ? RuleFacts.None : await read(reads),
                        now
                    );
                if (refusal is not null)
                    throw new ServiceException(refusal);
            }
        );
    }

    /// <summary>
    /// Gives the registry's e-mails typed in capitals before they took one form that form, so that they match. A
    /// registry entry that changes meanwhile is left to the next start.
    /// </summary>
    public static async Task MendEmailCaseAsync(NpgsqlDataSource database, TimeProvider clock)
    {
        var table = new DocumentTable(database);
        var registry = new CollectionReference(AccessRules.Registry);
        await using var command = database.CreateCommand(
            "SELECT id FROM documents WHERE collection = $1 AND body ->> 'Google' <> lower(body ->> 'Google')"
        );
        command.Parameters.Add(new() { Value = AccessRules.Registry });
        var ids = new List<string>();
        await using (var reader = await command.ExecuteReaderAsync())
            while (await reader.ReadAsync())
                ids.Add(reader.GetString(0));
        foreach (var id in ids)
            if (
                await table.ReadAsync(registry.Path, id) is { } stored
                && AccessRules.WithNormalEmails(stored.Fields) is { } mended
            )
                try
                {
                    var document = registry.Document(id);
                    await table.CommitAsync(
                        [DocumentWrite.Set(document, mended)],
                        (document.Path, stored.Version),
                        (_, _, _, _) => Task.CompletedTask,
                        clock.GetUtcNow()
                    );
                }
                catch (ConflictException) { }
    }
}
