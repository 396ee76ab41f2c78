using static Brisketvale.Game.Kitchen.KitchenStates;
using static Brisketvale.Game.Kitchen.Rung;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// Crab cakes and fish on one row of pans, on the same plates, each with a pair of toppings of its own; and crab
/// soup from a pot, under a lid of puff pastry.
/// </summary>
/// <remarks>
/// The two sets of pans lie over each other place by place. A plate tells the crab from the fish by the digit in
/// its states, so a topping of one never goes onto the other.
/// </remarks>
public sealed class Truck12ClickScript : TruckClickScript
{
    private const int Crab = 1;
    private const int Fish = 2;

    private static readonly Ladder CrabToppings = new(Ladder.ByRecord(number: $"{Crab}"));
    private static readonly Ladder FishToppings = new(Ladder.ByRecord(one: 5, two: 6, number: $"{Fish}"));

    private static readonly Ladder Lid = new(new Rung(null, In(ItemInPlate), null, ToppingSound.None))
    {
        SkipsFlying = false,
    };

    /// <summary>The set of pans that cooks the crab, whatever its name says.</summary>
    public NonAutoItemScript? FishScrit { get; private set; }

    /// <summary>The set of pans that cooks the fish.</summary>
    public NonAutoItemScript? CrabScript { get; private set; }

    protected override void Press(string station)
    {
        switch (station)
        {
            case "CrabStorage":
                ItemOnSharedPans(FishScrit!, CrabScript!);
                break;
            case "FishStorage":
                ItemOnSharedPans(CrabScript!, FishScrit!);
                break;
            case "CrabFryer1" or "CrabFryer2" or "CrabFryer3" or "CrabFryer4":
                NonAutoPlates(FishScrit!, Crab);
                break;
            case "FishFryer1" or "FishFryer2" or "FishFryer3" or "FishFryer4":
                NonAutoPlates(CrabScript!, Fish);
                break;
            case "MayoTopping":
                AddToppingOrWrongTap(Line, CrabToppings, ToppingOne);
                break;
            case "CornTopping":
                AddToppingOrWrongTap(Line, CrabToppings, ToppingTwo);
                break;
            case "FrenchbeansTopping":
                AddToppingOrWrongTap(Line, FishToppings, ToppingOne);
                break;
            case "RiceTopping":
                AddToppingOrWrongTap(Line, FishToppings, ToppingTwo);
                break;
            case "Pan":
                Ica_MakerCall();
                return;
            case "PuffPastryTopping":
                AutoMachineTopping(ToppingOne);
                break;
            default:
                return;
        }
        PlayItemClickEffect();
    }

    protected override void OnStart()
    {
        base.OnStart();
        (FishScrit, CrabScript) = (Group<NonAutoItemScript>("Crabs"), Group<NonAutoItemScript>("Fish"));
        if (AutoMachineScript is { } machine)
            AddDeleteScript(machine);
    }

    /// <summary>A thrown bowl may start the pot again, if the pot ever restarts by itself.</summary>
    private void AddDeleteScript(AutoMachine machine)
    {
        foreach (var plate in machine.Plates.Select(plate => plate.Node))
            if (plate.Get<Truck12DustbinMover>() is null)
            {
                plate.Get<Dustbin_Mover>()?.Destroy();
                plate.Add(new Truck12DustbinMover { clickScript = this });
            }
    }

    /// <summary>
    /// Puts the storage's food on the first place where neither set is cooking, and hands that place's taps to this
    /// set. Without the other set this one cooks as any line does but without a tap of its own, and a full one is
    /// refused once for each pan.
    /// </summary>
    private void ItemOnSharedPans(NonAutoItemScript script, NonAutoItemScript nonAttached)
    {
        if (nonAttached.Node.IsShown)
            ItemOnFry(script, nonAttached, Frying + script.upgradeIndex.UpgradeItemIndex, pairedOnly: true);
        else
            foreach (var _ in script.Fryers)
                if (Line.ItemOnFryer(Node, Frying + Line.upgradeIndex.UpgradeItemIndex, quiet: true))
                    return;
    }

    /// <summary>Moves cooked food onto the first empty plate, silently; the plate keeps its place in the flight.</summary>
    private void NonAutoPlates(NonAutoItemScript script, int food)
    {
        if (script.TakeOff(Node, Idle) is not { } plate)
            return;
        var state = RawItemOnPlate + food;
        script.PutOn(plate, state);
        plate.Record(state, shows: [food == Crab ? 1 : 4], food == Crab ? 4 : 1);
    }

    /// <summary>An idle pot starts, and from then on its bowls stay out of the dustbin.</summary>
    private void Ica_MakerCall()
    {
        Tap();
        if (!Machine.MachineAnim.IsIn(Idle))
            return;
        Machine.SpawnTimer();
        Machine.IsDusbinMove = false;
    }

    private void AutoMachineTopping(string toppingType)
    {
        if (AddToppingOrWrongTap(Machine, Lid, toppingType))
            Tap();
    }
}
