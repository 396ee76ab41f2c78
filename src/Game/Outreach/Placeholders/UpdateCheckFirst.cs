/*
 * Reports no update and gives up its queue turn at once.
 */
namespace Brisketvale.Game;

/// <summary>Tells of a newer version.</summary>
[Placeholder]
public sealed class UpdateCheckFirst : Component, IBasePanelOpenConditionInterface
{
    public static UpdateCheckFirst? instance => null;

    /// <summary>
    /// As an iterator it calls isAvailable only once the routine is advanced.
    /// </summary>
    public IEnumerator<Wait> CheckForGameUpdate(Action<bool> isAvailable)
    {
        isAvailable(false);
        yield break;
    }

    public void InitialPanelOpenCall(Action closeCallback) => closeCallback();
}
