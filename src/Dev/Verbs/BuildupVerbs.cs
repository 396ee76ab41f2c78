namespace Brisketvale.Dev;

/// <summary>The build-up event's download panel, which nothing in the game opens.</summary>
public static class BuildupVerbs
{
    /// <summary>A hundred frames of download: each frame of the host adds about 1%.</summary>
    public static Save WithBuildupBundle(this Save save) =>
        (save with { HasOwnHost = true }).Before(() =>
            HostVerbs.Host("buildevent", HostVerbs.Zip(("padding", new string('-', 100 * 256 * 1024))))
        );

    /// <summary>Opens the panel in the popup layer; <paramref name="done"/> hears how the download ended.</summary>
    public static HeadlessGame OpenBuildupDownload(this HeadlessGame game, Action<bool>? done = null) =>
        game.Run(() =>
            {
                BuildupEventDownloaderScript.Create().Spawn(OpenPopupContainer.instance!.popupParent);
                BuildupEventDownloaderScript.instance!.OpenDownloadPanel(done ?? (_ => { }));
            })
            .Wait(0.6);
}
