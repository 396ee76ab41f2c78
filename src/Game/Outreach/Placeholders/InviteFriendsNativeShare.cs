namespace Brisketvale.Game;

/// <summary>Shares the game with friends.</summary>
[Placeholder]
public static class InviteFriendsNativeShare
{
    public static void ShareStreakScoreWithFriendsThroughNativeShare()
    {
        Services.Device.CopyToClipboard($"I've passed {MyDB.GetIntData(DBKeys.StreakCount)} levels in a row");
        ToastMessageController.THIS?.ShowToastMessage("Copied!");
    }

    /// <summary>Whether the settings offer their invite button.</summary>
    public static bool CanShare => false;

    public static void InviteFriendsThroughNativeShare() { }
}
