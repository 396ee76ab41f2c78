/*
 * Answers that no achievement is new and offers null as its instance.
 */
namespace Brisketvale.Game;

/// <summary>The list of achievements.</summary>
[Placeholder]
public sealed class AchievementPopupController : Component
{
    public static AchievementPopupController? instance => null;

    public bool HasNewAchievementAvailable() => false;
}
