using Brisketvale.Game.Core;

namespace Brisketvale.Game.LiveEvents;

/// <summary>
/// Where a feature asks for its tuning record: the one its kind's downloader holds, or nothing. It never fails, and
/// has no data of its own: a feature that gets nothing, or empty lists, runs on its built-in data.
/// </summary>
public static class ABTestingEventsHelper
{
    /// <param name="failureNote">Heads the note of a record that cannot be read.</param>
    public static T? GetEventData<T>(EventCalenderName kind, string failureNote = "")
        where T : class => Ask(manager => manager.IsEventAssigned ? manager.GetEventData<T>(kind) : null, failureNote);

    /// <inheritdoc cref="GetEventData{T}(EventCalenderName, string)"/>
    public static T? GetEventData<T>(ZQV_Events kind, string failureNote = "")
        where T : class =>
        Ask(manager => manager.IsOtherEventAssigned ? manager.GetEventData<T>(kind) : null, failureNote);

    private static T? Ask<T>(Func<ABTestingEventsManager, T?> lookup, string failureNote)
        where T : class
    {
        try
        {
            return ABTestingEventsManager.instance.OrNull() is { } manager ? lookup(manager) : null;
        }
        catch (Exception failure)
        {
            DebugClass.DebugErrorMessage(failureNote + failure.Message);
            return null;
        }
    }
}
