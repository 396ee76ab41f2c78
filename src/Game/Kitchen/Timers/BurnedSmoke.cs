namespace Brisketvale.Game.Kitchen;

/// <summary>Marks the smoke over burnt food, so that a station can find and hide it.</summary>
public sealed class BurnedSmoke : Component;
