namespace Brisketvale.Game.Rewards;

/// <summary>How a bubble's plain text is set. Only the size takes effect.</summary>
public sealed class InfoMessageTheme
{
    public const int DefaultSize = 40;

    public Color textColor;
    public int textSize = DefaultSize;
    public bool isUseOutline;
    public Color outlineColor;
}
