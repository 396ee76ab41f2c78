namespace Brisketvale.Dev;

/// <summary>Car Race's three paid places keep their rules.</summary>
public sealed class CarRaceDataCheck() : LoadsCheck(() => CarRace_Scriptable.Load());
