/*
 * Settles the player's own profile after sign-in, either by merging a fetched one with the
 * device's choices or by creating a new one. Reconcile decides each value, writes the result to
 * the server, holds it and then starts ApplyTeam, which checks the team the profile names.
 * CreateNewProfile builds a profile from saved values through NewProfile, holds it and adds it.
 * Both leave the profile in CurrentUser and in the directory, and report through the done
 * callback.
 */
using System.Globalization;
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using static Brisketvale.Game.Core.StaticGameVariables;

namespace Brisketvale.Game.Social;

public static partial class UserManager
{
    /// <summary>
    /// Falls back to India while no country has been detected or its name is blank.
    /// </summary>
    private static string DetectedCountry =>
        GeoCountry.THIS is { CountryName: { } name } && !string.IsNullOrWhiteSpace(name) ? name : "India";

    /// <summary>Whether the profile is the player's own: signed in, as a guest, or the one held.</summary>
    public static bool IsOwn(LBUserDetail user) =>
        user.ID == CurrentUser.User.ID
        || user.ID == Saved(DBKeys.Login_UserID)
        || SPrefs.HasKey(DBKeys.Device_UserID) && user.ID == Saved(DBKeys.Device_UserID);

    /// <summary>Brings a fetched own profile and the device's choices together, writes it and holds it.</summary>
    private static void Reconcile(LBUserDetail user, int level, Action<bool> done)
    {
        var (localName, localSlogan) = (Saved(DBKeys.Login_UserName), Saved(DBKeys.SloganKey));
        // When a name is marked as saved and the profile has one, the device's name is dropped and
        // the profile's stands.
        if (AccountName.IsSaved && !string.IsNullOrEmpty(user.DisplayName))
            localName = "";
        AccountName.Settle();
        if (localName.Length > 0)
            user.DisplayName = string.IsNullOrEmpty(user.DisplayName) ? RandomName() : localName;
        if (localSlogan.Length > 0)
            user.Slogan = localSlogan;
        // A 0 counts as no choice, so the profile's picture is saved first. GetLocalUpdatedUser
        // below copies any saved value back, and without this step a saved 0 would replace the
        // profile's picture.
        if (SPrefs.GetInt(DBKeys.AvtarKey) == 0)
            SPrefs.SetInt(DBKeys.AvtarKey, user.AvtarPic);
        if (SPrefs.GetInt(DBKeys.FrameKey) == 0)
            SPrefs.SetInt(DBKeys.FrameKey, user.AvtarFrame);
        if (!SPrefs.HasKey(DBKeys.Gender))
            SPrefs.SetString(DBKeys.Gender, user.Gender);
        if (!SPrefs.HasKey(DBKeys.ZodiacSigns))
            SPrefs.SetInt(DBKeys.ZodiacSigns, user.ZodiacSigns);
        // Device and profile now agree on the name, so the later name check finds nothing to
        // change.
        SPrefs.SetString(DBKeys.Login_UserName, user.DisplayName);
        SPrefs.SetString(DBKeys.SloganKey, user.Slogan);
        CurrentUserDataManager.GetLocalUpdatedUser(user, level);
        UpdateUserToServer(user);
        CurrentUser.SetCurrentUser(user);
        AllUsers.AddOrUpdateUserToAllUser(user);
        // The held profile is the same object as user, unless SetCurrentUser ignored it because
        // the device is offline.
        CurrentUser.User.Country = DetectedCountry;
        // Not awaited, so the callback and the event below can run before the team is known.
        ApplyTeam(user).Forget();
        // Has to follow SetCurrentUser, because it reads the held profile and not this argument.
        CurrentUserDataManager.SetCurrentUserIntegerKeysOnLocal();
        done(true);
        GameDelegates.RaiseOnUserDataChanged();
    }

    private static async Task ApplyTeam(LBUserDetail user)
    {
        var isStrayed = false;
        if (!string.IsNullOrWhiteSpace(user.TeamID))
        {
            var (isFound, team) = await TeamManager.GetTeamFromServerByTeamID(user.TeamID);
            // The profile's word is not enough: the team's own member list must name the player as
            // well.
            if (isFound && LoadTeamUsersFromFirebase.SplitIds(team!.TeamUserIDs).Contains(user.ID))
            {
                CurrentTeam.UpdateTeamWithGivenTeamDetails(team);
                AllTeams.AddOrUpdateTeamToAllTeam(team);
                SPrefs.SetString(CurrentUser_TeamID, team.TeamID);
                SPrefs.Save();
                return;
            }
            // A join whose last step failed, and whose undoing failed too, left the profile naming a team that never
            // listed the player: that team is not theirs, the store is told so, and they may join it again.
            isStrayed = isFound;
        }
        // Reached when the profile names no team, the team was not found, or its list lacks the
        // player. The device forgets the team in all three cases.
        SPrefs.DeleteKey(CurrentUser_TeamID);
        SPrefs.Save();
        CurrentTeam.Initialize();
        CurrentUser.User.TeamID = "";
        // Only a team that was found and lacks the player is cleared on the server. After a failed
        // lookup the stored profile keeps its team, so the next sign-in can try again.
        if (isStrayed)
            UpdateUserToServer(CurrentUser.User);
    }

    private static async Task CreateNewProfile(string userId, Action<bool> done)
    {
        await Delay.Seconds(0.2f);
        // Saved before the profile is built and announced, so IsOwn already recognises the ID when
        // listeners run.
        SPrefs.SetString(DBKeys.Login_UserID, userId);
        SPrefs.Save();
        var user = NewProfile(userId);
        AccountName.Settle();
        CurrentUser.SetCurrentUser(user);
        GameDelegates.RaiseOnUserDataParsed();
        // The caller is answered before the profile is sent to be added, so true does not mean
        // that it has been stored.
        done(true);
        AddUser(user);
        AllUsers.AddOrUpdateUserToAllUser(user);
    }

    /// <summary>
    /// Truck and picture start at 1 when nothing is saved. The optional choices below are set only
    /// when their key exists, which leaves the constructor's values in place otherwise.
    /// </summary>
    private static LBUserDetail NewProfile(string userId)
    {
        var name = Saved(DBKeys.Login_UserName) is { Length: > 0 } saved ? saved : RandomName();
        var user = new LBUserDetail(
            userId,
            name,
            "null",
            CheckIsLoggedInId(SignInPlatform.Facebook),
            DetectedCountry,
            MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked),
            SPrefs.HasKey(DBKeys.LastTruckUnlocked) ? SPrefs.GetInt(DBKeys.LastTruckUnlocked) : 1,
            "",
            SPrefs.HasKey(DBKeys.AvtarKey) ? SPrefs.GetInt(DBKeys.AvtarKey) : 1,
            SPrefs.GetInt(DBKeys.FrameKey),
            0,
            0,
            true,
            ""
        )
        {
            FBProfilePicUrl = Saved("ProfilePicURL"),
            GoogleProfileUrl = Saved("GoogleProfileUrl"),
        };
        if (SPrefs.HasKey(DBKeys.Gender))
            user.Gender = Saved(DBKeys.Gender);
        if (SPrefs.HasKey(DBKeys.SloganKey))
            user.Slogan = Saved(DBKeys.SloganKey);
        if (SPrefs.HasKey(DBKeys.ZodiacSigns))
            user.ZodiacSigns = SPrefs.GetInt(DBKeys.ZodiacSigns);
        if (SPrefs.HasKey(Daily.Score))
            user.DailyLeaderBoardScore = SPrefs.GetInt(Daily.Score);
        if (SPrefs.HasKey(Weekly.Score))
            user.WeeklyLeaderBoardScore = SPrefs.GetInt(Weekly.Score);
        // A missing or unreadable date becomes 0.
        user.DailyLeaderBoardDate = Ticks(Daily.Date) ?? 0;
        user.WeeklyLeaderBoardDate = Ticks(Weekly.Date) ?? 0;
        return user;
    }

    /// <summary>
    /// The same keys that TakeLeaderBoard puts together from its name argument; the two must stay
    /// alike.
    /// </summary>
    private static (string Score, string Date) Daily => ("DailyLeaderBoardScore", "DailyLeaderBoardDate");

    private static (string Score, string Date) Weekly => ("WeeklyLeaderBoardScore", "WeeklyLeaderBoardDate");

    /// <summary>A saved date's ticks, or null when it is missing or no number.</summary>
    public static long? Ticks(string key) =>
        long.TryParse(Saved(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var ticks)
            ? ticks
            : null;
}
