namespace Brisketvale.Game.Competitions;

/// <summary>The team's stars that the main popup's bar and chests show.</summary>
public sealed record TeamQuestMainPopUpUIData(int totalScore);
