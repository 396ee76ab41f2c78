namespace Brisketvale.Game.Content;

public enum DownloadProcessState
{
    NONE,
    DOWNLOADING,
    FAILED,
    SUCCESS,
}

public enum ResultData
{
    Success,
    Failed,
}

/// <summary>Hears how far a download has come, from 0 to 1.</summary>
public interface IDownloadProgressCallback
{
    void OnProgress(float progress);
}

/// <summary>The record through which a bundle request reports.</summary>
public abstract class DownloadProcess : IDownloadProgressCallback
{
    public DownloadProcessState downloadProcessState { get; set; }
    public float progress { get; private set; }
    public Action<float>? onDownloadProgess { get; set; }

    public void OnProgress(float progress)
    {
        this.progress = progress;
        onDownloadProgess?.Invoke(progress);
    }

    public void OnBundleDownloadProcessResultCallback(bool result) =>
        downloadProcessState = result ? DownloadProcessState.SUCCESS : DownloadProcessState.FAILED;
}

/// <summary>A request for an area or a minigame; the other number is <see cref="None"/>.</summary>
public sealed class BundleDownloadProcess : DownloadProcess
{
    public const int None = -1;

    public int AreaNoToDownload { get; init; } = None;
    public int MiniGameNoToDownload { get; init; } = None;
}
