using Brisketvale.Game.Core;

namespace Brisketvale.Game.Accounts;

/// <summary>
/// The account's name that a sign-in offers as the player's. It is taken only where the device has no name, and gives
/// way to the name that the stored profile holds: the player may have renamed themselves since signing up.
/// </summary>
public static class AccountName
{
    public static void Offer(string accountName)
    {
        if (SPrefs.HasKey(DBKeys.Login_UserName) && !IsSaved)
            return;
        var name = GameUtilities.GetPlayerLoginName(accountName);
        SPrefs.SetString(DBKeys.Login_UserName, name);
        SPrefs.SetString(DBKeys.Login_AccountName, name);
    }

    /// <summary>Whether the saved name is the one a sign-in took from the account, and not one the player chose.</summary>
    public static bool IsSaved =>
        SPrefs.HasKey(DBKeys.Login_AccountName)
        && SPrefs.GetString(DBKeys.Login_AccountName) == SPrefs.GetString(DBKeys.Login_UserName);

    /// <summary>The stored profile has been read or made: from now on the saved name is the player's.</summary>
    public static void Settle() => SPrefs.DeleteKey(DBKeys.Login_AccountName);
}
