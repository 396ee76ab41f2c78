using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Social;

/// <summary>
/// The block of small avatars that a map button may carry. The map shows no players in it: showing players on trucks
/// and levels, setting them, opening one's card and the button's tap do nothing.
/// </summary>
public sealed class UserDisplayer : Component
{
    public List<ProfilePictureController> usersObjects = [];
    public List<LBUserDetail> userDetailList = [];
    public Image? mainParentButtonClickTarget;

    public void ShowFriendsOnTrucks(int truck) { }

    public void ShowFriendsOnLevels(int level) { }

    public void SetUserDetails(List<LBUserDetail> users) { }

    public void ShowUserAboutPopup(int index) { }

    public void OnButtonClick() { }

    public IEnumerator<Wait> ShowAnimation()
    {
        yield break;
    }

    /// <summary>Facebook friends of the player first, the others after them, none lost.</summary>
    public static void SortUsersByFacebookFriends(List<LBUserDetail> users)
    {
        var facebook = facebookLoginScript.instance.OrNull();
        var sorted = users.OrderByDescending(user => facebook?.IsFbFriend(user.ID) == true).ToList();
        users.Clear();
        users.AddRange(sorted);
    }

    /// <summary>Each block that shows loses its tap and hides.</summary>
    public void ResetBlocks()
    {
        foreach (var block in usersObjects.Where(block => block.Node.IsShown))
        {
            SetTappable(block, false);
            block.Node.Hide();
        }
    }

    /// <summary>Stops the showing; every block loses its tap, and each shown block after the first shrinks away.</summary>
    public void HideExtraBlocks()
    {
        StopAllRoutines();
        foreach (var (block, index) in usersObjects.Select((block, index) => (block, index)))
        {
            SetTappable(block, false);
            if (index > 0 && block.Node.IsShown)
                block.Node.Scale = Vector2.Zero;
        }
    }

    private static void SetTappable(ProfilePictureController block, bool isTappable)
    {
        if (block.Node.Get<Button>() is { } button)
            button.Interactable = isTappable;
    }
}
