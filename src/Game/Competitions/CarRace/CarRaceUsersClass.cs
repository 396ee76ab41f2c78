namespace Brisketvale.Game.Competitions;

/// <summary>A Car Race's group, saved as its JSON text: the player at 0 and four bots.</summary>
public sealed class CarRaceUsersClass : BotGroup<CarRaceUser>
{
    public const int Size = 5;

    /// <summary>Only a group of exactly five racers is refreshed, placed, saved or shown.</summary>
    public bool IsUsable => eventGrpUsers is { Length: Size };
}
