/*
 * Plays the burnt state on a shown animator, replacing it on the pie truck's "Pie" line with one
 * matched to the toppings.
 */
namespace Brisketvale.Game.Kitchen;

public sealed partial class NonAutoItemScript
{
    private const int PieTruck = 11;

    private static readonly Dictionary<string, string> BurntPies = new()
    {
        ["RawItemOnPlate 1"] = "PieBurn 1",
        ["ToppingOne 1"] = "11KiwiBurn 1",
        ["ToppingTwo 1"] = "11StrawberryBurn 1",
        ["StepOne 1"] = "11BerriesBurn 1",
        ["StepTwo 1"] = "11PineappleBurn 1",
        ["ToppingFinal 1"] = "11KiwiAndStrawberryBurn 1",
        ["StepFinal 1"] = "11BerriesAndPineappleBurn 1",
    };

    public void ItemBurn(Animator? anim)
    {
        if (anim is not { Node.IsShown: true })
            return;
        // Fry may have left the speed at InstaCookSpeed, which would rush the burn animation too.
        anim.Speed = 1;
        anim.Play(KitchenStates.Burn);
        if (RunningLevel.Truck == PieTruck && Node.Name == "Pie")
            ItemBurned(anim);
    }

    // The state is still the one from before the burn, which only takes effect on the next frame.
    private static void ItemBurned(Animator anim)
    {
        // A state without an entry stays on the plain Burn; "ToppingOne 1" moves on to "11KiwiBurn
        // 1".
        if (BurntPies.TryGetValue(anim.State!, out var burnt))
            anim.Play(burnt);
    }
}
