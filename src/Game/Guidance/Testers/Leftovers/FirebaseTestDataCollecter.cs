namespace Brisketvale.Game.Guidance;

/// <summary>A data asset that holds nothing.</summary>
public sealed record FirebaseTestDataCollecter;
