namespace Brisketvale.Game.Competitions;

/// <summary>
/// A participant of a competition against bots: the player at index 0 of a group, or a bot. Each competition's record
/// implements it on fields of its own names, which its saved group keeps.
/// </summary>
public interface IBotData
{
    /// <summary>"Guest" for the player, nine digits for a bot.</summary>
    string UserID { get; set; }

    string DisplayName { get; set; }

    /// <summary>An index into the team module's avatar pictures.</summary>
    int Avtar { get; set; }

    /// <summary>An index into the team module's avatar frames.</summary>
    int Frame { get; set; }

    /// <summary>The score when the group was made.</summary>
    int StartScore { get; set; }

    /// <summary>The score reached, as last stored.</summary>
    int ReachScore { get; set; }

    /// <summary>A bot's seconds per point; 0 for the player, who is not paced.</summary>
    int LevelTime { get; set; }
}
