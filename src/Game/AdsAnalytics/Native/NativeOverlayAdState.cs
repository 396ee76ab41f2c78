namespace Brisketvale.Game.AdsAnalytics;

/// <summary>Where the native overlay stands.</summary>
public enum NativeOverlayAdState
{
    Unloaded,
    Loading,
    RetryWaiting,
    Loaded,
    Visible,
    Hidden,
    Failed,
}
