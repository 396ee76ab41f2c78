namespace Brisketvale.Game;

/// <summary>One tutorial.</summary>
[Placeholder]
public sealed class Tutorial : Component { }
