namespace Brisketvale.Game;

/// <summary>The kinds of cell a dice roll can aim at.</summary>
[Placeholder]
public enum DiceEventProbType
{
    BlankSpace,
    CoinPlace,
    NormalBoosterPlace,
    GemPlace,
    MystryBoxPlace,
    KeyPlace,
}
