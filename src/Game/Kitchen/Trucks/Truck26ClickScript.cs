using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// Sardines from the plancha with rice and romesco, cocas from the oven with a soda, skewers that go onto bread,
/// and grilled corn. Quick taps are counted by the truck's own rule.
/// </summary>
public sealed class Truck26ClickScript : TruckClickScript
{
    // 0.25 s is too tight for a mouse.
    protected override float? mouseTimerLimit => 0.4f;

    protected override void Press(string station)
    {
        switch (station)
        {
            case "PizzaStorage" or "FishStorage":
                Line.ItemOnFryer(Node);
                break;
            case "PizzaOven-1"
            or "PizzaOven-2"
            or "PizzaOven-3"
            or "FishGriller-1"
            or "FishGriller-2"
            or "FishGriller-3":
                Itemonplate(Idle, isDisable: false);
                break;
            case "RiceStorage" or "SodaStorage":
                AddStartTopings(ToppingOne);
                break;
            case "ChutneyStorage":
                AddStartTopings(ToppingTwo);
                break;
            case "BreadStorage":
                Machine.AddStartTopings(ToppingOne, MyItem, Node);
                break;
            case "MeatVeggieStorage":
                AutoMakerCall();
                break;
            case "CornGiller":
                AutoMakerCall();
                return;
            default:
                return;
        }
        PlayItemClickEffect();
    }

    private bool AddStartTopings(string toppingType) => AddTopping(Line, Ladder.EitherOrderSecondFinish, toppingType);

    /// <summary>A busy machine only taps.</summary>
    private void AutoMakerCall()
    {
        Tap();
        if (Machine.MachineAnim.IsIn(Idle))
            Machine.SpawnTimer();
    }
}
