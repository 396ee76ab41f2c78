namespace Brisketvale.Dev;

/// <summary>The duel's length and win rewards keep their rules.</summary>
public sealed class LightningClashDataCheck() : LoadsCheck(() => LightningClash_Scriptable.Load());
