namespace Brisketvale.Game;

/// <summary>One live event's start check: whether it is on today, and how it gets onto the map.</summary>
public abstract class MyEventsInitializer : Component
{
    /// <summary>Where <see cref="PackageResources"/> keeps the event's panel.</summary>
    public string ResourcePath { get; init; } = "";

    /// <summary>The news feed's copy of the event's button.</summary>
    public NewsFeedEventBtnState? newsFeedEventBtnState { get; set; }

    public abstract bool IsEventAvailable();

    public abstract string GetResourcePath();

    public abstract void StartThisEvent();

    /// <summary>Wires the event's map button, once its panel exists.</summary>
    public abstract void InitEventUIButton();

    /// <summary>Called in place of <see cref="InitEventUIButton"/> for an event that is not on.</summary>
    public virtual void TerminateEvent() { }

    /// <summary>Creates the event's panel at the top of the scene. A missing template is logged, without a call back.</summary>
    public IEnumerator<Wait> GenerateEventInScene(string eventName, Action<Node> myEvent)
    {
        var path = GetResourcePath();
        yield return Wait.NextFrame;
        if (PackageResources.Spawn(path) is { } panel)
            myEvent(panel);
        else
            Log.Error($"{eventName}: the package holds no \"{path}\".");
    }
}
