using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The draw of a wheel: a walk from the last slot down to slot 0 that accepts each slot it visits with the chance
/// (weight + 1) / 100, and walks again when none took. The jackpot, slot 0, is drawn by the same rule, last.
/// </summary>
public static class SpinWheelOdds
{
    /// <summary>The chance that one visit accepts a slot of this weight.</summary>
    public static double Accept(int weight) => Math.Clamp((weight + 1) / 100.0, 0, 1);

    /// <summary>The slot index that a spin lands on.</summary>
    public static int Draw(IReadOnlyList<int> weights)
    {
        if (weights.Count == 0)
            throw new InvalidOperationException("A wheel without slots cannot be spun.");
        while (true)
            for (var slot = weights.Count - 1; slot >= 0; slot--)
                if (Dice.Range(0, 100) <= weights[slot])
                    return slot;
    }

    /// <summary>Each slot's true chance to be drawn, the passes of the walk included; they add up to 1.</summary>
    public static double[] Chances(IReadOnlyList<int> weights)
    {
        var chances = new double[weights.Count];
        var missed = 1.0;
        for (var slot = weights.Count - 1; slot >= 0; slot--)
        {
            chances[slot] = missed * Accept(weights[slot]);
            missed *= 1 - Accept(weights[slot]);
        }
        var taken = 1 - missed;
        return [.. chances.Select(chance => chance / taken)];
    }

    /// <summary>A chance as the odds panel prints it: a percentage with two decimals at most.</summary>
    public static string Percent(double chance) => Numbers.Percent(Math.Round(chance * 100, 2));
}
