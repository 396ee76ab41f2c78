namespace Brisketvale.Dev;

/// <summary>A player's account, as a save or the sign-in dialog holds it.</summary>
public static class AccountVerbs
{
    public const string Email = "ann@example.com";
    public const string Password = "brisket-secret";

    /// <summary>The keys of a player who signed in with the sign-in button and was given id 1001.</summary>
    public static void SignedInAs1001()
    {
        SPrefs.SetInt(SignInState.FormatKey, 1);
        SPrefs.SetString(DBKeys.Login_UserID, "1001");
        SPrefs.SetString(nameof(StaticGameVariables.SignInPlatform.Google), Email);
    }

    extension(HeadlessGame game)
    {
        /// <summary>Fills the account dialog and makes a new account, or signs in to the one there is.</summary>
        public HeadlessGame FillAccountDialog(bool isNew, string email = Email, string password = Password) =>
            game.Click("E-mail field")
                .Type(email)
                .Click("Password field")
                .Type(password)
                .Click("Name field")
                // A name as long as a name may be.
                .Type("Annabella Br")
                .Click(isNew ? "New account" : "Sign In");
    }
}
