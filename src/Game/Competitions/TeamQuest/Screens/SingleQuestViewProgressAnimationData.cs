namespace Brisketvale.Game.Competitions;

/// <summary>What one card's bar runs through: from its progress before the level to after it, out of the quest's target.</summary>
public sealed record SingleQuestViewProgressAnimationData(int startValue, int endValue, int totalScore);
