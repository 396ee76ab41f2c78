namespace Brisketvale.Game;

/// <summary>Reports the progress of a session and of a day.</summary>
[Placeholder]
public static class UserSessionProgress
{
    public static void WritePerSessionData() { }

    public static void WritePerDayData() { }

    public static void Increase(UserSessionType type) { }
}
