namespace Brisketvale.Game;

/// <summary>Offers a booster that has run out.</summary>
[Placeholder]
public sealed class OutOfBoosterScript : Component
{
    public static OutOfBoosterScript? instance => null;

    public enum BoosterType
    {
        MagicServe,
        InstaServe,
    }

    public void OpenPanel(BoosterType type) { }
}
