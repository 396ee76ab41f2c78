/*
 * Turns a tap on one of the truck's stations into a kitchen move: raw food onto a fryer, cooked
 * food onto a plate, or a topping onto a dish. Press picks the move by station name, and the
 * toppings go through a Ladder whose rungs test a plate before they change it. The plates carry
 * the progress between taps, since each rung leaves a record that later rungs can ask for. Bread
 * has to be laid before the prawns, because the two steps meet on the state named by WithBread.
 */
using static Brisketvale.Game.Kitchen.KitchenStates;
using static Brisketvale.Game.Kitchen.Rung;
using static Brisketvale.Game.Kitchen.ToppingSound;

namespace Brisketvale.Game.Kitchen;

/// <summary>
/// Grilled paneer with chutney and onion, prawns grilled onto flatbread laid out first, and cups of up to three fruits.
/// </summary>
public sealed class Truck27ClickScript : TruckClickScript
{
    /// <summary>
    /// BreadOnPlate plays and records this name and the prawn griller asks for it, so both have to
    /// keep using the same one.
    /// </summary>
    private const string WithBread = "BreadOnPlate";
    /// <summary>
    /// Matches a sauce tap to its rung in Wraps, so Press has to pass this same key.
    /// </summary>
    private const string RedSauce = "RedSauce";
    private const string WithLemonAndSauce = "ToppingTwoAddThree";

    /// <summary>
    /// A fruit rung hides the marks in this set that it doesn't show, so a mark missing here would
    /// never be hidden.
    /// </summary>
    private static readonly int[] FruitMarks = [1, 2, 3];

    /// <summary>Cabbage or lemon on the prawns, and the sauce only onto lemon.</summary>
    private static readonly Ladder Wraps = new(
        new Rung(ToppingOne, In(RawItemOnPlate), ToppingOne, ToppingSound.None) { Records = ToppingOne, Shows = [3] },
        new Rung(ToppingThree, In(RawItemOnPlate), ToppingThree, ToppingSound.None)
        {
            Records = ToppingThree,
            Shows = [5],
        },
        new Rung(RedSauce, In(ToppingThree), ToppingTwo, ToppingSound.None) { Records = WithLemonAndSauce, Shows = [4] }
    );

    /// <summary>
    /// Fruits one, two and three in any order. A cup's record names the fruits it holds, and each takes only a
    /// fruit that it lacks.
    /// </summary>
    private static readonly Ladder Fruits = new(
        Fruit(ToppingOne, In(Idle), ToppingOne, First, 1),
        Fruit(ToppingTwo, In(Idle), ToppingTwo, Second, 2),
        Fruit(ToppingThree, In(Idle), ToppingThree, Third, 3),
        Fruit(ToppingOne, After(ToppingTwo), "ToppingOneAddOne", First, 1, 2),
        Fruit(ToppingOne, After(ToppingThree), "ToppingOneAddTwo", First, 1, 3),
        Fruit(
            ToppingOne,
            After(WithLemonAndSauce, "ToppingThreeAddTwo", "ToppingTwoAddTwo"),
            ToppingOneFinal,
            First,
            FruitMarks
        ),
        Fruit(ToppingTwo, After(ToppingOne), "ToppingTwoAddOne", Second, 1, 2),
        Fruit(ToppingTwo, After(ToppingThree), "ToppingTwoAddTwo", Second, 2, 3),
        Fruit(
            ToppingTwo,
            After("ToppingThreeAddOne", "ToppingOneAddThree", "ToppingOneAddTwo"),
            ToppingTwoFinal,
            First,
            FruitMarks
        ),
        Fruit(ToppingThree, After(ToppingOne), "ToppingThreeAddOne", Second, 1, 3),
        Fruit(ToppingThree, After(ToppingTwo), "ToppingThreeAddTwo", Second, 2, 3),
        // A cup of fruits one and three already holds fruit three.
        Fruit(ToppingThree, After("ToppingTwoAddOne", "ToppingOneAddOne"), ToppingThreeFinal, First, FruitMarks)
    );

    /// <summary>
    /// No case returns early, so the click effect also follows a refused topping, whose false
    /// result is dropped here.
    /// </summary>
    protected override void Press(string station)
    {
        switch (station)
        {
            case "PaneerStorage" or "PrawnStorage":
                ItemOnLineFryer();
                break;
            case "Griller1":
                Tap();
                Itemonplate(Idle, isDisable: false);
                break;
            case "PrawnGriller":
                // The bread already shows mark 1 of the plate, so the prawns take mark 2 beside
                // it.
                ItemOnPlate(WithBread, mark: 2);
                break;
            case "BreadStorage":
                BreadOnPlate(WithBread);
                break;
            case "CabbageStorage":
                // Cabbage sends ToppingOne just as the green chutney does; the ladder passed with
                // it decides which plates qualify and what is recorded.
                AddTopping(Line, Wraps, ToppingOne);
                break;
            case "LemonStorage":
                AddTopping(Line, Wraps, ToppingThree);
                break;
            case "SauceStorage":
                AddTopping(Line, Wraps, RedSauce);
                break;
            case "GreenChataniStorage":
                AddStartTopings(ToppingOne);
                break;
            case "OnionStorage":
                AddStartTopings(ToppingTwo);
                break;
            case "DragonFriut":
                OnlyTopingsAdd(ToppingOne);
                break;
            case "WaterMalon":
                OnlyTopingsAdd(ToppingTwo);
                break;
            case "StarStall":
                OnlyTopingsAdd(ToppingThree);
                break;
        }
        PlayItemClickEffect();
    }

    /// <summary>
    /// Tests the record, which tells cups apart by the order of their fruits. Fruit two then three
    /// leaves "ToppingThreeAddTwo", which only the rung for fruit one accepts, and that ends in
    /// ToppingOneFinal. An idle plate is turned down whatever its record says, and a plate without
    /// a servable matches nothing.
    /// </summary>
    private static Func<Animator, bool> After(params string[] plateStates) =>
        plate => !plate.IsIn(Idle) && plateStates.Contains(plate.Servable?.platting.PlateState);

    /// <summary>
    /// Derives the hidden marks from the shown ones, so a cup never displays a fruit left from
    /// before: showing 1 and 3 hides 2, and showing all three hides none.
    /// </summary>
    private static Rung Fruit(
        string fruit,
        Func<Animator, bool> takes,
        string records,
        ToppingSound sound,
        params int[] shows
    ) =>
        new(fruit, takes, fruit, sound)
        {
            Records = records,
            Shows = shows,
            Hides = [.. FruitMarks.Except(shows)],
        };

    private bool AddStartTopings(string toppingType) => AddTopping(Line, Ladder.EitherOrderSecondFinish, toppingType);

    /// <summary>
    /// Cups stand on Stand, not on Line, so fruit taps never reach the paneer or prawn plates.
    /// </summary>
    private bool OnlyTopingsAdd(string toppingType) => AddTopping(Stand, Fruits, toppingType);

    /// <summary>Bread alone is no dish, so the plate keeps its name until the prawns go on.</summary>
    private bool BreadOnPlate(string toppingType)
    {
        // Takes the first plate in array order that is idle and not in flight.
        if (Array.Find(Line.Plates, plate => plate.IsIn(Idle) && !plate.IsFlying) is not { } plate)
        {
            RunningLevel.Refuse(Node);
            return false;
        }
        // The only caller passes WithBread, which isn't ToppingOne, so laying bread plays the
        // second topping sound.
        PlateGroup.PlaySound(toppingType == ToppingOne ? Line.Topping1SoundTypes : Line.Topping2SoundTypes);
        plate.Record(toppingType, shows: [1]);
        // Takes the plate out of Idle, so the next bread tap looks for another plate.
        plate.Play(toppingType);
        return true;
    }
}
