namespace Brisketvale.Game;

/// <summary>
/// Where a feature asks for its tuning record: the one its kind's downloader holds, or nothing. It never fails, and
/// has no data of its own: a feature that gets nothing, or empty lists, runs on its built-in data.
/// </summary>
public static class ABTestingEventsHelper
{
    public static T? GetEventData<T>(EventCalenderName kind)
        where T : class => Ask(manager => manager.IsEventAssigned ? manager.GetEventData<T>(kind) : null);

    /// <param name="feature">Names the feature in the note of a record that cannot be read.</param>
    public static T? GetEventData<T>(ZQV_Events kind, string? feature = null)
        where T : class => Ask(manager => manager.IsOtherEventAssigned ? manager.GetEventData<T>(kind) : null, feature);

    private static T? Ask<T>(Func<ABTestingEventsManager, T?> lookup, string? feature = null)
        where T : class
    {
        try
        {
            return ABTestingEventsManager.instance.OrNull() is { } manager ? lookup(manager) : null;
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage(
                feature is null ? failure.Message : $"{feature} ABTesting Wrong Format: {failure.Message}"
            );
            return null;
        }
    }
}
