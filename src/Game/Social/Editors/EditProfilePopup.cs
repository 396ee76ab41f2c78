/*
 * Lets a signed-in player edit name, slogan, avatar, frame, gender and sign through a shared form.
 * Showing the popup starts a routine that builds or relocks the tiles, fills the form from the
 * saved preferences, and only then opens the panel. Tile taps come back through the editor, which
 * passes them to the form and remembers which kind of avatar was chosen. A save checks the form,
 * stores it in the preferences and closes, and the profile itself is written shortly after from
 * those stored choices.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;
using static Brisketvale.Game.Core.StaticGameVariables;

namespace Brisketvale.Game.Social;

/// <summary>The profile editor of a signed-in player, one of the team module's popups.</summary>
public sealed class EditProfilePopup : PopupView, IProfileTiles
{
    /// <summary>
    /// Tiles up to this index are open at any level. With ten levels a step, level 9 gives step 0,
    /// so index 2 is still the limit; level 35 gives step 3 and opens index 3.
    /// </summary>
    public const int MinUnlockedCounter = 2;
    private const float FirstOpeningWait = 2;
    private const float ToastDelay = 0.2f;

    public WhichBlock whichBlock;
    public bool isGoogleProfileIndex;
    public bool isFBProfileIndex;

    /// <summary>The first opening of this editor is over.</summary>
    public bool IsLoadedOnce;

    /// <summary>The editor is open.</summary>
    public bool isActive;

    private ProfileForm form = null!;
    private Routine? loading;

    public static EditProfilePopup? instance
    {
        get => field.OrNull();
        private set;
    }

    private static bool IsOnFacebook => CheckIsLoggedInId(SignInPlatform.Facebook);

    public static Node Create()
    {
        var editor = new EditProfilePopup();
        // Ordinary avatars start at 1 because index 0 belongs to the photo tiles, which this
        // editor adds itself.
        editor.form = new ProfileForm(editor, MinUnlockedCounter, firstAvatar: 1);
        var popup = Popup(
            editor,
            "Edit profile",
            editor.CloseClick,
            editor.form.Create(),
            GreenButton("Save", editor.SaveChangesClick, 460)
        );
        (editor.popOpenCloseAnim, editor.Popup) = (popup, popup.MyPanel);
        return popup.Node;
    }

    public override void Show()
    {
        form.LoadTexts();
        if (!IsInitilized)
            Initilized();
        // No banner shows while an editor is open.
        popOpenCloseAnim!.OpenAction = null;
        // Showing again during the first wait restarts the opening, so two routines never fill the
        // form at once.
        loading?.Stop();
        loading = StartRoutine(Loading());
    }

    public override void CloseClick()
    {
        isActive = false;
        form.CloseLists();
        base.CloseClick();
        NewAboutProfilePopup.instance?.OnIfProfileActive();
    }

    public void SaveChangesClick()
    {
        form.CloseLists();
        if (!Popup.Active)
            return;
        // This check also copies the field texts into the form, so it has to run before the form
        // is stored.
        if (form.Refusal(isOnline: true) is { } refusal)
        {
            ToastMessageController.THIS?.ShowToastMessage(refusal);
            return;
        }
        form.Store();
        // Both photo tiles have index 0, so the index alone can't tell them apart; this flag does.
        // For other avatars it stays as it was.
        if (form.Selected_ProfileIndex == 0)
            SPrefs.SetBool(DBKeys.IsSelectFBPhoto, whichBlock == WhichBlock.FaceBook);
        CallAfter(ToastDelay, ProfileForm.Write);
        CloseClick();
    }

    public void SelectFrameClick(int index) => form.SelectFrameClick(index);

    public void SelectProfileClick(int index, WhichBlock kind)
    {
        whichBlock = kind;
        isGoogleProfileIndex = kind == WhichBlock.Google;
        isFBProfileIndex = kind == WhichBlock.FaceBook;
        form.SelectAvatar(index, kind);
        if (CurrentUser.IsCurrentUserLoaded())
            UserManager.UpdatedUserIfRequire();
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        base.OnStart();
        if (!IsOnFacebook)
            SPrefs.SetBool(DBKeys.IsSelectFBPhoto, false);
    }

    protected override void OnFocus(bool hasFocus)
    {
        // Coming back to the game without a connection closes the editor, and edits not yet saved
        // are not stored.
        if (!hasFocus || !isActive || !InternetConnection.IsInternetOff)
            return;
        InternetConnection.OpenNoInternetConnectionPanel(null);
        CloseClick();
    }

    private IEnumerator<Wait> Loading()
    {
        if (!IsLoadedOnce)
            yield return Wait.Seconds(FirstOpeningWait);
        // The tiles must exist before the saved avatar and frame are selected, since selecting
        // walks the tile lists.
        GenerateProfileAndFramesNew();
        UpdateProfile();
        form.SetView(true);
        base.Show();
        form.ScrollToTop(animationduration);
        isActive = true;
        yield return Wait.Seconds(animationduration);
        // Set only at the end: an opening stopped earlier leaves the first wait in force for the
        // next one.
        IsLoadedOnce = true;
    }

    private void GenerateProfileAndFramesNew()
    {
        if (APIHandler.instance is null)
            return;
        SPrefs.SetBool(DBKeys.IsSelectFBPhoto, IsOnFacebook);
        var isPhoto = SPrefs.GetInt(DBKeys.AvtarKey) == 0;
        var isFacebookPhoto = SPrefs.GetBool(DBKeys.IsSelectFBPhoto);
        form.GenerateTiles();
        form.PhotoTile(WhichBlock.Google, CheckIsLoggedInId(SignInPlatform.Google), isPhoto && !isFacebookPhoto, 0);
        form.PhotoTile(WhichBlock.FaceBook, IsOnFacebook, isPhoto && isFacebookPhoto, 1);
    }

    private void UpdateProfile()
    {
        form.ShowTexts(GameUtilities.GetPlayerLoginName(SPrefs.GetString(DBKeys.Login_UserName, "UserName")));
        form.SelectFrameClick(SPrefs.GetInt(DBKeys.FrameKey));
        var avatar = SPrefs.GetInt(DBKeys.AvtarKey);
        // Avatar 5 selects an ordinary tile; avatar 0 selects one of the photo tiles, by the flag.
        var kind =
            avatar != 0 ? WhichBlock.ProfileBlock
            : SPrefs.GetBool(DBKeys.IsSelectFBPhoto) ? WhichBlock.FaceBook
            : WhichBlock.Google;
        SelectProfileClick(avatar, kind);
        form.ShowGender();
        form.ShowZodiac();
        FBProfileStaticClass.RaiseOnUserProfileChange();
    }
}
