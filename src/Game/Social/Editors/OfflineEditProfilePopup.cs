/*
 * Edits the profile from the saved preferences through the same form as the online editor, but
 * with no photo tiles and no connection check on saving. Opening shows the panel at once, then
 * prepares the tiles and fills the form. Saving stores the choices first, and a delayed call then
 * hands them to the profile while the editor closes.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>The profile editor of a player who is not signed in: it works without a connection.</summary>
public sealed class OfflineEditProfilePopup : Component, IProfileTiles
{
    public const int MinUnlockedCounter = 1;
    private const float ScrollSeconds = 0.4f;
    private const float ToastDelay = 0.2f;

    private PopOpenCloseAnim popOpenCloseAnim = null!;
    private ProfileForm form = null!;

    public static OfflineEditProfilePopup? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var editor = new OfflineEditProfilePopup();
        // Avatar 0 is an ordinary tile here, so tiles start at 0.
        editor.form = new ProfileForm(editor, MinUnlockedCounter, firstAvatar: 0);
        return Popup(
                editor,
                "Edit profile",
                editor.CloseClick,
                editor.form.Create(),
                GreenButton("Save", editor.SaveChangesClick, 460)
            )
            .Set(popup => popup.IsAutoClose = false)
            .Into(out editor.popOpenCloseAnim)
            .Node;
    }

    public void OpenPopup()
    {
        form.LoadTexts();
        // No banner shows while an editor is open.
        popOpenCloseAnim.OpenAction = null;
        popOpenCloseAnim.OpenPanel();
        // Tiles come before the saved values, because selecting an avatar or frame marks tiles
        // that already exist.
        GenerateProfileAndFramesNew();
        UpdateProfile();
        form.ScrollToTop(ScrollSeconds);
        form.SetView(true);
    }

    public void CloseClick()
    {
        form.CloseLists();
        popOpenCloseAnim.ClosePanel();
        SettingsPanelController.instance?.UpdateProfile();
    }

    public void SaveChangesClick()
    {
        form.CloseLists();
        // Takes over the typed texts as well as checking them, so storing must follow it.
        if (form.Refusal(isOnline: false) is { } refusal)
        {
            ToastMessageController.THIS?.ShowToastMessage(refusal);
            return;
        }
        form.Store();
        CallAfter(ToastDelay, ProfileForm.Write);
        CloseClick();
    }

    public void SelectFrameClick(int index) => form.SelectFrameClick(index);

    /// <summary>
    /// The kind is ignored, as each avatar tile here is an ordinary one.
    /// </summary>
    public void SelectProfileClick(int index, WhichBlock kind) => form.SelectAvatar(index, WhichBlock.ProfileBlock);

    protected override void OnCreated() => instance = this;

    private void GenerateProfileAndFramesNew()
    {
        if (APIHandler.instance is not null)
            form.GenerateTiles();
    }

    private void UpdateProfile()
    {
        var saved = ProfileForm.SavedName;
        // With no name saved the field shows "UserName", which the save check refuses until the
        // player changes it; a saved but blank name is shown as it is.
        if (string.IsNullOrWhiteSpace(saved))
            form.ShowTexts(SPrefs.HasKey(DBKeys.Login_UserName) ? saved : "UserName");
        else
        {
            var shown = GameUtilities.GetPlayerLoginName(saved);
            form.ShowTexts(shown);
            // The name as displayed replaces the saved one, so the preferences can change on
            // opening, without a save.
            SPrefs.SetString(DBKeys.Login_UserName, shown);
        }
        form.SelectAvatar(SPrefs.GetInt(DBKeys.AvtarKey), WhichBlock.ProfileBlock);
        form.SelectFrameClick(SPrefs.GetInt(DBKeys.FrameKey));
        form.ShowZodiac();
        // Without a saved gender the drop-down keeps what it already shows.
        if (SPrefs.HasKey(DBKeys.Gender))
            form.ShowGender();
        SettingsPanelController.instance?.UpdateProfile();
        FBProfileStaticClass.RaiseOnUserProfileChange();
    }
}
