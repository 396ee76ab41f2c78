namespace Brisketvale.Game.Shop;

/// <summary>Counts the pass down to its end, once a real second, on the controller's node.</summary>
public sealed class SeasonPassActiveTimer
{
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(1);

    private readonly SeasonPassController controller;
    private readonly Routine routine;

    public TimeSpan remainingTimeSpan { get; private set; }

    private event Action? actionToCallOnTimeUpdate;
    private event Action? actionToCallTimerOver;

    /// <summary>The first check comes a second after creation, so a pass begun after its end ends a second later.</summary>
    public SeasonPassActiveTimer(SeasonPassController controller)
    {
        this.controller = controller;
        var left = controller.GetPassRemainingTime();
        remainingTimeSpan = left < TimeSpan.Zero ? TimeSpan.Zero : left;
        routine = controller.StartRoutine(Run());
    }

    public void RegisterTimerCall(Action action) => actionToCallOnTimeUpdate += action;

    public void UnRegisterTimerCall(Action action) => actionToCallOnTimeUpdate -= action;

    public void RegisterTimerOverCall(Action action) => actionToCallTimerOver += action;

    public void UnRegisterTimerOverCall(Action action) => actionToCallTimerOver -= action;

    public void CallTimerActions() => actionToCallOnTimeUpdate?.Invoke();

    public void CallTimerOverActions() => actionToCallTimerOver?.Invoke();

    /// <summary>The same text as the map's button: that of the pass calendar.</summary>
    public string GetRemainingTimeString() =>
        SeasonPassButtonHolder.instance?.eventTimer?.TimerString ?? controller.eventTimer?.TimerString ?? "";

    public void Stop() => routine.Stop();

    private IEnumerator<Wait> Run()
    {
        while (true)
        {
            yield return Wait.RealSeconds(1);
            if (remainingTimeSpan <= TimeSpan.Zero)
                break;
            remainingTimeSpan -= Step;
            CallTimerActions();
        }
        CallTimerOverActions();
    }
}
