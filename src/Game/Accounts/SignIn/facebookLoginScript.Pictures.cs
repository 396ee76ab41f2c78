using Brisketvale.Game.Core;

namespace Brisketvale.Game.Accounts;

/// <summary>
/// Friends' pictures. They come from outside the game only through the content host, and not at all while the
/// settings name no address for Facebook's user data.
/// </summary>
public sealed partial class facebookLoginScript
{
    public const string ProfilePictureNamePrefix = "profile_";
    private const string LargePicture = "/picture?type=large";

    public List<UserProfilePicture> profliepicturelist = [];

    public sealed class UserProfilePicture
    {
        public string userId = "";
        public Picture? profiePicture;
    }

    private static string UserDataAddress => Services.Settings.SignIn.FacebookUserDataAddress;

    /// <summary>Asks for a user's large picture; what comes is not used, and profilePic is left as it is.</summary>
    public IEnumerator<Wait> GetDownloadURL(string UserId, Image profilePic)
    {
        if (RefusesDownloads())
            yield break;
        using var request = Services.ContentHost.GetFile(UserDataAddress + Uri.EscapeDataString(UserId) + LargePicture);
        yield return Wait.Until(() => request.IsDone);
        if (!request.Succeeded)
            DebugClass.DebugWarningMessage($"No picture came for {profilePic.Node.Name}: {request.Error}");
    }

    /// <summary>Shows a downloaded image whole, centred on the image's node; a failed download changes nothing.</summary>
    public IEnumerator<Wait> DownloadImage(string url, Image img)
    {
        if (RefusesDownloads())
            yield break;
        // An address from outside may lead only to the web, never into this machine's files.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("https" or "http"))
        {
            DebugClass.DebugWarningMessage($"{url} is refused: a picture comes only from a web address.");
            yield break;
        }
        using var request = Services.ContentHost.GetFile(url);
        yield return Wait.Until(() => request.IsDone);
        if (!request.Succeeded)
        {
            DebugClass.DebugWarningMessage($"The picture at {url} did not come: {request.Error}");
            yield break;
        }
        if (GetSpriteFromTexture(request.Data) is not { } picture)
        {
            DebugClass.DebugWarningMessage($"What came from {url} is no picture.");
            yield break;
        }
        img.Picture = picture;
        img.Node.Pivot = new(0.5f, 0.5f);
    }

    /// <summary>Keeps a friend's picture: an entry that has none takes it, and a new id gets an entry.</summary>
    public void AddProfiePicIfNotExist(string id, Picture picture)
    {
        var named = picture.Renamed(ProfilePictureNamePrefix + id);
        if (profliepicturelist.Find(entry => entry.userId == id) is { } known)
            known.profiePicture ??= named;
        else if (id.Length > 0)
            profliepicturelist.Add(new() { userId = id, profiePicture = named });
    }

    /// <summary>A picture of the whole image, which a sprite draws at 100 pixels a unit; null for bytes that are no image.</summary>
    public static Picture? GetSpriteFromTexture(byte[] tex) => Art.FromImage("photo", tex);

    private static bool RefusesDownloads()
    {
        if (UserDataAddress.Length > 0)
            return false;
        DebugClass.DebugNormalMessage("No address is set for Facebook's user data, so no picture is fetched.");
        return true;
    }
}
