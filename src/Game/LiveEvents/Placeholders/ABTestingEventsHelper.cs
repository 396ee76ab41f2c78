namespace Brisketvale.Game;

/// <summary>Hands out the tuning records of features.</summary>
[Placeholder]
public static class ABTestingEventsHelper
{
    public static T? GetEventData<T>(ZQV_Events kind)
        where T : class => null;
}
