namespace Brisketvale.Game;

/// <summary>The screen that asks for a banner.</summary>
[Placeholder]
public enum BannedAdPopupTypes
{
    LoadingScene = 68,
    StaringFlow = 69,
}
