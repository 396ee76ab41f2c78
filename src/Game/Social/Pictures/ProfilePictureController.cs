using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>A player's picture wherever one shows: avatar, frame and account photo. A tap opens the player's card.</summary>
public sealed partial class ProfilePictureController : Component
{
    private const float AvatarShare = 0.92f;

    public Image? AvtarImgSprite { get; init; }
    public Image FrameImg { get; init; } = null!;

    /// <summary>The account photo over the avatar.</summary>
    public NewProfilePicScript? newProfile { get; init; }

    /// <summary>This place always shows the signed-in player.</summary>
    public bool isMine { get; init; }

    /// <summary>This place always shows the signed-in player's account photo, whatever avatar is chosen.</summary>
    public bool IsMineFixed { get; init; }

    public LBUserDetail? userDetail { get; private set; }

    /// <summary>Handed to the card: it runs when the card closes.</summary>
    public Action? OpenCallback { get; set; }

    /// <summary>Handed to the card: it runs once the card has opened.</summary>
    public Action? CloseCallback { get; set; }

    private static TeamModuleScriptable Pictures => APIHandler.THIS.teamModuleScriptable;

    /// <param name="isTappable">False where the picture stands inside a button of its own.</param>
    public static ProfilePictureController Create(float size = 160, bool isMine = false, bool isTappable = true)
    {
        // The parts follow the picture's size, so that a row may size it as it needs.
        var margin = size * (1 - AvatarShare) / 2;
        var avatar = Icon(Pictures.AvtarSpritePicList[0], size).Named("Avatar").Stretched(margin);
        var photo = NewProfilePicScript.Create(size * AvatarShare).Stretched(margin);
        var frame = Icon(Pictures.AvtarFrameList[0], size).Named("Frame").Stretched();
        var picture = new ProfilePictureController
        {
            AvtarImgSprite = avatar,
            FrameImg = frame,
            newProfile = photo,
            isMine = isMine,
        };
        var node = new Node("ProfilePicture", picture, avatar, photo, frame).Sized(size);
        if (isTappable)
            Tappable(node, picture.OnButtonClick);
        return picture;
    }

    /// <summary>Binds and draws a profile; without one, the last binding stays.</summary>
    public void SetData(LBUserDetail? user)
    {
        if (user is null)
            return;
        userDetail = user;
        if (AvtarImgSprite is not null)
            AvtarImgSprite.Picture = Entry(Pictures.AvtarSpritePicList, user.AvtarPic);
        FrameImg.Picture = FrameOf(user);
        if (newProfile is null)
            return;
        if (!IsMineFixed && user.AvtarPic != 0)
        {
            newProfile.Node.Hide();
            return;
        }
        newProfile.Node.Show();
        newProfile.LoadImageUsingTask(GetProfilePicLink()).Forget();
    }

    /// <summary>Any stored index shows some picture.</summary>
    public static Picture Entry(List<Picture> pictures, int index) =>
        pictures[((index % pictures.Count) + pictures.Count) % pictures.Count];

    /// <summary>The golden frame for Vodu Dedi owners, else the chosen one.</summary>
    public static Picture FrameOf(LBUserDetail user) =>
        user.IsPurchasedCookPass ? Pictures.GoldenFrame : Entry(Pictures.AvtarFrameList, user.AvtarFrame);

    /// <summary>The photo address for the bound profile.</summary>
    public string GetProfilePicLink()
    {
        var own = CurrentUser.User;
        if (IsMineFixed)
            return CurrentUser.IsCurrentUserLoaded() ? OwnPhoto(own) : "";
        if (isMine)
            return own.AvtarPic != 0 ? "" : OwnPhoto(own);
        return userDetail is { ID: var id } && !string.IsNullOrWhiteSpace(id)
            ? ProfilePictureLinkProvider.GetProfilePictureLink(id)
            : "";
    }

    public void OnButtonClick()
    {
        if (InternetConnection.IsInternetOff)
        {
            Toast("Please Check Your Internet Connection");
            return;
        }
        if (!SignInState.IsLoggedIn)
        {
            Toast("Please log-In!");
            return;
        }
        if (userDetail is null || !CurrentUser.IsCurrentUserLoaded())
        {
            LoadData().Forget();
            return;
        }
        if (userDetail.ID == SPrefs.GetString(DBKeys.Login_UserID) || userDetail.ID == StaticGameVariables.GuestID)
            OpenCard(CurrentUser.User);
        else
            OpenCardIfListed();
    }

    protected override void OnEnabled()
    {
        GameDelegates.onUserProfileChange += Redraw;
        Redraw();
    }

    protected override void OnDisabled() => GameDelegates.onUserProfileChange -= Redraw;

    private void Redraw() => SetData(userDetail);

    private void OpenCardIfListed()
    {
        if (
            APIHandler.THIS.IsLoadedUsersAndTeams
            && userDetail is { ID: var id }
            && AllUsers.Users.GetValueOrDefault(id) is not null
        )
            OpenCard(userDetail);
    }

    private void OpenCard(LBUserDetail user)
    {
        if (NewAboutProfilePopup.instance is not { } card)
            return;
        (card.OpenCallback, card.CloseCallback) = (OpenCallback, CloseCallback);
        card.OpenPopup(user);
    }

    /// <summary>Loads the users, the teams and the own profile behind the spinner, then opens the bound card.</summary>
    private async Task LoadData()
    {
        LoaderController.THIS?.On();
        await Delay.Seconds(0.5f);
        await APIHandler.THIS.LoadUserAndTeamsIfNotLoaded_UsingTask(canShowLoading: true);
        var isAnswered = false;
        APIHandler.CheckAndLoadCurrentUserIfNotLoaded(_ => isAnswered = true);
        await TaskUtils.WaitUntil(() => isAnswered);
        LoaderController.THIS?.On();
        await Delay.Seconds(1);
        LoaderController.THIS?.Off();
        userDetail ??= CurrentUser.User;
        OpenCardIfListed();
    }

    private static string OwnPhoto(LBUserDetail own) =>
        StaticGameVariables.CheckIsLoggedInId(StaticGameVariables.SignInPlatform.Facebook) && own.IsSelectFBPhoto
            ? own.FBProfilePicUrl
            : own.GoogleProfileUrl;

    private static void Toast(string sentence) => ToastMessageController.THIS?.ShowToastMessage(sentence);
}
