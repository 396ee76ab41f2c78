namespace Brisketvale.Game.Competitions;

/// <summary>A Key League group, saved as JSON under "KeyLeagueDataKey": the player, then 9 to 18 bots or more.</summary>
public sealed class KeyLeagueUsersClass : BotGroup<KeyLeagueUser>;
