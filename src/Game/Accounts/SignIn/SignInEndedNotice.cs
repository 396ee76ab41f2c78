using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Accounts;

/// <summary>
/// Tells the player, once, that the store no longer renews this device's sign-in, and asks them to sign in again.
/// Every scene holds it; the preferences keep the news until it has been shown, as it may come before any scene.
/// </summary>
public sealed class SignInEndedNotice : TopNotice
{
    private const string Key = "SignInEnded";

    public static Node Create() => Create(new SignInEndedNotice(), "icons/warning", "Signed Out", Renewals.Ended);

    public static void Raise() => Services.Preferences.SetInt(Key, 1);

    protected override void OnUpdate() => ShowWhileKept(Key);
}
