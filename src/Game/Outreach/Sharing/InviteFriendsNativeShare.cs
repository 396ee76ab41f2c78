using Brisketvale.Game.Core;

namespace Brisketvale.Game.Outreach;

/// <summary>The share texts, sent through the system's share sheet.</summary>
public static class InviteFriendsNativeShare
{
    public const string Share_Subject = "Play Brisketvale !";
    public const string Share_Subject_Text = "Brisketvale with Me !";
    public const string FB_Messenger_Package_Name = "com.facebook.orca";

    /// <summary>The game's page in the store.</summary>
    public static string Share_Subject_URL => Services.Settings.Links.StorePageAndroid;

    /// <summary>Whether the settings offer their invite button.</summary>
    public static bool CanShare => true;

    public static void InviteFriendsThroughNativeShare() =>
        Share(new(Tr(Share_Subject), Tr(Share_Subject_Text), Share_Subject_URL));

    public static void ShareStreakScoreWithFriendsThroughNativeShare() =>
        Share(
            new(
                Tr("Win Streak"),
                Tr("I've passed {0} levels in a row", MyDB.GetIntData(DBKeys.StreakCount)),
                Share_Subject_URL
            )
        );

    /// <summary>Straight to the messenger when it is installed, else through the share sheet.</summary>
    public static void InviteFriendsThroughFBMessenger()
    {
        var target = Services.Share.IsAppInstalled(FB_Messenger_Package_Name) ? FB_Messenger_Package_Name : null;
        Share(new(Tr(Share_Subject), Tr(Share_Subject_Text), Share_Subject_URL, target));
    }

    private static void Share(ShareRequest request) =>
        Services.Share.Share(
            request,
            (result, app) => DebugClass.DebugNormalMessage($"Share result: {result}, selected app: {app}")
        );
}
