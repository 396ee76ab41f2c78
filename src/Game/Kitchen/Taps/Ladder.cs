using static Brisketvale.Game.KitchenStates;
using static Brisketvale.Game.Rung;
using static Brisketvale.Game.ToppingSound;

namespace Brisketvale.Game;

/// <summary>The rules by which toppings go onto plates. The first plate that fits any rung takes the topping.</summary>
[Copy(CopyAs.Shared)]
public sealed class Ladder(params Rung[] rungs)
{
    private const string Final = "Final";

    /// <summary>Two toppings in either order on a line's plates, told by their animators.</summary>
    public static readonly Ladder OnLine = new(ByState(RawItemOnPlate));

    /// <summary>The same on a machine's plates.</summary>
    public static readonly Ladder OnMachine = new(ByState(ItemInPlate)) { SkipsFlying = false };

    /// <summary>Two toppings in either order, told by the plate's record.</summary>
    public static readonly Ladder EitherOrder = new(ByRecord());

    /// <summary><see cref="EitherOrder"/>, where topping one, put onto topping two, sounds as topping two does.</summary>
    public static readonly Ladder EitherOrderSecondFinish = new([
        .. ByRecord().Select(rung => rung.Records == ToppingOneFinal ? rung with { Sound = Second } : rung),
    ]);

    /// <summary>
    /// <see cref="EitherOrder"/>, and any other topping alone on the plain item, which plays the topping's own name.
    /// </summary>
    public static readonly Ladder Common = new([.. ByRecord(), new(null, In(RawItemOnPlate), null, ToppingSound.None)]);

    /// <summary>Topping one on the plain item, then topping two onto it; a plain plate passes topping two on.</summary>
    public static readonly Ladder InOrder = new(
        new(ToppingOne, In(RawItemOnPlate), ToppingOne, First)
        {
            Records = ToppingOne,
            Shows = [2],
            Hides = [3],
        },
        new(ToppingTwo, Recorded(ToppingOne), ToppingTwo, Second) { Records = ToppingTwoFinal, Shows = [2, 3] }
    );

    /// <summary>One of two toppings, each with a final topping of its own.</summary>
    public static readonly Ladder Special = new(
        new(ToppingOne, In(RawItemOnPlate), ToppingOne, First),
        new(ToppingTwo, In(RawItemOnPlate), ToppingTwo, Second),
        new(ToppingOneFinal, In(ToppingOne), ToppingOneFinal, Extra),
        new(ToppingTwoFinal, In(ToppingTwo), ToppingTwoFinal, Extra)
    )
    {
        SkipsFlying = false,
    };

    /// <summary>Passes over a plate whose dish is on its way to a customer.</summary>
    public bool SkipsFlying { get; init; } = true;

    /// <summary>
    /// The rungs of <see cref="EitherOrder"/>, from any plain state, with any pair of food marks and any pair of
    /// toppings, whose final records are their names with "Final".
    /// </summary>
    public static Rung[] ByRecord(
        string plain = RawItemOnPlate,
        int one = 2,
        int two = 3,
        string first = ToppingOne,
        string second = ToppingTwo
    ) =>
        [
            new(first, In(plain), first, First)
            {
                Records = first,
                Shows = [one],
                Hides = [two],
            },
            new(second, In(plain), second, Second)
            {
                Records = second,
                Shows = [two],
                Hides = [one],
            },
            new(first, Recorded(second), first, First) { Records = first + Final, Shows = [one, two] },
            new(second, Recorded(first), second, Second) { Records = second + Final, Shows = [one, two] },
        ];

    /// <summary>Tops a plate of the group and answers it; null when none fits.</summary>
    public Animator? Climb(PlateGroup group, string topping, string foodId)
    {
        foreach (var plate in group.Plates.Where(plate => plate.Node.IsShown && !(SkipsFlying && plate.IsFlying)))
            if (Array.Find(rungs, rung => (rung.Topping ?? topping) == topping && rung.Takes(plate)) is { } fitting)
            {
                fitting.Apply(group, plate, topping, foodId);
                return plate;
            }
        return null;
    }

    private static Rung[] ByState(string plain) =>
        [
            new(ToppingOne, In(plain), ToppingOne, First),
            new(null, In(plain), null, Second),
            new(ToppingOne, In(ToppingTwo), ToppingOneFinal, First),
            new(ToppingTwo, In(ToppingOne), ToppingTwoFinal, Second),
        ];
}
