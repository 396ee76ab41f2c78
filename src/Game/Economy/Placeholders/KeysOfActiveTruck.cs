namespace Brisketvale.Game;

/// <summary>The keys of the current truck's levels.</summary>
[Placeholder]
public sealed class KeysOfActiveTruck;
