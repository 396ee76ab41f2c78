using Brisketvale.Game.Accounts;

namespace Brisketvale.Game.Core;

/// <summary>Counts what a stock lost while the cloud was out of reach, so that a later merge does not hand it back.</summary>
public static class OfflineDeductionForDB
{
    public static void DeductOffline(string key, int amount)
    {
        if (SignInState.IsLoggedIn && !InternetConnection.IsInternetOff)
            return;
        var counter = key + DBKeys.OfflinePrefix;
        MyDB.SETDATA(counter, MyDB.GetIntData(counter) + amount);
    }
}
