using Brisketvale.Game.UI;
using static Brisketvale.Game.Kitchen.KitchenStates;
using static Brisketvale.Game.Kitchen.Rung;
using static Brisketvale.Game.Kitchen.ToppingSound;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// Fried chicken with two toppings, kimchi stew, and a combination plate: fish from the fish cutter, then rice from
/// the rice cooker, red chillies and broccoli in any order.
/// </summary>
public sealed class Truck19ClickScript : TruckClickScript
{
    /// <summary>The holders whose picture follows their machine's level rather than their own.</summary>
    private static readonly string[] IsPlateUpgrade = ["FishplateBase", "RiceplateBase"];

    /// <summary>The two-topping ladder, but cucumber onto red sauce sounds like the sauce.</summary>
    private static readonly Ladder ChickenToppings = new([
        .. Ladder.ByRecord().Select((rung, index) => index == 2 ? rung with { Sound = Second } : rung),
    ]);

    /// <summary>Rice, red chillies and broccoli onto the fish in any order, the fish's mark staying.</summary>
    private static readonly Ladder Combination = new([
        .. Ladder
            .AnyOfThree(In(RawItemOnPlate), sound: Ladder.StackSound)
            .Select(rung => rung with { Shows = [1, .. rung.Shows] }),
    ]);

    protected override void OnStart()
    {
        base.OnStart();
        if (IsPlateUpgrade.Contains(ThisObjectName))
            SetUpgradeSpirt();
    }

    protected override void Press(string station)
    {
        switch (station)
        {
            case "ChikenStorage":
                Line.ItemOnFryer(Node);
                Tap();
                break;
            case "Fryer1" or "Fryer2" or "Fryer3":
                Itemonplate(Idle, isDisable: false);
                break;
            case "Cucumber_Storage":
                AddStartTopings(ToppingOne);
                break;
            case "Red_Sauce_Storage":
                AddStartTopings(ToppingTwo);
                break;
            case "FishCuttur" or "RicePan" or "SoupPan":
                Tap();
                if (Machine.MachineAnim.IsIn(Idle))
                    Machine.SpawnTimer();
                return;
            case "FishplateBase":
                FishPlate();
                break;
            case "RiceplateBase":
                RiceOnlyTopping();
                break;
            case "RedChilli_Storage":
                AddStartTopingsAdd(ToppingTwo);
                break;
            case "Brocoli_Storage":
                AddStartTopingsAdd(ToppingThree);
                break;
            default:
                return;
        }
        PlayItemClickEffect();
    }

    /// <summary>The holder looks like its machine at the machine's level.</summary>
    public void SetUpgradeSpirt()
    {
        var looks = _ItemUpgrade!.TotalUpgradeSptite;
        if (
            Machine.MachineItem.currentStatus is not (>= 0 and <= 2)
            || Machine.MachineItem.currentStatus >= looks.Length
        )
            return;
        foreach (var look in looks)
            look.Hide();
        looks[Machine.MachineItem.currentStatus].Show();
    }

    private bool AddStartTopings(string toppingType) => AddTopping(Line, ChickenToppings, toppingType);

    private bool AddStartTopingsAdd(string toppingType) => AddTopping(Stand, Combination, toppingType);

    /// <summary>The last full plate of the fish cutter onto the first empty combination plate.</summary>
    private void FishPlate()
    {
        foreach (var fish in Machine.Plates.AsEnumerable().Reverse())
            if (fish.IsIn(ItemInPlate) && Stand.PlateIn(Idle) is { } plate)
            {
                fish.Play(Idle);
                SoundManager.Play(AudioClipType.Pick4);
                plate.Play(RawItemOnPlate);
                plate.AddIngredients(MyItem.FoodID);
                plate.Record(RawItemOnPlate, [1], 2, 3, 4);
                return;
            }
    }

    /// <summary>Rice from the last full pot that a combination plate takes; each refusal is heard.</summary>
    private void RiceOnlyTopping()
    {
        foreach (var rice in Machine.Plates.AsEnumerable().Reverse().Where(rice => rice.IsIn(ItemInPlate)))
            if (AddStartTopingsAdd(ToppingOne))
            {
                rice.Play(Idle);
                return;
            }
    }
}
