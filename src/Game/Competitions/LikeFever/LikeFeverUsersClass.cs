namespace Brisketvale.Game.Competitions;

/// <summary>A Like Fever group as it is saved: the player first, then four bots.</summary>
public sealed class LikeFeverUsersClass : BotGroup<LikeFeverUser>
{
    /// <summary>The group's size: a saved group of any other is never ranked, saved or shown.</summary>
    public const int Size = 5;

    /// <summary>The group can be ranked, saved and shown: it holds exactly <see cref="Size"/> participants.</summary>
    public bool CheckIsNotNull() => eventGrpUsers is { Length: Size };
}
