/*
 * Spawns its customers in one frame, pairing spawn place i with order i, and completes half a
 * second later however many came.
 */
using Brisketvale.Game.Level;

namespace Brisketvale.Game.Guidance;

/// <summary>Brings the level's first few customers together.</summary>
/// <param name="dropFiller">They come nearly out of patience.</param>
public sealed class GenerateMultipleCustomer(int customerCount, bool dropFiller = false) : CustomerStep
{
    private readonly List<CustomerMaster> Used = [];

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        // Generate returns null once the pool is empty, which ends the loop early: asked for 3
        // with 2 left, the step keeps 2.
        for (var i = 0; i < customerCount && Generate(i, i) is { } customer; i++)
        {
            Used.Add(customer);
            if (dropFiller)
                customer.MyFillAmount = CharacterSpawner.StagedPatience;
        }
        CallAfter(0.5f, OnStepComplete);
    }

    public void OnSkipBtnClickForBoosterHints() => Used.ForEach(customer => customer.MyFillAmount = 1);
}
