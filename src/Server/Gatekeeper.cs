using Newtonsoft.Json.Linq;
using Npgsql;

namespace Brisketvale.Server;

/// <summary>Who a game is, from its checked identity token, and what the store's access rules let it do.</summary>
public sealed class Gatekeeper(NpgsqlDataSource database, ServerSignIn signIn, ServerSettings settings)
{
    /// <exception cref="ServiceException">
    /// The token fails its check, the device is not named, or its secret is not the one the store first saw with it.
    /// </exception>
    public async Task<DatabaseCaller> IdentifyAsync(string? token, string? deviceId, string? deviceSecret)
    {
        DeviceSeal.CheckNamed(deviceId, deviceSecret);
        var identity = token is null ? null : await signIn.VerifyAsync(token);
        await CheckDeviceAsync(deviceId!, deviceSecret!);
        return DatabaseCaller.Of(deviceId!, identity, settings.Testers);
    }

    /// <summary>Keeps the device's seal the first time the store sees its id, and refuses a secret that differs after.</summary>
    private async Task CheckDeviceAsync(string deviceId, string deviceSecret)
    {
        var seal = DeviceSeal.Of(deviceSecret);
        // One statement, so that two servers seeing a new device at once keep one seal and both check against it.
        await using var command = database.CreateCommand(
            """
            WITH kept AS (
                INSERT INTO devices VALUES ($1, $2, $3) ON CONFLICT (id) DO NOTHING RETURNING salt, hash
            )
            SELECT salt, hash FROM kept UNION ALL SELECT salt, hash FROM devices WHERE id = $1
            """
        );
        command.Parameters.Add(new() { Value = deviceId });
        command.Parameters.Add(new() { Value = seal.Salt });
        command.Parameters.Add(new() { Value = seal.Hash });
        // A seal that another server kept after this statement began is seen by none of its parts: ask again.
        while (true)
        {
            await using var reader = await command.ExecuteReaderAsync();
            if (await reader.ReadAsync())
            {
                new DeviceSeal(reader.GetString(0), reader.GetString(1)).Check(deviceSecret);
                return;
            }
        }
    }

    /// <summary>The player ids that the caller speaks for, read only where a rule needs them.</summary>
    public async Task<IReadOnlySet<string>> IdsAsync(DatabaseCaller caller, IEnumerable<string> paths)
    {
        if (!paths.Any(AccessRules.IsRuled))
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
    public static void CheckQuery(
        Query query,
        IEnumerable<DocumentSnapshot> result,
        IReadOnlySet<string> ids,
        DatabaseCaller caller
    )
    {
        if (AccessRules.QueryRefusal(query, result, ids, caller) is { } refusal)
            throw new ServiceException(refusal);
    }

    /// <exception cref="ServiceException">The rules refuse it.</exception>
    public static void CheckWrite(
        DocumentWrite write,
        JObject? stored,
        JObject? result,
        IReadOnlySet<string> ids,
        DatabaseCaller caller
    )
    {
        if (AccessRules.WriteRefusal(write.Document.Path, stored, result, ids, caller) is { } refusal)
            throw new ServiceException(refusal);
    }
}
