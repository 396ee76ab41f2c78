using Newtonsoft.Json.Linq;
using Npgsql;

namespace Brisketvale.Server;

/// <summary>Who a game is, from its checked identity token, and what the store's access rules let it do.</summary>
public sealed class Gatekeeper(NpgsqlDataSource database, ServerSignIn signIn)
{
    /// <exception cref="ServiceException">The token fails its check, or the device is not named.</exception>
    public async Task<DatabaseCaller> IdentifyAsync(string? token, string? deviceId)
    {
        if (string.IsNullOrWhiteSpace(deviceId) || deviceId.Length > DocumentPath.LongestName)
            throw new ServiceException("A game names its device when it connects.");
        return new(deviceId, token is null ? null : await signIn.VerifyAsync(token));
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
            AND (fields::jsonb->>'Device' = $2 OR fields::jsonb->'Google' ? $3 OR fields::jsonb->'Apple' ? $4)
            """
        );
        command.Parameters.Add(new() { Value = AccessRules.Registry });
        command.Parameters.Add(new() { Value = caller.DeviceId });
        command.Parameters.Add(new() { Value = caller.Identity?.Email ?? "" });
        command.Parameters.Add(new() { Value = caller.Identity?.Subject ?? "" });
        var entries = new List<DocumentSnapshot>();
        await using var reader = await command.ExecuteReaderAsync();
        var registry = new CollectionReference(null!, AccessRules.Registry);
        while (await reader.ReadAsync())
            entries.Add(new(registry.Document(reader.GetString(0)), DocumentJson.Parse(reader.GetString(1))));
        return AccessRules.IdsOf(caller, entries);
    }

    /// <exception cref="ServiceException">The rules refuse it.</exception>
    public static void CheckRead(string documentPath, JObject? stored, IReadOnlySet<string> ids)
    {
        if (AccessRules.ReadRefusal(documentPath, stored, ids) is { } refusal)
            throw new ServiceException(refusal);
    }

    /// <exception cref="ServiceException">The rules refuse it.</exception>
    public static void CheckQuery(string collectionPath, IReadOnlySet<string> ids)
    {
        if (AccessRules.QueryRefusal(collectionPath, ids) is { } refusal)
            throw new ServiceException(refusal);
    }

    /// <exception cref="ServiceException">The rules refuse it.</exception>
    public static void CheckWrite(DocumentWrite write, JObject? stored, JObject? result, IReadOnlySet<string> ids)
    {
        if (AccessRules.WriteRefusal(write.Document.Path, stored, result, ids) is { } refusal)
            throw new ServiceException(refusal);
    }
}
