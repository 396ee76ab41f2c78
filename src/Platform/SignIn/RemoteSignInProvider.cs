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
    private const string Unreadable = "The sign-in server's answer could not be read.";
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

    public Task<SignedIn> CreateAccountAsync(string email, string password, string displayName) =>
        Ask(() =>
            SignedInAsync(
                "accounts",
                new()
                {
                    ["email"] = email,
                    ["password"] = password,
                    ["name"] = displayName,
                }
            )
        );

    public Task<SignedIn> SignInAsync(string email, string password) =>
        Ask(() => SignedInAsync("sign-in", new() { ["email"] = email, ["password"] = password }));

    public Task<SignedIn> RenewAsync(string renewal) =>
        Ask(() => SignedInAsync("renew", new() { ["renewal"] = renewal }));

    public Task SignOutAsync(string renewal) => Ask(() => PostAsync("sign-out", new() { ["renewal"] = renewal }));

    public Task DeleteAccountAsync(string renewal) =>
        Ask(() => PostAsync("delete-account", new() { ["renewal"] = renewal }));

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

    private async Task<SignedIn> SignedInAsync(string path, JObject details)
    {
        var body = await PostAsync(path, details);
        return
            body["token"] is { Type: JTokenType.String } token && body["renewal"] is { Type: JTokenType.String } renewal
            ? new((string)token!, (string)renewal!)
            : throw new ServiceException("The sign-in server answered without a token.");
    }

    /// <summary>The server's answer to the request, when it is no refusal.</summary>
    private async Task<JObject> PostAsync(string path, JObject details)
    {
        using var answer = await http.PostAsync(path, new StringContent(details.ToString(Formatting.None)));
        var body = DatabaseWire.Parse(await answer.Content.ReadAsStringAsync());
        return answer.IsSuccessStatusCode ? body
            : body["error"] is { Type: JTokenType.String } error ? throw new ServiceException((string)error!)
            : throw new ServiceException($"The sign-in server answered {(int)answer.StatusCode}.");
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
            catch (Exception failure)
            {
                // Any other failure, as of keys that do not read, is still an answer: none would leave the game waiting.
                arrived.Enqueue(() => answer.SetException(new ServiceException(Unreadable, failure)));
            }
        });
        return answer.Task;
    }
}
