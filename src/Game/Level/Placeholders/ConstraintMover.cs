namespace Brisketvale.Game;

/// <summary>Marks a level's special rule as broken.</summary>
[Placeholder]
public sealed class ConstraintMover : Component
{
    public static ConstraintMover? instance => null;

    public void StartMoving(Node destinationOBJ) { }
}
