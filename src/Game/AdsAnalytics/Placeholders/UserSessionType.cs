namespace Brisketvale.Game;

/// <summary>What the play counters count.</summary>
[Placeholder]
public enum UserSessionType
{
    FSCFailed,
}
