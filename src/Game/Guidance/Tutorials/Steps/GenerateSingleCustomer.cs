using Brisketvale.Game.Level;

namespace Brisketvale.Game.Guidance;

/// <summary>Brings one customer with one of the level's orders, and waits until they stand at the counter.</summary>
public sealed class GenerateSingleCustomer(int orderIndex) : CustomerStep
{
    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        StartRoutine(AwaitArrival(Generate(0, orderIndex)));
    }

    private IEnumerator<Wait> AwaitArrival(CustomerMaster? customer)
    {
        while (customer is { Walk.IsActivated: false })
            yield return Wait.Seconds(0.1f);
        OnStepComplete();
    }
}
