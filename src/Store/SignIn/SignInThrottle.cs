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

    /// <summary>The refusal of a new account, player id or device from an address that made too many.</summary>
    public const string NewcomersWaiting = "Too many new players from this address. Try again in {0} seconds.";

    private static readonly (string Waiting, Regex Pattern)[] WaitingPatterns =
    [
        .. new[] { Waiting, NewcomersWaiting }.Select(waiting =>
            (waiting, new Regex($"^{Regex.Escape(waiting).Replace(@"\{0}", @"(\d+)", StringComparison.Ordinal)}$"))
        ),
    ];

    private readonly CountedWaits accounts = new(clock, FreeFailuresPerAccount);
    private readonly CountedWaits addresses = new(clock, FreeFailuresPerAddress);

    /// <summary>The stored account, when the password is its own and neither the e-mail nor the address must wait.</summary>
    /// <exception cref="ServiceException">One of them must wait, or no account has this e-mail and password.</exception>
    public SignInAccount Check(SignInAccount? stored, string email, string password, string? address = null)
    {
        var account = SignInTokens.NormalEmail(email);
        // Each try is counted as wrong before its hash, which takes a while, and given back once it proves right.
        var accountWait = accounts.Take(account);
        var addressWait = address is null ? TimeSpan.Zero : addresses.Take(address);
        if (accountWait > TimeSpan.Zero || addressWait > TimeSpan.Zero)
        {
            if (accountWait == TimeSpan.Zero)
                accounts.GiveBack(account);
            if (addressWait == TimeSpan.Zero)
                GiveBack(address);
            throw Refusal(Waiting, Max(accountWait, addressWait));
        }
        try
        {
            var checkedAccount = SignInTokens.Check(stored, password);
            accounts.Forget(account);
            GiveBack(address);
            return checkedAccount;
        }
        catch (Exception failure) when (failure is not ServiceException)
        {
            accounts.GiveBack(account);
            GiveBack(address);
            throw;
        }
    }

    private void GiveBack(string? address)
    {
        if (address is not null)
            addresses.GiveBack(address);
    }

    /// <summary>The refusal of a try that must wait, with the whole seconds it must wait.</summary>
    public static ServiceException Refusal(string waiting, TimeSpan wait) =>
        new(string.Format(CultureInfo.InvariantCulture, waiting, (int)Math.Ceiling(wait.TotalSeconds)));

    /// <summary>The seconds that a refusal of <see cref="Waiting"/> names, or null for any other refusal.</summary>
    public static string? SecondsOf(string refusal) => WaitOf(refusal)?.Seconds;

    /// <summary>
    /// The wait that a refusal of <see cref="Waiting"/> or <see cref="NewcomersWaiting"/> tells, as its text and its
    /// seconds, or null for any other refusal: a form translates the text with its number.
    /// </summary>
    public static (string Waiting, string Seconds)? WaitOf(string refusal) =>
        WaitingPatterns
            .Select(waiting => (waiting.Waiting, Match: waiting.Pattern.Match(refusal)))
            .FirstOrDefault(waiting => waiting.Match.Success)
            is { Match: not null } found
            ? (found.Waiting, found.Match.Groups[1].Value)
            : null;

    private static TimeSpan Max(TimeSpan one, TimeSpan other) => one > other ? one : other;
}
