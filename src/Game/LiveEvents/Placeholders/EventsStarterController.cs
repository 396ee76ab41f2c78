namespace Brisketvale.Game;

/// <summary>Starts live events and tells them what the player does.</summary>
[Placeholder]
public static class EventsStarterController
{
    public static void RaiseOnGameEventTargetRaise(EventGoalTarget goal, int amount) { }
}
