/*
 * Takes calls that count levels and keys, and stores nothing.
 */
namespace Brisketvale.Game;

/// <summary>The mystery box's progress.</summary>
[Placeholder]
public static class MysteryBoxStaticData
{
    public static void AddLevelCounter() { }

    public static void IncreaseCounter() { }
}
