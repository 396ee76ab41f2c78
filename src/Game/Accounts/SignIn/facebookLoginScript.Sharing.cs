namespace Brisketvale.Game.Accounts;

// The game has no social network to post to or invite from, so these reach nobody.
public sealed partial class facebookLoginScript
{
    public static void FacebookShare() { }

    public static void FacebookGameRequest() { }

    public static void FacebookInviteForDeepLink() { }

    public static void FetchFacebookDeepLinkData() { }

    public static void FacebookInvite() { }

    public static void AddComponent() { }
}
