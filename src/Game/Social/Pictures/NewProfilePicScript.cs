using Brisketvale.Game.Core;

namespace Brisketvale.Game.Social;

/// <summary>
/// Shows a photo by its address over a player's avatar. Each address is downloaded once a run when it succeeds, and
/// kept for the rest of it; a failed one is tried again the next time it is shown.
/// </summary>
public sealed class NewProfilePicScript : Component
{
    /// <summary>A photo address comes from another player's profile: it is fetched only from the web, and briefly.</summary>
    public const long MaxPhotoBytes = 2 * 1024 * 1024;

    public static readonly TimeSpan PhotoPatience = TimeSpan.FromSeconds(10);

    private static Dictionary<string, Picture>? profileCacheDic;

    /// <summary>Hidden while no photo shows, so the avatar beneath it does.</summary>
    public Image imageToUpdate { get; init; } = null!;

    /// <summary>Shown while a download runs.</summary>
    public Node? Loader { get; init; }

    /// <summary>The address last asked for.</summary>
    public string url { get; private set; } = "";

    /// <summary>Address text to photo, for the whole run. Entries are never removed or replaced.</summary>
    public static Dictionary<string, Picture> ProfileCacheDic => profileCacheDic ??= [];

    public static NewProfilePicScript Create(float size)
    {
        var photo = new Image { KeepsAspect = true }
            .Named("Photo")
            .Stretched();
        var loader = Spinner(size * 0.4f).Hidden();
        var script = new NewProfilePicScript { imageToUpdate = photo, Loader = loader.Node };
        new Node("NewProfile", script, photo.Hidden(), loader).Sized(size);
        return script;
    }

    public static bool HasInCache(string address) => ProfileCacheDic.ContainsKey(address);

    public static Picture? GetCacheSprite(string address) =>
        string.IsNullOrEmpty(address) ? null : ProfileCacheDic.GetValueOrDefault(address);

    /// <summary>The first photo stored for an address stays.</summary>
    public static void StoreCacheSprite(string address, Picture? sprite)
    {
        if (!string.IsNullOrEmpty(address) && sprite is not null)
            ProfileCacheDic.TryAdd(address, sprite);
    }

    /// <summary>Shows the photo of an address, or hides the photo while there is none.</summary>
    public async Task LoadImageUsingTask(string address)
    {
        url = address;
        if (string.IsNullOrEmpty(address) || InternetConnection.IsInternetOff)
        {
            SetLoader(false);
            ShowPhoto(null);
            return;
        }
        if (GetCacheSprite(address) is { } cached)
        {
            ShowPhoto(cached);
            SetLoader(false);
            return;
        }
        SetLoader(true);
        ShowPhoto(null);
        var photo = await DownloadImage(address);
        if (photo is null || !this.Exists())
            return;
        StoreCacheSprite(address, photo);
        if (url != address)
            return;
        ShowPhoto(photo);
        SetLoader(false);
    }

    /// <summary>The photo at a web address; nothing for any other address, a failed or slow download, or no image.</summary>
    public async Task<Picture?> DownloadImage(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var web) || web.Scheme is not ("https" or "http"))
        {
            DebugClass.DebugWarningMessage($"{address} is refused: a photo comes only from a web address.");
            SetLoader(false);
            return null;
        }
        using var request = Services.ContentHost.GetFromWeb(address, MaxPhotoBytes, PhotoPatience);
        while (!request.IsDone)
            await Delay.NextFrame();
        var photo = request.Succeeded ? Art.FromImage($"photo:{address}", request.Data) : null;
        if (photo is null)
        {
            DebugClass.DebugWarningMessage($"No photo came from {address}: {request.Error ?? "it is no image"}");
            SetLoader(false);
        }
        return photo;
    }

    private void ShowPhoto(Picture? photo)
    {
        imageToUpdate.Picture = photo;
        if (photo is null)
            imageToUpdate.Node.Hide();
        else
            imageToUpdate.Node.Show();
    }

    private void SetLoader(bool isOn)
    {
        if (Loader is null)
            return;
        if (isOn)
            Loader.Show();
        else
            Loader.Hide();
    }
}
