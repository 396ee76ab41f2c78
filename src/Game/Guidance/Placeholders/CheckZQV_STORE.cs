namespace Brisketvale.Game;

/// <summary>Tells testers' devices from players'.</summary>
[Placeholder]
public static class CheckZQV_STORE
{
    public static bool IsTester() => false;
}
