using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// Tacos that may take grilled nopales, and steak and onions that takes mole and then one of two toppings, each of
/// which gives the plate a fixed dish code. Churros, nieve and its strawberry cream come from machines.
/// </summary>
public sealed class Truck22ClickScript : TruckClickScript
{
    private const string SalsaMachaDish = "506";
    private const string SoyChorizoDish = "505";
    private const float PlateAnimationSeconds = 1;

    /// <summary>A plate click animation is running.</summary>
    public bool IsAnimated { get; private set; }

    /// <summary>Lets a plate bounce once a second at most.</summary>
    public void fishPlate() => StartRoutine(MeatMainPlateAnim());

    protected override void Press(string station)
    {
        switch (station)
        {
            case "TacosStorage":
                ItemOnFryer();
                break;
            case "TacosPan1" or "TacosPan2" or "TacosPan3":
                TacosPlate();
                return;
            case "OnianPan1":
                OninaCall();
                break;
            case "GravyPan1":
                GravyPan();
                break;
            case "VeggiePlate1" or "VeggiePlate2" or "VeggiePlate3":
                VeggiesOnPlate();
                break;
            case "VeggieeGriller1" or "DonutFryer1" or "Ice_CreamMachine":
                AutoMakerCall();
                return;
            case "StwaberryCream":
                StrawberryCream();
                return;
            case "BrownChutny":
                Toppings(ToppingTwo, SalsaMachaDish);
                break;
            case "SoyaTopping":
                Toppings(ToppingThree, SoyChorizoDish);
                break;
            default:
                return;
        }
        PlayItemClickEffect();
    }

    /// <summary>A busy machine says nothing.</summary>
    private void AutoMakerCall()
    {
        Tap();
        if (AutoMachineScript is { } machine && machine.MachineAnim.IsIn(Idle))
            machine.SpawnTimer();
    }

    /// <summary>The pan is loaded when empty, else its food goes onto an empty plate.</summary>
    private void OninaCall()
    {
        if (Node.Require<Animator>().IsIn(Idle))
            Line.ItemOnFryer(Node);
        else
            OnianItemOnPlateCall();
    }

    /// <summary>The pot is loaded when empty, else its mole goes onto a plate of plain food.</summary>
    private void GravyPan()
    {
        if (Node.Require<Animator>().IsIn(Idle))
            Line.ItemOnFryer(Node);
        else
            GravyOnPlate();
    }

    private void OnianItemOnPlateCall() => PanOnPlate(plate => plate.IsIn(Idle) ? RawItemOnPlate : null, shakes: false);

    private void GravyOnPlate() => PanOnPlate(plate => plate.IsIn(RawItemOnPlate) ? ToppingOne : null, shakes: true);

    /// <summary>A taco goes onto an empty plate, or under the toppings that wait for it.</summary>
    private void TacosPlate() =>
        PanOnPlate(
            plate =>
                plate.IsIn(Idle) ? RawItemOnPlate
                : plate.IsIn(ToppingTwo) ? ToppingOne
                : null,
            shakes: true
        );

    /// <summary>
    /// Moves the tapped tool's food onto the first plate to which <paramref name="next"/> gives a state. Food that is
    /// not ready, or that no plate takes, is refused; a tool with nothing on it is left alone.
    /// </summary>
    private void PanOnPlate(Func<Animator, string?> next, bool shakes)
    {
        Tap();
        var isReady = Line.IsWorkingOn(Node);
        if (Line.TempFryer?.Below<CookTimerScript>() is null)
            return;
        var plate = isReady ? Array.Find(Line.Plates, plate => next(plate) is not null) : null;
        if (plate is not null)
        {
            var state = next(plate)!;
            NonAutoItemScript.Empty(Node);
            Line.PutOn(plate, state);
            return;
        }
        if (shakes)
            Node.Parent?.Get<Animator>()?.Play(Clicked, 0);
        WrongTap();
    }

    /// <summary>Any tray of the griller gives its first grilled nopales to the first plain taco.</summary>
    private void VeggiesOnPlate()
    {
        if (AutoMachineScript is not { } machine || Line.PlateIn(RawItemOnPlate) is not { } plate)
        {
            WrongTap();
            return;
        }
        if (machine.PlateIn(ItemInPlate) is not { } tray)
            return;
        tray.Play(Idle);
        plate.Play(ToppingOne);
        plate.AddIngredients(MyItem.FoodID);
    }

    /// <summary>The bottle squeezes harder once it is upgraded.</summary>
    private void StrawberryCream()
    {
        var click = MyItem.currentStatus switch
        {
            0 => "ClickAnimation1",
            1 or 2 => "ClickAnimation2",
            _ => null,
        };
        if (click is not null)
            CommanClickAnim?.Play(click, 0);
        Machine.AddStartTopings(ToppingOne, MyItem, Node);
    }

    /// <summary>Tops the first plate that has mole with a topping that names the dish outright.</summary>
    private void Toppings(string toppingType, string dishCode)
    {
        if (Line.PlateIn(ToppingOne) is not { } plate)
        {
            RunningLevel.Refuse(Node);
            return;
        }
        PlateGroup.PlaySound(Line.Topping2SoundTypes);
        plate.Play(toppingType);
        plate.Node.Name = dishCode;
    }

    private IEnumerator<Wait> MeatMainPlateAnim()
    {
        if (IsAnimated || CommanClickAnim?.IsIn(Idle) != true)
            yield break;
        CommanClickAnim.Play(Clicked);
        IsAnimated = true;
        yield return Wait.Seconds(PlateAnimationSeconds);
        IsAnimated = false;
    }
}
