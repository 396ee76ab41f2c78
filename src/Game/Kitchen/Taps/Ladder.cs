using static Brisketvale.Game.Kitchen.KitchenStates;
using static Brisketvale.Game.Kitchen.Rung;
using static Brisketvale.Game.Kitchen.ToppingSound;

namespace Brisketvale.Game.Kitchen;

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
    /// <param name="number">
    /// Ends every state and record, so that plates of one food take only its own toppings: "ToppingOne" on
    /// "RawItemOnPlate1" plays "ToppingOne1" and ends as "ToppingOneFinal1".
    /// </param>
    public static Rung[] ByRecord(
        string plain = RawItemOnPlate,
        int one = 2,
        int two = 3,
        string first = ToppingOne,
        string second = ToppingTwo,
        string number = ""
    ) =>
        [
            new(first, In(plain + number), first + number, First)
            {
                Records = first + number,
                Shows = [one],
                Hides = [two],
            },
            new(second, In(plain + number), second + number, Second)
            {
                Records = second + number,
                Shows = [two],
                Hides = [one],
            },
            new(first, Recorded(second + number), first + number, First)
            {
                Records = first + Final + number,
                Shows = [one, two],
            },
            new(second, Recorded(first + number), second + number, Second)
            {
                Records = second + Final + number,
                Shows = [one, two],
            },
        ];

    /// <summary>The rungs of <see cref="ByRecord"/> from any plain state, where both finishes sound as topping two does.</summary>
    public static Rung[] ByRecordSecondFinish(string plain) =>
        [.. ByRecord(plain).Select(rung => rung.Records == ToppingOneFinal ? rung with { Sound = Second } : rung)];

    /// <summary>
    /// Three toppings in any order onto their food marks of a bare plate. A plate of one notes the topping's name, a
    /// plate of two notes a name for the pair, and the third topping takes only the plates that hold the two others
    /// and notes its final name.
    /// </summary>
    /// <param name="toppings">By default toppings one, two and three.</param>
    /// <param name="marks">The toppings' food marks, in the same order; by default 2, 3 and 4.</param>
    /// <param name="pairs">
    /// The pairs' names: the first onto the second, the first onto the third, the second onto the first, the second
    /// onto the third, the third onto the first, the third onto the second. By default a topping with "AddOne" onto
    /// the first of the two others and "AddTwo" onto the second.
    /// </param>
    /// <param name="finals">The three finished plates' names, by the topping added last.</param>
    /// <param name="sound">
    /// What a topping sounds as, by its place among the three (1 to 3) and the number of toppings it makes; by
    /// default the first.
    /// </param>
    public static Rung[] AnyOfThree(
        Func<Animator, bool> bare,
        string[]? toppings = null,
        int[]? marks = null,
        string[]? pairs = null,
        string[]? finals = null,
        Func<int, int, ToppingSound>? sound = null
    )
    {
        string[] three = toppings ?? [ToppingOne, ToppingTwo, ToppingThree];
        int[] placed = marks ?? [2, 3, 4];
        pairs ??= [.. three.SelectMany(topping => new[] { topping + "AddOne", topping + "AddTwo" })];
        finals ??= [ToppingOneFinal, ToppingTwoFinal, ToppingThreeFinal];
        sound ??= (_, _) => First;
        int[][] others =
        [
            [1, 2],
            [0, 2],
            [0, 1],
        ];
        string Pair(int top, int under) => pairs[2 * top + Array.IndexOf(others[top], under)];
        int[] Marks(params int[] on) => [.. on.Order().Select(index => placed[index])];

        var rungs = new List<Rung>();
        for (var one = 0; one < 3; one++)
            rungs.Add(Noting(three[one], bare, sound(one + 1, 1), three[one], Marks(one), Marks(others[one])));
        for (var top = 0; top < 3; top++)
        {
            var (a, b) = (others[top][0], others[top][1]);
            var (topping, place) = (three[top], top + 1);
            rungs.Add(Noting(topping, Recorded(three[a]), sound(place, 2), Pair(top, a), Marks(top, a), Marks(b)));
            rungs.Add(Noting(topping, Recorded(three[b]), sound(place, 2), Pair(top, b), Marks(top, b), Marks(a)));
            rungs.Add(Noting(topping, Recorded(Pair(a, b), Pair(b, a)), sound(place, 3), finals[top], Marks(0, 1, 2)));
        }
        return [.. rungs];
    }

    /// <summary>
    /// The sounds of <see cref="AnyOfThree"/> where each topping alone sounds as its own, onto another the first
    /// topping sounds as the first and the others as the second, and the last as the first.
    /// </summary>
    public static ToppingSound StackSound(int place, int count) =>
        (place, count) switch
        {
            (2, 1) => Second,
            (3, 1) => Third,
            (2 or 3, 2) => Second,
            _ => First,
        };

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
