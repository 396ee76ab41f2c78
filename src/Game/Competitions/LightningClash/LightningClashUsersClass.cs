using Newtonsoft.Json;

namespace Brisketvale.Game.Competitions;

/// <summary>A duel, saved as its JSON text under "LightningClashDataKey": the player against one bot.</summary>
public sealed class LightningClashUsersClass
{
    /// <summary>The game clock's ticks when the duel was made; the bot's points count from here.</summary>
    public long StartDate;

    /// <summary>The ticks of the duel's end; 0 while no duel runs.</summary>
    public long End30MinTime;

    public int TotalMinutes;

    /// <summary>False in every duel the game makes: a won duel is closed by clearing its end instead.</summary>
    public bool IsClaimed;

    public LightningClashUser CurrentUser = new();
    public LightningClashUser OpponentUser = new();

    /// <summary>The bot's drawn pace range plus the base time, in seconds; testers see it.</summary>
    public int PlayTimeAtStartTime;

    public int BaseTime;

    /// <summary>A duel runs, or has run, to an end.</summary>
    [JsonIgnore]
    public bool HasEnd => End30MinTime != 0;
}
