/*
 * Keeps a saved key, which means unlimited lives, in step with a countdown. Creation removes the
 * key if the countdown has expired and otherwise sets it running. The timer's run action writes
 * the key and tells HeartRefillTimer, and its completion removes the key and hands back to the
 * normal refill.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Economy;

/// <summary>Counts down unlimited lives in every scene, and keeps the saved flag that says they are on.</summary>
public sealed class HeartInfiniteTimer : Component
{
    public static HeartInfiniteTimer? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>
    /// The key's presence is the test, not its value, so the end must delete it: a saved 0 would
    /// still count as unlimited.
    /// </summary>
    public static bool IsUnlimited => SPrefs.HasKey(DBKeys.UnlimitedPlayTime);

    /// <summary>Such a level cost no life, so winning it gives none back.</summary>
    public bool startedLevelWithUnlimitedLife { get; set; }

    public EventButtonTimer unlimitedHeartTimeTimer { get; } = new() { storageID = TimerKeys.UnlimitedPlayTimeTimer };

    public static Node Create()
    {
        var lives = new HeartInfiniteTimer();
        // Both actions are wired before the node is built, because OnCreated may start the timer.
        lives.unlimitedHeartTimeTimer.ActionToDoOnTimerRun.Wired = lives.UnlimitedHeartTimerRun;
        lives.unlimitedHeartTimeTimer.ActionToDoOnComplete.Wired = lives.UnlimitedHeartTimerRunOut;
        return new(nameof(HeartInfiniteTimer), lives.unlimitedHeartTimeTimer, lives);
    }

    public void ReCheckTimer()
    {
        if (unlimitedHeartTimeTimer.IsTimerExpired())
            SPrefs.DeleteKey(DBKeys.UnlimitedPlayTime);
        else
            unlimitedHeartTimeTimer.RunTimer();
    }

    protected override void OnCreated()
    {
        instance ??= this;
        ReCheckTimer();
    }

    private void UnlimitedHeartTimerRun()
    {
        MyDB.SETDATA(DBKeys.UnlimitedPlayTime, 1);
        HeartRefillTimer.instance?.GotUnlimitedHeartReward();
    }

    private void UnlimitedHeartTimerRunOut()
    {
        SPrefs.DeleteKey(DBKeys.UnlimitedPlayTime);
        unlimitedHeartTimeTimer.clockText = null;
        HeartRefillTimer.instance?.StartConditions();
    }
}
