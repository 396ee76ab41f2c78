using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The shared jackpot record: one document that names the last player who won a jackpot, whichever the wheel. Each
/// win overwrites it whole.
/// </summary>
public static class SpinWheelJackpot
{
    /// <summary>The clock that the record's time is written and read with, which the store holds it to.</summary>
    public static DateTime Now => StoreClock.Now;

    /// <summary>None while the document database has not started.</summary>
    private static DocumentReference? Record => FirebaseDocumentPaths.GetSpinJackpotUserRoot();

    private static bool IsOff => APIHandler.IsCommingSoon || InternetConnection.IsInternetOff;

    /// <summary>Names the signed-in player the winner. Reports whether the record was written.</summary>
    public static async Task<bool> AddSpinJackPotUser(string userId)
    {
        if (IsOff || !SignInState.IsLoggedIn || string.IsNullOrWhiteSpace(userId) || Record is not { } record)
            return false;
        if (string.IsNullOrWhiteSpace(CurrentUser.User.ID) && await Fetch(userId) is { } fetched)
            CurrentUser.SetCurrentUser(fetched);
        var profile = CurrentUser.User;
        // The record names the winner by the profile's id, and a profile of someone else must not be written.
        if (profile.ID != userId)
            return false;
        DBKeys.updateCount++;
        try
        {
            await record.SetAsync(
                new Dictionary<string, object?>
                {
                    ["Time"] = Now.Ticks,
                    ["UserId"] = userId,
                    ["DisplayName"] = profile.DisplayName,
                    ["AvtarPic"] = Listed(profile.AvtarPic, WrittenBounds.Avatars),
                    ["AvtarFrame"] = Listed(profile.AvtarFrame, WrittenBounds.Frames),
                }
            );
            return true;
        }
        catch (ServiceException failure)
        {
            Log.Warning($"The jackpot record was not written: {failure.Message}");
            return false;
        }
    }

    /// <summary>
    /// A picture's number as the store takes it, within its list: past the end, the first, which stands in for it on
    /// every screen, as a profile stored long ago may hold such a number.
    /// </summary>
    private static int Listed(int number, int count) => number >= 0 && number < count ? number : 0;

    private static Task<LBUserDetail?> Fetch(string userId)
    {
        var fetched = new TaskCompletionSource<LBUserDetail?>();
        UserManager.FetchUser(userId, (isRead, user) => fetched.TrySetResult(isRead ? user : null));
        return fetched.Task;
    }

    /// <summary>Reads the record, and always calls back: with false when it is off, missing or unreadable.</summary>
    public static async Task GetSpinJackPotUser(Action<bool, long, LBUserDetail?> callback)
    {
        if (IsOff || Record is not { } record)
        {
            callback(false, 0, null);
            return;
        }
        DocumentSnapshot read;
        try
        {
            read = await record.GetAsync();
        }
        catch (ServiceException)
        {
            callback(false, 0, null);
            return;
        }
        finally
        {
            DBKeys.readCount++;
        }
        if (read.Fields is not { } fields)
        {
            callback(false, 0, null);
            return;
        }
        var profile = new LBUserDetail
        {
            ID = Text("UserId"),
            DisplayName = Text("DisplayName"),
            AvtarPic = int.TryParse(Text("AvtarPic"), out var picture) ? picture : 0,
            AvtarFrame = int.TryParse(Text("AvtarFrame"), out var frame) ? frame : 0,
        };
        callback(true, long.TryParse(Text("Time"), out var ticks) ? ticks : 0, profile);

        string Text(string field) => fields[field]?.ToString() ?? "";
    }
}
