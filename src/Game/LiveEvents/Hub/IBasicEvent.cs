namespace Brisketvale.Game.LiveEvents;

/// <summary>An event with a running state of its own, looked at again when the day's situation changes.</summary>
public abstract class IBasicEvent : Component
{
    public abstract void InitializeBasicEvent();

    public abstract EventsNames GetMyName();

    public abstract void CollectEventRewards();

    public abstract bool IsEventRunning();

    public abstract bool CanCollectProgress();

    public abstract EventStateData GetEventStateData(int addedProgress);
}

/// <summary>An event that needs the player's data as the back end parsed it.</summary>
public interface IAPIHandlerPlayerDataDependentEvent
{
    void OnPlayerDataParseComplete();
}
