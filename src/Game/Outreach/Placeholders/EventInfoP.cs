namespace Brisketvale.Game;

/// <summary>What the inbox shows of a live event.</summary>
[Placeholder]
public sealed class EventInfoP;
