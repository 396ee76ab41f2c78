using Brisketvale.Game.UI;
using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// Grilled fish with onion and lemon; grilled chicken that takes rice from the cooker before cucumber and soy sauce;
/// key lime pie from the oven with strawberries and chocolate; and mango juice.
/// </summary>
public sealed class Truck16ClickScript : TruckClickScript
{
    private const string ShrimpOnPlate = "ShrimpOnPlate";
    private const string ChickenOnPlateState = "ChickenOnPlate";

    /// <summary>Cucumber and soy sauce go over the rice, so they take the third and fourth food marks.</summary>
    private static readonly Ladder OverRice = new(Ladder.ByRecord(one: 3, two: 4));

    /// <summary>The pies' toppings, told by their record once the first is on.</summary>
    private static readonly Ladder OnPie = new(Ladder.ByRecord(ItemInPlate)) { SkipsFlying = false };

    /// <summary>Moves cooked chicken onto an empty plate, as the grills would without noting it.</summary>
    public void ChickenOnPlate(Node itemReference, string checkAnimation)
    {
        if (Line.TakeOff(itemReference, checkAnimation) is { } plate)
            Line.PutOn(plate, ChickenOnPlateState);
    }

    protected override void Press(string station)
    {
        switch (station)
        {
            case "FishStorage" or "ChickenStorage" when NonAutoScript is null:
                WrongTap();
                break;
            case "FishStorage" or "ChickenStorage":
                ItemOnLineFryer();
                break;
            case "Griller1" or "Griller2" or "Griller3":
                Itemonplate(Idle, isDisable: true);
                break;
            case "ChickenGriller1" or "ChickenGriller2" or "ChickenGriller3":
                Itemonplate2();
                break;
            case "OnionTopping":
                AddStartTopingsFish(ToppingOne);
                break;
            case "LemonTopping":
                AddStartTopingsFish(ToppingTwo);
                break;
            case "cucumberTopping":
                AddStartTopings(ToppingOne);
                break;
            case "SoyaTopping":
                AddStartTopings(ToppingTwo);
                break;
            case "Plate1" or "Plate2" or "Plate3":
                AddSecondPhaseTopping();
                break;
            case "Berray Topping":
                AddStartTopingsAuto(ToppingOne);
                break;
            case "Choco Topping":
                AddStartTopingsAuto(ToppingTwo);
                break;
            case "Oven1" or "OvenHolder" or "DrinkJugHolder":
                AutoMachine_Maker();
                break;
        }
        PlayItemClickEffect();
    }

    private bool AddStartTopingsFish(string toppingType) => AddTopping(Line, Ladder.EitherOrder, toppingType);

    /// <summary>Cucumber and soy sauce, on chicken that has its rice.</summary>
    private bool AddStartTopings(string toppingType) => AddTopping(Line, OverRice, toppingType);

    private bool AddStartTopingsAuto(string toppingType) => AddTopping(Machine, OnPie, toppingType);

    /// <summary>Chicken goes to the customer without its plate, and waits there for its rice.</summary>
    private void Itemonplate2() => Itemonplate(Idle, isDisable: true, setState: ShrimpOnPlate);

    /// <summary>
    /// A tapped plate of the cooker sends the cooker's first full plate, not always its own, to the first chicken
    /// that waits for rice. With no chicken waiting nothing happens.
    /// </summary>
    private void AddSecondPhaseTopping()
    {
        if (
            Array.Find(Machine.Plates, plate => plate.Node.IsShown && plate.IsIn(ItemInPlate)) is not { } rice
            || Line.PlateIn(ShrimpOnPlate) is not { } chicken
        )
            return;
        SoundManager.Play(AudioClipType.ExtraItemAdd);
        chicken.Play(RawItemOnPlate);
        chicken.AddIngredients(MyItem.FoodID);
        chicken.Record(RawItemOnPlate, [2], 3, 4);
        rice.Play(Idle);
    }
}
