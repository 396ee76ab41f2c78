using Brisketvale.Game.Core;

namespace Brisketvale.Game.Accounts;

/// <summary>Whether a Google or Apple sign-in is active, as every online feature asks.</summary>
public static class SignInState
{
    public const string FormatKey = "IsNewFormatKey4";

    public static bool IsLoggedIn { get; set; }

    /// <summary>Signed in when the keys are in today's format, an id is saved and a main account is.</summary>
    public static void UpdateFromKeys() =>
        IsLoggedIn =
            SPrefs.HasKey(FormatKey)
            && SPrefs.GetString(DBKeys.Login_UserID).Length > 0
            && (
                SPrefs.HasKey(nameof(StaticGameVariables.SignInPlatform.Google))
                || SPrefs.HasKey(nameof(StaticGameVariables.SignInPlatform.Apple))
            );
}
