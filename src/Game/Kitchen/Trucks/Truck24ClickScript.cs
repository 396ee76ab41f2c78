using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>Cod cakes with fries and piri-piri, and rabanadas with ice cream and strawberries.</summary>
public sealed class Truck24ClickScript : TruckClickScript
{
    protected override void Press(string station)
    {
        switch (station)
        {
            case "TikkiStorage" or "BreadStorage":
                Line.ItemOnFryer(Node);
                break;
            case "TikkiPan-1" or "TikkiPan-2" or "TikkiPan-3" or "BreadPan-1" or "BreadPan-2" or "BreadPan-3":
                // The pan taps even when its food is not ready.
                Tap();
                Itemonplate(Idle, isDisable: false);
                break;
            case "Ice_CreamStorage" or "FriesStorage":
                AddTopping(Line, Ladder.EitherOrderSecondFinish, ToppingOne);
                break;
            case "ChutneyStorage" or "StrawberryStorage":
                AddTopping(Line, Ladder.EitherOrderSecondFinish, ToppingTwo);
                break;
            default:
                return;
        }
        PlayItemClickEffect();
    }
}
