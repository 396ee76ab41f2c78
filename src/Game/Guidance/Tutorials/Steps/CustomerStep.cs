using Brisketvale.Game.Level;

namespace Brisketvale.Game.Guidance;

/// <summary>A step that brings customers, whose patience stands still until the tutorials are over.</summary>
public abstract class CustomerStep : TutorialStep
{
    private const float AtOnce = 1000;

    /// <summary>Null when the pool has nobody left.</summary>
    protected static CustomerMaster? Generate(int spawnIndex, int orderIndex)
    {
        var level = GameController.instance;
        if (CharacterSpawner.instance!.SpawnCharacter(spawnIndex, level.CustomerCount) is not { } customer)
            return null;
        customer.CustomerWaitTime = level.MyLevel.customerWaitTime;
        customer.IsInTutorial = true;
        customer.Walk.speed = AtOnce;
        level.GiveOrder(customer, orderIndex);
        level.currentCustomerIndex++;
        return customer;
    }
}
