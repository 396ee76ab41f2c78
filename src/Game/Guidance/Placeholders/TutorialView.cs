/*
 * Holds one static callback slot, shared by all callers and null until set.
 */
namespace Brisketvale.Game;

/// <summary>The tutorial's overlay.</summary>
[Placeholder]
public sealed class TutorialView : Component
{
    public static Action? OnSkipBtnPossChange { get; set; }
}
