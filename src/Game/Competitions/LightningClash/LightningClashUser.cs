namespace Brisketvale.Game.Competitions;

/// <summary>One side of a duel: the player under "Guest", or the bot. Its field names are the saved duel's.</summary>
public sealed class LightningClashUser : BotUser
{
    /// <summary>The points reached; the duel counts those above <see cref="CompetitionUser.StartScore"/>.</summary>
    public int ReachScore;

    /// <summary>Always 0: a duel has no places.</summary>
    public int Rank;

    /// <summary>The bot's seconds per point; 0 for the player.</summary>
    public int LevelTime;

    protected override ref int Reached => ref ReachScore;

    protected override ref int Pace => ref LevelTime;

    /// <summary>The points won in this duel; never below 0.</summary>
    public int Gain() => Math.Max(0, ReachScore - StartScore);
}
