using static Brisketvale.Game.KitchenStates;
using static Brisketvale.Game.Rung;
using static Brisketvale.Game.ToppingSound;

namespace Brisketvale.Game;

/// <summary>Ribs and ravioli, each with two toppings that go on in one order only, and a strawberry oven.</summary>
public sealed class Truck9ClickScriot : TruckClickScript
{
    private static readonly Ladder InOrder = new(
        new(ToppingOne, In(RawItemOnPlate), ToppingOne, First)
        {
            Records = ToppingOne,
            Shows = [2],
            Hides = [3],
        },
        new(ToppingTwo, Recorded(ToppingOne), ToppingTwo, Second) { Records = ToppingTwoFinal, Shows = [2, 3] }
    );

    protected override void Press(string station)
    {
        switch (station)
        {
            case "MeatStorage" or "RavioliStorage":
                PlayItemClickEffect();
                ItemOnFryer();
                break;
            case "Griller1" or "Griller2" or "Griller3" or "Pan1" or "Pan2" or "Pan3":
                Itemonplate(Idle, isDisable: true);
                PlayItemClickEffect();
                break;
            case "strawberryOven1":
                autoItemCall();
                break;
            case "GreenChutneyTopping" or "BeenStorage":
                PlayItemClickEffect();
                AddTopping(Line, InOrder, ToppingOne);
                break;
            case "RedChutneyTopping" or "BreadStorage":
                PlayItemClickEffect();
                AddTopping(Line, InOrder, ToppingTwo);
                break;
        }
    }

    // The oven's door sounds at every tap, and a busy oven says nothing else.
    private void autoItemCall()
    {
        SoundManager.Play(AudioClipType.OvenDoorOpenClose_Newyork);
        if (Machine.MachineAnim.IsIn(Idle))
            Machine.SpawnTimer();
    }
}
