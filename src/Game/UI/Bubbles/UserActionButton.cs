namespace Brisketvale.Game.UI;

public enum UserPossibleAction
{
    block,
    kick,
    promote,
    demote,
    delete,
    usewildcard,
}

/// <summary>An action to offer on a player, and what choosing it does.</summary>
public sealed record UserActionButton(UserPossibleAction buttonType, Action buttonClickAction);
