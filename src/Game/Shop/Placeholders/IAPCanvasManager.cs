namespace Brisketvale.Game;

/// <summary>Keeps the store's canvas alive.</summary>
[Placeholder]
public sealed class IAPCanvasManager : Component
{
    public static IAPCanvasManager? instance => null;
}
