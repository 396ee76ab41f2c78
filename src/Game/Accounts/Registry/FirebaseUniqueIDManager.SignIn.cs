using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Accounts;

public static partial class FirebaseUniqueIDManager
{
    /// <summary>
    /// Binds a verified platform account to the device's player id, looking it up or drawing a new one the first
    /// time. The caller reads the saved id when this completes: it stays empty when none could be drawn.
    /// </summary>
    /// <exception cref="ServiceException">
    /// The registry could not be asked, so no id is drawn: with <see cref="StoreWrites.Unreached"/> when the store's
    /// client did not start in time.
    /// </exception>
    public static async Task ConfigureLoginWithUniqueID(string Platform, string PlatformID)
    {
        // A sign-in may come just as the server is back, before the store's client has started again.
        if (!await FirebaseCommonInitilizer.StartWithin(StartPatience))
            throw new ServiceException(StoreWrites.Unreached);
        if (!EmailIDsEntriesInLocal.IsLoaded)
            _ = new EmailIDsEntriesInLocal();
        if (SPrefs.GetString(DBKeys.UserUniqueIDForDataSave).Length == 0)
        {
            var (found, _) = await IsUniqueIDExistFor(Platform, PlatformID);
            if (found.Length > 0)
            {
                SPrefs.SetString(DBKeys.UserUniqueIDForDataSave, found);
                return;
            }
            await Delay.Milliseconds(DrawPause);
            var drawn = await GenerateAndGetUniqueId();
            if (drawn.Length == 0)
                return;
            SPrefs.SetString(DBKeys.UserUniqueIDForDataSave, drawn);
            AddPlatformEntryInUniqueID(Platform, PlatformID).Forget();
            return;
        }
        if (EmailIDsEntriesInLocal.IsNeedToDoEntryInServer(PlatformID))
            await AddPlatformEntryInUniqueID(Platform, PlatformID);
        if (CheckZQV_STORE.IsTester())
        {
            var (found, _) = await IsUniqueIDExistFor(Platform, PlatformID);
            DebugClass.DebugNormalMessage($"The {Platform} account is registered under \"{found}\"");
        }
    }
}
