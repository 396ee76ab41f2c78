/*
 * Waits 0.8 s of real time, puts the animator below into its idle state, and 0.3 s later destroys
 * the whole OfferPurchaseEffect node above, if there is one.
 */
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.UI;

/// <summary>Winds a purchase's effect down and removes it.</summary>
public sealed class DestoryEffect : Component
{
    public void DestoryEffects() => StartRoutine(WindDown());

    private IEnumerator<Wait> WindDown()
    {
        yield return Wait.RealSeconds(0.8f);
        Node.Below<Animator>()?.Play("TastyIdle");
        yield return Wait.RealSeconds(0.3f);
        Node.Above<OfferPurchaseEffect>()?.Node.Destroy();
    }
}
