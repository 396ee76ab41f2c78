using static Brisketvale.Game.KitchenStates;
using static Brisketvale.Game.Rung;
using static Brisketvale.Game.ToppingSound;

namespace Brisketvale.Game;

/// <summary>
/// Fried chicken with two toppings, kimchi stew, and a combination plate: fish from the fish cutter, then rice from
/// the rice cooker, red chillies and broccoli in any order.
/// </summary>
public sealed class Truck19ClickScript : TruckClickScript
{
    private const string ToppingThreeFinal = "ToppingThreeFinal";

    /// <summary>The holders whose picture follows their machine's level rather than their own.</summary>
    private static readonly string[] IsPlateUpgrade = ["FishplateBase", "RiceplateBase"];

    /// <summary>The two-topping ladder, but cucumber onto red sauce sounds like the sauce.</summary>
    private static readonly Ladder ChickenToppings = new([
        .. Ladder.ByRecord().Select((rung, index) => index == 2 ? rung with { Sound = Second } : rung),
    ]);

    /// <summary>
    /// Rice, red chillies and broccoli onto the fish in any order; each record names the topping just added and
    /// which one was there before it.
    /// </summary>
    private static readonly Ladder Combination = new(
        Add(ToppingOne, In(RawItemOnPlate), First, ToppingOne, [2], [3, 4]),
        Add(ToppingTwo, In(RawItemOnPlate), Second, ToppingTwo, [3], [2, 4]),
        Add(ToppingThree, In(RawItemOnPlate), Third, ToppingThree, [4], [2, 3]),
        Add(ToppingOne, Recorded(ToppingTwo), First, "ToppingOneAddOne", [2, 3], [4]),
        Add(ToppingOne, Recorded(ToppingThree), First, "ToppingOneAddTwo", [2, 4], [3]),
        Add(ToppingTwo, Recorded(ToppingOne), Second, "ToppingTwoAddOne", [2, 3], [4]),
        Add(ToppingTwo, Recorded(ToppingThree), Second, "ToppingTwoAddTwo", [3, 4], [2]),
        Add(ToppingThree, Recorded(ToppingOne), Second, "ToppingThreeAddOne", [2, 4], [3]),
        Add(ToppingThree, Recorded(ToppingTwo), Second, "ToppingThreeAddTwo", [3, 4], [2]),
        Add(ToppingOne, Either("ToppingThreeAddTwo", "ToppingTwoAddTwo"), First, ToppingOneFinal, [2, 3, 4], []),
        Add(ToppingTwo, Either("ToppingThreeAddOne", "ToppingOneAddTwo"), First, ToppingTwoFinal, [2, 3, 4], []),
        Add(ToppingThree, Either("ToppingTwoAddOne", "ToppingOneAddOne"), First, ToppingThreeFinal, [2, 3, 4], [])
    );

    private static Rung Add(
        string topping,
        Func<Animator, bool> takes,
        ToppingSound sound,
        string records,
        int[] shows,
        int[] hides
    ) =>
        new(topping, takes, topping, sound)
        {
            Records = records,
            Shows = [1, .. shows],
            Hides = hides,
        };

    private static Func<Animator, bool> Either(string one, string other) =>
        plate => Recorded(one)(plate) || Recorded(other)(plate);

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
                PlayItemClickEffect();
                Line.ItemOnFryer(Node);
                Tap();
                return;
            case "Fryer1" or "Fryer2" or "Fryer3":
                PlayItemClickEffect();
                Itemonplate(Idle, isDisable: false);
                return;
            case "Cucumber_Storage":
                PlayItemClickEffect();
                AddStartTopings(ToppingOne);
                return;
            case "Red_Sauce_Storage":
                PlayItemClickEffect();
                AddStartTopings(ToppingTwo);
                return;
            case "FishCuttur" or "RicePan" or "SoupPan":
                Tap();
                if (Machine.MachineAnim.IsIn(Idle))
                    Machine.SpawnTimer();
                return;
            case "FishplateBase":
                PlayItemClickEffect();
                FishPlate();
                return;
            case "RiceplateBase":
                PlayItemClickEffect();
                RiceOnlyTopping();
                return;
            case "RedChilli_Storage":
                PlayItemClickEffect();
                AddStartTopingsAdd(ToppingTwo);
                return;
            case "Brocoli_Storage":
                PlayItemClickEffect();
                AddStartTopingsAdd(ToppingThree);
                return;
        }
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
