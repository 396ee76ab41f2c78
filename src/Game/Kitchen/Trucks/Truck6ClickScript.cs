using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// Grilled trout and crispy rolls. Ovens roast tomatoes and a pan roasts green chiles, each taken from its tray
/// onto a roll.
/// </summary>
public sealed class Truck6ClickScript : TruckClickScript
{
    protected override void Press(string station)
    {
        switch (station)
        {
            case "CrispyrollStorage1" or "FishStorage1":
                ItemOnLineFryer();
                Tap();
                break;
            case "Owen1":
                TapForItemMaking();
                return;
            case "FryerPan":
                Tap();
                Machine.SpawnTimer();
                break;
            case "Fryer1" or "Fryer2" or "Fryer3" or "Griller1" or "Griller2" or "Griller3":
                Itemonplate();
                break;
            case "RiceTopping":
                AddStartTopings(ToppingOne);
                break;
            case "BrocoliTopping" or "CabbageToppingTwo":
                AddStartTopings(ToppingTwo);
                break;
            case "TomatoTopping":
                TikkiStorage();
                break;
            case "Plate2" or "Plate3":
                Topping();
                break;
            default:
                return;
        }
        PlayItemClickEffect();
    }

    private bool AddStartTopings(string toppingType) => AddTopping(Line, Ladder.EitherOrder, toppingType);

    // The oven's last full tray goes first.
    private void TikkiStorage()
    {
        if (Machine.Plates.LastOrDefault(tray => tray.IsIn(ItemInPlate)) is { } tray && AddStartTopings(ToppingOne))
            tray.Play(Idle);
    }

    // A tapped tray of the pan passes its own chiles on.
    private void Topping()
    {
        var tray = Node.Require<Animator>();
        if (tray.IsIn(ItemInPlate) && AddStartTopings(ToppingOne))
            tray.Play(Idle);
    }
}
