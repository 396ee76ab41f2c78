using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// Tikki burgers on a bun laid first, seekh kebabs and veggie skewers that take turns on one grill, and waffles.
/// </summary>
public sealed class Truck20ClickScript : TruckClickScript
{
    private const string BunOnPlate = "BunOnPlate";
    private const string RawItem1InPlate = "RawItem1InPlate";
    private const string RawItem2InPlate = "RawItem2InPlate";

    // The fillings go over the bun and the tikki, so they take the third and fourth food marks.
    private static readonly Ladder Toppings = new(Ladder.ByRecord(RawItemOnPlate, one: 3, two: 4));

    // The grillers' names say the opposite of what they cook: the meat cooks on the "VeggiesGriller" places.
    private NonAutoItemScript MeatScript => Group<NonAutoItemScript>("Meat");
    private NonAutoItemScript VeggiesScript => Group<NonAutoItemScript>("Veggies");

    protected override void Press(string station)
    {
        switch (station)
        {
            case "TikkiStorage":
                Line.ItemOnFryer(Node);
                break;
            case "TikkiFryer1" or "TikkiFryer2" or "TikkiFryer3":
                Itemonplate(BunOnPlate, isDisable: false, shows: [2]);
                break;
            case "BunStorage":
                BunOnPlateStep();
                break;
            case "CabbageStorage":
                AddTopping(Line, Toppings, ToppingOne);
                break;
            case "Tomato&Onion":
                AddTopping(Line, Toppings, ToppingTwo);
                break;
            case "MeatStorage":
                ItemOnFry(MeatScript, VeggiesScript);
                break;
            case "VeggieStorage":
                ItemOnFry(VeggiesScript, MeatScript);
                break;
            case "MeatGriller1" or "MeatGriller2" or "MeatGriller3" or "MeatGriller4":
                NonAutoPlates(VeggiesScript, isfish: true, iscrab: false);
                break;
            case "VeggiesGriller1" or "VeggiesGriller2" or "VeggiesGriller3" or "VeggiesGriller4":
                NonAutoPlates(MeatScript, isfish: false, iscrab: true);
                break;
            case "WaffaleMachine":
                Ica_CreamMakerCall();
                return;
            default:
                return;
        }
        PlayItemClickEffect();
    }

    /// <summary>A bun goes on the first empty plate; when there is none, nothing tells.</summary>
    private void BunOnPlateStep() => PreparePlate(BunOnPlate)?.Record(RawItemOnPlate, shows: [1]);

    /// <summary>Grilled food goes straight onto an empty plate of its own line, quietly.</summary>
    private void NonAutoPlates(NonAutoItemScript script, bool isfish, bool iscrab)
    {
        if (script.TakeOff(Node, Idle) is not { } plate)
            return;
        if (isfish)
            plate.Play(RawItem1InPlate);
        if (iscrab)
            plate.Play(RawItem2InPlate);
        plate.AddIngredients([.. script.RawItem.Select(item => item.FoodID)]);
    }

    /// <summary>The machine taps whether or not it can start.</summary>
    private void Ica_CreamMakerCall()
    {
        Tap();
        if (Machine.MachineAnim.IsIn(Idle))
            Machine.SpawnTimer();
    }
}
