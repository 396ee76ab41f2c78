namespace Brisketvale.Game.Content;

/// <summary>The designer's grade of a level.</summary>
public enum DifficultyType
{
    Easy,
    Medium,
    Hard,
    Entertainment,
    SuperHard,
}
