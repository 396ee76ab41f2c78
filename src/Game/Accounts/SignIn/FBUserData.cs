namespace Brisketvale.Game.Accounts;

/// <summary>A Facebook user, as the service would name one; and the records of a friends list and an invitation.</summary>
public sealed class FBUserData
{
    public string UserID = "";
    public string UserName = "";
    public string UserEmail = "";
    public string ProfilePicURL = "";
}

public sealed class FBFriendsDataList
{
    public List<FBFriendData> data = [];
}

public sealed class FBFriendData
{
    public string id = "";
    public string name = "";
    public FBProfileData picture = new();
    public int level;
}

public sealed class FBProfileData
{
    public FBProfilePicData data = new();
}

public sealed class FBProfilePicData
{
    public int height;
    public bool is_silhouette;
    public string url = "";
    public int width;
}

/// <summary>Who sent the invitation that a player came in by.</summary>
public sealed class FacebookDeepLinkData
{
    public string sentByUser = "";
}
