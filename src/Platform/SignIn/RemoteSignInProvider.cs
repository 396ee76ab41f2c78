using System.Collections.Concurrent;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brisketvale.Platform;

/// <summary>
/// The game's own sign-in when a document server holds the store: the server keeps the accounts and the signing key,
/// and publishes the public half, against which the game checks every token itself.
/// </summary>
public sealed class RemoteSignInProvider : ISignInProvider, IDisposable
{
    private const string Unreached = "The sign-in server cannot be reached.";
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(15);

    private readonly ServiceLine line;
    private readonly SignInSettings settings;
    private readonly TimeProvider clock;
    private readonly HttpClient http;
    private readonly ConcurrentQueue<Action> arrived = new();
    private IdentityTokenVerifier? verifier;

    /// <exception cref="StartupException">The address is no http or https address, or plain http off the loopback.</exception>
    public RemoteSignInProvider(ServiceLine line, string address, SignInSettings settings, TimeProvider clock)
    {
        (this.line, this.settings, this.clock) = (line, settings, clock);
        http = new() { BaseAddress = RemoteDocumentDatabase.CheckedAddress(address), Timeout = LongestWait };
    }

    public Task<string> CreateAccountAsync(string email, string password, string displayName) =>
        Ask(() =>
            TokenAsync(
                "accounts",
                new()
                {
                    ["email"] = email,
                    ["password"] = password,
                    ["name"] = displayName,
                }
            )
        );

    public Task<string> SignInAsync(string email, string password) =>
        Ask(() => TokenAsync("sign-in", new() { ["email"] = email, ["password"] = password }));

    public Task<string> KeepAsync(string identityToken) =>
        Ask(() => TokenAsync("keep", new() { ["token"] = identityToken }));

    public Task<string> RenewAsync(string renewal) => Ask(() => TokenAsync("renew", new() { ["token"] = renewal }));

    public Task<VerifiedIdentity> VerifyAsync(string token) => VerifyAsync(token, settings.ClientId);

    public Task<VerifiedIdentity> VerifyAsync(string token, string audience) =>
        Ask(async () => (await VerifierAsync()).Verify(token, audience));

    /// <summary>Hands the server's answers since the last frame to the line, to be answered this frame.</summary>
    public void Advance()
    {
        while (arrived.TryDequeue(out var answer))
            line.Post(answer);
    }

    public void Dispose() => http.Dispose();

    /// <summary>The server's published keys, fetched once: every server on one database signs with the same key.</summary>
    private async Task<IdentityTokenVerifier> VerifierAsync() =>
        verifier ??= IdentityTokenVerifier.FromKeySet(SignInTokens.Issuer, await http.GetStringAsync("keys"), clock);

    private async Task<string> TokenAsync(string path, JObject details)
    {
        using var answer = await http.PostAsync(path, new StringContent(details.ToString(Formatting.None)));
        var body = DatabaseWire.Parse(await answer.Content.ReadAsStringAsync());
        return body["token"] is { Type: JTokenType.String } token ? (string)token!
            : body["error"] is { Type: JTokenType.String } error ? throw new ServiceException((string)error!)
            : throw new ServiceException($"The sign-in server answered {(int)answer.StatusCode} without a token.");
    }

    /// <summary>Runs the request off the main thread; its answer waits for a frame.</summary>
    private Task<T> Ask<T>(Func<Task<T>> request)
    {
        if (!line.IsReachable)
            return line.Decline<T>(Unreached);
        var answer = new TaskCompletionSource<T>();
        _ = Task.Run(async () =>
        {
            try
            {
                var result = await request();
                arrived.Enqueue(() => answer.SetResult(result));
            }
            catch (ServiceException refusal)
            {
                arrived.Enqueue(() => answer.SetException(refusal));
            }
            catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException or JsonException)
            {
                arrived.Enqueue(() => answer.SetException(new ServiceException(Unreached, failure)));
            }
        });
        return answer.Task;
    }
}
