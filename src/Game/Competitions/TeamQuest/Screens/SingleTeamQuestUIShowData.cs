namespace Brisketvale.Game.Competitions;

/// <summary>What a quest card shows: whether the quest is closed to the player, his progress, and whether he holds it.</summary>
public sealed record SingleTeamQuestUIShowData(bool isQuestCompleted, int questProgress, bool isQuestActive);
