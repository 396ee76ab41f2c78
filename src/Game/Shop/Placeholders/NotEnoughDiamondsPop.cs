namespace Brisketvale.Game;

/// <summary>Says that the diamonds are short.</summary>
[Placeholder]
public sealed class NotEnoughDiamondsPop : Component
{
    public static NotEnoughDiamondsPop? instance => null;

    public void OpenNotEnoughDiamondsPop() { }
}
