namespace Brisketvale.Game;

/// <summary>How a season-pass step shows its rewards.</summary>
[Placeholder]
public enum SeasonPassRewardType
{
    SINGLE,
    DOUBLE,
    GIFTBOX,
}
