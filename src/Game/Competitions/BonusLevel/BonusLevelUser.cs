namespace Brisketvale.Game.Competitions;

/// <summary>A member of a Bonus Level group, as the group saves it; the field names are the save's.</summary>
public sealed class BonusLevelUser : BotUser
{
    /// <summary>The member's score in this group; every member starts at 1.</summary>
    public int RoundScore = 1;

    /// <summary>The player's reward of this group has been paid.</summary>
    public bool IsClaimed;

    /// <summary>A bot's seconds per round; 0 for a real player.</summary>
    public int LevelTime;

    protected override ref int Reached => ref RoundScore;

    protected override ref int Pace => ref LevelTime;

    /// <summary>A bot, paced by its seconds per round; not saved.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public bool IsBot => LevelTime >= 1;
}
