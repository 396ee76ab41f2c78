using Brisketvale.Game.Core;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// A competition's group as it is saved, in JSON under the competition's key: the player at index 0, then the bots.
/// Its field names are the save's.
/// </summary>
public abstract class BotGroup<TUser>
    where TUser : class, IBotData
{
    /// <summary>Ticks of the game clock, as UTC, when the group was made; the bots' time counts from here.</summary>
    public long StartDate;

    /// <summary>Whom the group was made for: always the guest id.</summary>
    public string CurrentUserID = "";

    /// <summary>The group's pace range plus <see cref="BaseTime"/>: the player's own pace, as testers see it.</summary>
    public int PlayTimeAtStartTime;

    /// <summary>The player's typical seconds per level when the group was made.</summary>
    public int BaseTime;

    public TUser[]? eventGrpUsers;

    /// <summary>Seconds of the game clock since the group was made.</summary>
    public double SpentSeconds() =>
        (DateTime.SpecifyKind(GameUtilities.Now, DateTimeKind.Utc).Ticks - StartDate) / (double)TimeSpan.TicksPerSecond;
}
