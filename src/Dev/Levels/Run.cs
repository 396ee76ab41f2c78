namespace Brisketvale.Dev;

/// <summary>What the solver did on one sub-level.</summary>
/// <param name="Gains">Each rise of the level's score: its second of game time, and the score after it.</param>
/// <param name="SecondsLeft">On the clock of a timed level, at the end.</param>
public sealed record Run(
    bool IsWon,
    string Report,
    bool IsRuleBroken,
    (float Second, int Score)[] Gains,
    int SecondsLeft
)
{
    public int Score => Gains.Length > 0 ? Gains[^1].Score : 0;

    /// <summary>The share of a timed level's clock that was left, in percent, as the solve command reports it.</summary>
    public int TimeLeft(Draft draft) => SecondsLeft * 100 / Math.Max(1, draft.LimitValue);
}
