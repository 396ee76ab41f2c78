/*
 * Pairs a platform's name with an identity from the settings for each click handler, and passes
 * both to SignIn. The two Gmail handlers share a platform and differ only in identity.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Guidance;

/// <summary>Signs in with the test identities of the settings. No screen holds it.</summary>
public sealed class TempTestFirebase : Component
{
    /// <summary>
    /// Taken from the enum member's name, so renaming that member changes the string sent.
    /// </summary>
    private const string Google = nameof(StaticGameVariables.SignInPlatform.Google);
    private const string Facebook = nameof(StaticGameVariables.SignInPlatform.Facebook);

    private static TestScriptSettings Identities => Services.Settings.TestScripts;

    public void OnGmailClick() => SignIn(Google, Identities.GmailIdentity);

    public void OnFacebookClick() => SignIn(Facebook, Identities.FacebookIdentity);

    public void OnGmail2Click() => SignIn(Google, Identities.Gmail2Identity);

    /// <summary>
    /// Returns before the sign-in has finished; the click handlers get no result.
    /// </summary>
    private static void SignIn(string platform, string identity) =>
        FirebaseUniqueIDManager.ConfigureLoginWithUniqueID(platform, identity).Forget();
}
