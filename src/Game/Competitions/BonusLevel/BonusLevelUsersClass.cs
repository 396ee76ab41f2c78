namespace Brisketvale.Game.Competitions;

/// <summary>
/// A Bonus Level group, saved as JSON under "BonusLevelDataKey": the player, then nine bots. It belongs to the signed-in
/// account it names.
/// </summary>
public sealed class BonusLevelUsersClass : BotGroup<BonusLevelUser>;
