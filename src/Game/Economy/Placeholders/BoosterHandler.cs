namespace Brisketvale.Game;

/// <summary>The bar of boosters that are on in a level.</summary>
[Placeholder]
public sealed class BoosterHandler : Component
{
    public static BoosterHandler? instance => null;

    public void OnBoosterInitialize(bool isPreLevel, bool isInLevel) { }
}
