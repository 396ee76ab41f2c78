namespace Brisketvale.Game.Competitions;

/// <summary>A participant of a Key League group, as the group saves it; the field names are the save's.</summary>
public sealed class KeyLeagueUser : BotUser
{
    /// <summary>The keys reached; the league counts those above <see cref="CompetitionUser.StartScore"/>.</summary>
    public int KeyScore;

    /// <summary>The place after the last ranking, from 1.</summary>
    public int Rank;

    /// <summary>The player's reward of this group has been paid.</summary>
    public bool IsClaimed;

    /// <summary>A bot's seconds per key; 0 for the player.</summary>
    public int LevelTime;

    protected override ref int Reached => ref KeyScore;

    protected override ref int Pace => ref LevelTime;

    /// <summary>The keys won in this league; never below 0.</summary>
    public int LeagueScore() => Math.Max(KeyScore - StartScore, 0);
}
