using Brisketvale.Game.UI;
using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>Ribs and ravioli, each with two toppings that go on in one order only, and a strawberry oven.</summary>
public sealed class Truck9ClickScriot : TruckClickScript
{
    protected override void Press(string station)
    {
        switch (station)
        {
            case "MeatStorage" or "RavioliStorage":
                ItemOnFryer();
                break;
            case "Griller1" or "Griller2" or "Griller3" or "Pan1" or "Pan2" or "Pan3":
                Itemonplate(Idle, isDisable: true);
                break;
            case "strawberryOven1":
                autoItemCall();
                return;
            case "GreenChutneyTopping" or "BeenStorage":
                AddTopping(Line, Ladder.InOrder, ToppingOne);
                break;
            case "RedChutneyTopping" or "BreadStorage":
                AddTopping(Line, Ladder.InOrder, ToppingTwo);
                break;
            default:
                return;
        }
        PlayItemClickEffect();
    }

    // The oven's door sounds at every tap, and a busy oven says nothing else.
    private void autoItemCall()
    {
        SoundManager.Play(AudioClipType.OvenDoorOpenClose_Newyork);
        if (Machine.MachineAnim.IsIn(Idle))
            Machine.SpawnTimer();
    }
}
