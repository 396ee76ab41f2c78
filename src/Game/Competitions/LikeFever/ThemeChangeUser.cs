using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>The theme changers of one row, which take the player's look or the others' together.</summary>
public sealed record ThemeChangeUser(ThemeChanger[] ThemeChangeAr);
