using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>The team module's busy spinner, with the global one; it gives up by itself after 20 seconds.</summary>
public sealed class LoaderController : Component
{
    public const float MaxLoadSeconds = 20;

    /// <summary>Shows while the spinner is on, when set.</summary>
    public Node? loader;

    public bool isActive;

    public static LoaderController? THIS
    {
        get => field.OrNull();
        private set;
    }

    public void On()
    {
        if (isActive)
            return;
        loader?.Show();
        isActive = true;
        CommonLoadingObject.Instance?.SetLoading(true);
        // Not cancelled by Off, so an earlier showing's timer may end a later one early.
        CallAfter(MaxLoadSeconds, Off);
    }

    /// <param name="playSound">Changes nothing.</param>
    public void On(bool playSound) => On();

    public void Off()
    {
        if (!isActive)
            return;
        loader?.Hide();
        isActive = false;
        CommonLoadingObject.Instance?.SetLoading(false);
    }

    protected override void OnCreated() => THIS = this;
}
