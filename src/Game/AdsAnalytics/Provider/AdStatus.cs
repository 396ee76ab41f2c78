namespace Brisketvale.Game.AdsAnalytics;

/// <summary>The last thing that happened to a format's ad.</summary>
public enum AdStatus
{
    None,
    Requested,
    LoadSuccess,
    LoadFailed,
    Show,
    ShowSuccess,
    ShowFailed,
    Hide,
}
