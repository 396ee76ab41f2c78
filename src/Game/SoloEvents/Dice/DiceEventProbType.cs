namespace Brisketvale.Game.SoloEvents;

/// <summary>The kinds of cell a dice roll can aim at.</summary>
public enum DiceEventProbType
{
    /// <summary>A cell whose reward is taken.</summary>
    BlankSpace,
    CoinPlace,
    NormalBoosterPlace,
    GemPlace,
    MystryBoxPlace,
    KeyPlace,
}
