namespace Brisketvale.Game.UI;

/// <summary>
/// Marks what lies over the game on testers' devices alone, as their log and panel: what keeps clear of the screen's
/// controls, as the help board, keeps no room for it.
/// </summary>
public sealed class TestersOnly : Component;
