namespace Brisketvale.Game;

/// <summary>The spinner's wheels.</summary>
[Placeholder]
public enum ZQV_Spinner
{
    Free,
    Purchase,
    Booster,
    Diamond,
}
