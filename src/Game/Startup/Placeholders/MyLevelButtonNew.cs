/*
 * Offers an unlock routine that ends at its first step, whatever wait is passed.
 */
namespace Brisketvale.Game;

/// <summary>One level's button.</summary>
[Placeholder]
public sealed class MyLevelButtonNew : Component
{
    public static MyLevelButtonNew? instance => null;

    public IEnumerator<Wait> SetFirstTimeUnlocked(float wait)
    {
        yield break;
    }
}
