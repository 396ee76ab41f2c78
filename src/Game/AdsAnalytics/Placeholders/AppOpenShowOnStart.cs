namespace Brisketvale.Game;

/// <summary>Gives the start-up's app-open ad its turn.</summary>
[Placeholder]
public sealed class AppOpenShowOnStart : Component
{
    public static AppOpenShowOnStart? Instance => null;

    public bool waitForAppOpen => false;
}
