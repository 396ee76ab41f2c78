using Newtonsoft.Json;

namespace Brisketvale.Game.Competitions;

/// <summary>One participant of a Spring Season group: the player ("Guest") or a bot. Its field names are the save's.</summary>
public sealed class SpringSeasonUser : ProfiledBotUser
{
    public int SpringScore;

    /// <summary>The 1-based place after the last ranking; 0 without earned springs.</summary>
    public int Rank;
    public bool IsClaimed;

    /// <summary>A bot's seconds for each step of 10 springs; 0 for the player.</summary>
    public int LevelTime;

    /// <summary>The springs earned in this group, which rank it and show in the lists.</summary>
    [JsonIgnore]
    public int Earned => SpringScore - StartScore is var earned and >= 0 ? Math.Min(earned, SpringScore) : 0;

    protected override ref int Reached => ref SpringScore;

    protected override ref int Pace => ref LevelTime;
}

/// <summary>A Spring Season group: the player at index 0 and four bots, saved as JSON under "SpringDataKey".</summary>
public sealed class SpringSeasonUsersClass : BotGroup<SpringSeasonUser>;
