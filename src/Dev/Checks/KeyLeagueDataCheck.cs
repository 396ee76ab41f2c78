namespace Brisketvale.Dev;

/// <summary>Key League's reward places keep their rules.</summary>
public sealed class KeyLeagueDataCheck() : LoadsCheck(() => KeyLeagueRewards.Load());
