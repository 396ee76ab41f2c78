/*
 * Counts nothing in a level: instance is null, CollectedInLevel stays 0 and the served and
 * completed calls have empty bodies.
 */
namespace Brisketvale.Game;

/// <summary>The chef's fortune event, during a level.</summary>
[Placeholder]
public sealed class ChefFortuneEventHelper : Component
{
    public static ChefFortuneEventHelper? instance => null;

    public void ChefFortuneCustomerServed() { }

    public int CollectedInLevel => 0;

    public void GameCompleted() { }

    public void OnLevelComplete() { }
}
