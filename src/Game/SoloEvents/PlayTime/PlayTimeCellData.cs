namespace Brisketvale.Game.SoloEvents;

/// <summary>What a cell of the milestone list is given: the milestone it shows.</summary>
public sealed record PlayTimeCellData(int index);
