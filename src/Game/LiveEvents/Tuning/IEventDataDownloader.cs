namespace Brisketvale.Game.LiveEvents;

/// <summary>What the tuning lookup asks of a kind's data downloader: which member it is, and its record.</summary>
public interface IEventDataDownloader
{
    /// <summary>The member's name, as the lookup's table names it, such as "WeeklyHuntDataDownloader".</summary>
    string Member { get; }

    object? _Data { get; }
}
