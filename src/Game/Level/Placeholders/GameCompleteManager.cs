/*
 * Leaves the level running: instance yields null, IsGameCompleted stays false, and both calls do
 * nothing.
 */
namespace Brisketvale.Game;

/// <summary>Ends the level.</summary>
[Placeholder]
public sealed class GameCompleteManager : Component
{
    public static GameCompleteManager? instance => null;

    public bool IsGameCompleted => false;

    public void GameCompleted() { }

    public void CheckGameCustomer(Node customer) { }
}
