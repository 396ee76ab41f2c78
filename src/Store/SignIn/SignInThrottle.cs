using System.Globalization;
using System.Text.RegularExpressions;

namespace Brisketvale.Store;

/// <summary>
/// Slows down the guessing of passwords: after a few wrong ones for an account, or from an address, each further try
/// waits twice as long as the last, up to a quarter of an hour, and the refusal says how long. A right password
/// forgets the account's wrong ones; an hour without a wrong one forgets them all.
/// </summary>
public sealed class SignInThrottle(TimeProvider clock)
{
    public const int FreeFailuresPerAccount = 5;

    /// <summary>More for an address, which players behind one router share.</summary>
    public const int FreeFailuresPerAddress = 20;

    /// <summary>The refusal of a try too soon, in whole seconds; a sign-in form translates it with its number.</summary>
    public const string Waiting = "Too many wrong tries. Try again in {0} seconds.";

    public static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(15);
    private static readonly TimeSpan Forgotten = TimeSpan.FromHours(1);
    private static readonly Regex WaitingPattern = new(
        $"^{Regex.Escape(Waiting).Replace(@"\{0}", @"(\d+)", StringComparison.Ordinal)}$"
    );

    private readonly Dictionary<string, Failures> accounts = [];
    private readonly Dictionary<string, Failures> addresses = [];
    private int nextSweep = 1024;

    /// <summary>The stored account, when the password is its own and neither the e-mail nor the address must wait.</summary>
    /// <exception cref="ServiceException">One of them must wait, or no account has this e-mail and password.</exception>
    public SignInAccount Check(SignInAccount? stored, string email, string password, string? address = null)
    {
        var account = SignInTokens.NormalEmail(email);
        lock (accounts)
        {
            var wait = Max(WaitOf(accounts, account), address is null ? TimeSpan.Zero : WaitOf(addresses, address));
            if (wait > TimeSpan.Zero)
                throw new ServiceException(
                    string.Format(CultureInfo.InvariantCulture, Waiting, (int)Math.Ceiling(wait.TotalSeconds))
                );
        }
        try
        {
            var checkedAccount = SignInTokens.Check(stored, password);
            lock (accounts)
                accounts.Remove(account);
            return checkedAccount;
        }
        catch (ServiceException)
        {
            lock (accounts)
            {
                Fail(accounts, account, FreeFailuresPerAccount);
                if (address is not null)
                    Fail(addresses, address, FreeFailuresPerAddress);
            }
            throw;
        }
    }

    /// <summary>The seconds that a refusal of <see cref="Waiting"/> names, or null for any other refusal.</summary>
    public static string? SecondsOf(string refusal) =>
        WaitingPattern.Match(refusal) is { Success: true } match ? match.Groups[1].Value : null;

    private TimeSpan WaitOf(Dictionary<string, Failures> failures, string key) =>
        failures.TryGetValue(key, out var failed)
            ? Max(failed.Until - clock.GetUtcNow(), TimeSpan.Zero)
            : TimeSpan.Zero;

    private void Fail(Dictionary<string, Failures> failures, string key, int free)
    {
        var now = clock.GetUtcNow();
        var count = failures.TryGetValue(key, out var failed) && now - failed.Last < Forgotten ? failed.Count + 1 : 1;
        var wait =
            count <= free ? TimeSpan.Zero
            : count - free > 10 ? LongestWait
            : Min(TimeSpan.FromSeconds(1 << (count - free)), LongestWait);
        failures[key] = new(count, now, now + wait);
        if (accounts.Count + addresses.Count >= nextSweep)
            Sweep(now);
    }

    /// <summary>Forgets what an hour has passed over, so that guesses at many e-mails do not fill the memory.</summary>
    private void Sweep(DateTimeOffset now)
    {
        foreach (var failures in new[] { accounts, addresses })
        foreach (var (key, failed) in failures.ToList())
            if (now - failed.Last >= Forgotten && failed.Until <= now)
                failures.Remove(key);
        nextSweep = Math.Max(1024, (accounts.Count + addresses.Count) * 2);
    }

    private static TimeSpan Max(TimeSpan one, TimeSpan other) => one > other ? one : other;

    private static TimeSpan Min(TimeSpan one, TimeSpan other) => one < other ? one : other;

    private sealed record Failures(int Count, DateTimeOffset Last, DateTimeOffset Until);
}
