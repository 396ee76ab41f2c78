namespace Brisketvale.Game;

/// <summary>How far an ad has come.</summary>
[Placeholder]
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
