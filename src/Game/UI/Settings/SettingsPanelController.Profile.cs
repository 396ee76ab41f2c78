/*
 * Fills the settings panel's profile card and keeps it current. UpdateProfile writes the name and
 * id, then hands the picture controller either the loaded account or a profile built from saved
 * preferences. UpdateEvents ties that refresh to the game's events while the panel's content is
 * enabled, so a change of account, user data or language shows without reopening the panel.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.UI;

public sealed partial class SettingsPanelController
{
    private const float ProfileChangeDelay = 0.1f;

    private static string LoginId => SPrefs.GetString(DBKeys.Login_UserID);

    // The stand-in of a player who has no name yet is said in the player's language.
    private static string LoginName =>
        GameUtilities.GetPlayerLoginName(SPrefs.GetString(DBKeys.Login_UserName, GameUtilities.NoName)) is var name
        && name == GameUtilities.NoName
            ? Tr(name)
            : name;

    public void UpdateProfile()
    {
        EditName.Text = LoginName;
        SetUniqueId();
        // The name and id above need only saved preferences, so they are shown even where there is
        // no APIHandler.
        if (APIHandler.instance is not { } users)
            return;
        // CurrentUser is used only when online, signed in and with users and teams loaded. If one
        // of these fails, the saved values stand in.
        if (!InternetConnection.IsInternetOff && SignInState.IsLoggedIn && users.IsLoadedUsersAndTeams)
            profilePictureController.SetData(CurrentUser.User);
        else
        {
            ChoosePhotoSource();
            profilePictureController.SetData(LocalProfile());
        }
    }

    /// <summary>
    /// A guest sees the device's id, or dashes when none has been saved.
    /// </summary>
    public void SetUniqueId() =>
        UniqueIdText.Text =
            Tr("USER ID: ") + (SignInState.IsLoggedIn ? LoginId : SPrefs.GetString(DBKeys.Device_UserID, "  ---   "));

    public void ProfileEditBtnClick()
    {
        if (SignInState.IsLoggedIn && TeamChatGenerator.instance is { } teams)
            teams.EditProfileOn();
        else
            OfflineEditProfilePopup.instance?.OpenPopup();
    }

    private static void OnCopyButtonCLick()
    {
        if (SignInState.IsLoggedIn)
            GameUtilities.CopyToClipboard(LoginId);
        // The message is shown either way, but the clipboard changes only for a signed-in player.
        Toast(SignInState.IsLoggedIn ? "User ID copied" : "Please Log-In");
    }

    private static void ChoosePhotoSource()
    {
        var hasFacebook = StaticGameVariables.CheckIsLoggedInId(StaticGameVariables.SignInPlatform.Facebook);
        var hasGoogle = StaticGameVariables.CheckIsLoggedInId(StaticGameVariables.SignInPlatform.Google);
        // The photo source is settled only when exactly one platform is linked: Facebook alone
        // saves true, Google alone saves false. With both or neither, the saved choice stands.
        if (SignInState.IsLoggedIn && hasFacebook != hasGoogle)
            SPrefs.SetBool(DBKeys.IsSelectFBPhoto, hasFacebook);
    }

    private static LBUserDetail LocalProfile() =>
        new()
        {
            AvtarPic = SPrefs.GetInt(DBKeys.AvtarKey),
            AvtarFrame = SPrefs.GetInt(DBKeys.FrameKey),
            ID = LoginId,
            DisplayName = SPrefs.HasKey(DBKeys.Login_UserName) ? LoginName : "",
            ReachTruck = SPrefs.GetInt(DBKeys.LastTruckUnlocked),
            ReachLevel = HighestLevel,
            Country = GeoCountry.THIS?.CountryName ?? "",
            IsSelectFBPhoto = SPrefs.GetBool(DBKeys.IsSelectFBPhoto),
            Slogan = SPrefs.GetString(DBKeys.SloganKey),
            ZodiacSigns = SPrefs.GetInt(DBKeys.ZodiacSigns),
        };

    /// <summary>
    /// The two branches must mirror each other. A handler added but not removed would go on
    /// refreshing a disabled panel, and would run twice after the next enabling.
    /// </summary>
    private void UpdateEvents(bool isEnable)
    {
        if (isEnable)
        {
            GameDelegates.onUpdateLeaderBoardUsers += UpdateProfile;
            GameDelegates.onUserDataChaged += UpdateProfile;
            // A new account's profile is made rather than read, which says so alone.
            GameDelegates.onUserDataParsed += UpdateProfile;
            GameDelegates.onUpdateLogInStatus += UpdateProfile;
            GameDelegates.onUserProfileChange += UpdateProfileSoon;
            LanguageChanged += UpdateProfile;
        }
        else
        {
            GameDelegates.onUpdateLeaderBoardUsers -= UpdateProfile;
            GameDelegates.onUserDataChaged -= UpdateProfile;
            GameDelegates.onUserDataParsed -= UpdateProfile;
            GameDelegates.onUpdateLogInStatus -= UpdateProfile;
            GameDelegates.onUserProfileChange -= UpdateProfileSoon;
            LanguageChanged -= UpdateProfile;
        }
    }

    private void UpdateProfileSoon() => CallAfter(Wait.RealSeconds(ProfileChangeDelay), UpdateProfile);
}
