/*
 * Schedules nothing and answers no to both questions; instance is null, so callers must allow for
 * that.
 */
namespace Brisketvale.Game;

/// <summary>Schedules the local notifications.</summary>
[Placeholder]
public sealed class LocalNotificationManager : Component
{
    public static LocalNotificationManager? instance => null;

    public bool Has7ClaimAvailable() => false;

    public bool OpenNotificationAllowance() => false;

    public void TurnOnClick() { }
}
