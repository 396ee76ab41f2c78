namespace Brisketvale.Game;

/// <summary>The screen that asks for a banner.</summary>
[Placeholder]
public enum BannedAdPopupTypes
{
    StaringFlow = 69,
}
