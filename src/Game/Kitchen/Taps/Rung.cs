using Brisketvale.Game.UI;

namespace Brisketvale.Game.Kitchen;

public enum ToppingSound
{
    None,
    First,
    Second,
    Third,
    Extra,
}

/// <summary>One row of a <see cref="Ladder"/>: which plates take a topping, and what becomes of them.</summary>
/// <param name="Topping">Null takes any topping.</param>
/// <param name="Plays">The plate's next state; null plays the topping's own name.</param>
public sealed record Rung(string? Topping, Func<Animator, bool> Takes, string? Plays, ToppingSound Sound)
{
    /// <summary>The assembly state to note on the plate, with the food marks that it sets and clears.</summary>
    public string? Records { get; init; }

    public int[] Shows { get; init; } = [];
    public int[] Hides { get; init; } = [];

    /// <summary>A plate whose animator is in the state.</summary>
    public static Func<Animator, bool> In(string state) => plate => plate.IsIn(state);

    /// <summary>A plate that shows the food mark.</summary>
    public static Func<Animator, bool> Showing(int mark) => plate => plate.Food(mark) is { Active: true };

    public static Func<Animator, bool> Lacking(int mark) => plate => plate.Food(mark) is not { Active: true };

    /// <summary>A topping that any plate but an empty one may take, if it fits; it notes itself and shows its mark.</summary>
    /// <param name="records">The assembly state to note, if not the topping's own name.</param>
    public static Rung OnTop(
        string topping,
        Func<Animator, bool> takes,
        int mark,
        ToppingSound sound,
        string? records = null
    ) =>
        new(topping, plate => !plate.IsIn(KitchenStates.Idle) && takes(plate), topping, sound)
        {
            Records = records ?? topping,
            Shows = [mark],
        };

    /// <summary>A plate on which the assembly state was noted.</summary>
    public static Func<Animator, bool> Recorded(string plateState) =>
        plate => plate.Servable?.platting.PlateState == plateState;

    /// <summary>A plate on which one of these assembly states was noted.</summary>
    public static Func<Animator, bool> Recorded(params string[] plateStates) =>
        plate => plateStates.Contains(plate.Servable?.platting.PlateState);

    /// <summary>A topping that plays its own state, and notes the plate's new assembly state with its food marks.</summary>
    public static Rung Noting(
        string topping,
        Func<Animator, bool> takes,
        ToppingSound sound,
        string records,
        int[] shows,
        params int[] hides
    ) =>
        new(topping, takes, topping, sound)
        {
            Records = records,
            Shows = shows,
            Hides = hides,
        };

    public void Apply(PlateGroup group, Animator plate, string topping, string foodId)
    {
        PlateGroup.PlaySound(
            Sound switch
            {
                ToppingSound.First => group.Topping1SoundTypes,
                ToppingSound.Second => group.Topping2SoundTypes,
                ToppingSound.Third => group.Topping3SoundTypes,
                ToppingSound.Extra => [AudioClipType.ExtraItemAdd],
                _ => [],
            }
        );
        plate.Play(Plays ?? topping);
        plate.AddIngredients(foodId);
        if (Records is not null)
            plate.Record(Records, Shows, Hides);
    }
}
