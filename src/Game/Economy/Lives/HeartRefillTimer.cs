using System.Globalization;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Economy;

/// <summary>The lives of the map: they come back one at a time, also while the game is closed.</summary>
public sealed partial class HeartRefillTimer : Component
{
    public const int DefaultMaxLives = 5;
    private const int minutesNeededForOneLife = 15;

    // The end that a completed countdown has just saved for the next life must stay.
    private readonly EventButtonTimer heartTimer = new()
    {
        storageID = TimerKeys.LifeTimer,
        deleteTimerOnComplete = false,
        showMS = true,
    };

    public static HeartRefillTimer? instance
    {
        get => field.OrNull();
        private set;
    }

    public int MaxLifeCanHold { get; private set; } = DefaultMaxLives;

    private static bool IsUnlimited => HeartInfiniteTimer.IsUnlimited;

    private bool IsFull => GetLife() >= MaxLifeCanHold;

    public int GetLife() => MyDB.GetIntData(DBKeys.LifeStorage);

    /// <summary>A count above the maximum is ignored.</summary>
    public void SetLife(int value)
    {
        if (value <= MaxLifeCanHold)
            MyDB.SETDATA(DBKeys.LifeStorage, value);
    }

    /// <summary>Saves a new count and celebrates it.</summary>
    public void SetLifeAmount(int amount)
    {
        SetLife(amount);
        if (IsUnlimited)
            return;
        if (MainHeartPanel.isPopupOn)
            CloseMainHeartPanel();
        Celebrate();
    }

    /// <summary>Celebrates a full heart, whose count the caller has saved.</summary>
    public void TopupLife()
    {
        ClearCountdown();
        TopPanelObjects.instance?.UpdatePanel();
        Celebrate();
    }

    /// <summary>Lives above a lowered maximum are kept until they are spent.</summary>
    public void SetMaxLife(int lifeCount, bool refillUptoMaxLives)
    {
        MaxLifeCanHold = lifeCount;
        if (refillUptoMaxLives)
            SetLife(lifeCount);
        StartConditions();
    }

    /// <summary>Rebuilds the heart and the countdown from what is saved.</summary>
    public void StartConditions()
    {
        if (IsFull)
            ClearCountdown();
        else if (!IsUnlimited)
            StartCoundownTimer();
        ShowLives();
    }

    public void GotUnlimitedHeartReward()
    {
        heartTimer.StopTimer();
        ShowLives();
    }

    protected override void OnCreated()
    {
        instance = this;
        MaxLifeCanHold = StaticGameVariables.currentMaxHeartStorage;
    }

    protected override void OnStart()
    {
        HeartInfiniteTimer.instance?.ReCheckTimer();
        StartConditions();
    }

    private void StartCoundownTimer()
    {
        if (heartTimer.IsTimerNull())
            CountDown(minutesNeededForOneLife);
        else if (heartTimer.IsTimerExpired())
            ActionOnTimerCompleteFound();
        else
            heartTimer.RunTimer();
    }

    /// <summary>Credits the life that was due at the saved end, and one for each whole period since.</summary>
    private void ActionOnTimerCompleteFound()
    {
        if (!DateTime.TryParse(heartTimer.GetSavedEndText, CultureInfo.InvariantCulture, out var end))
        {
            MakeLifeFullSilently();
            return;
        }

        var minutesLate = (Clock.Now - end).TotalMinutes;
        var lives = GetLife() + 1 + (int)(minutesLate / minutesNeededForOneLife);
        if (lives >= MaxLifeCanHold)
        {
            MakeLifeFullSilently();
            return;
        }
        CountDown((int)Math.Ceiling(minutesNeededForOneLife - minutesLate % minutesNeededForOneLife));
        SetLifeAmount(lives);
    }

    private void MakeLifeFullSilently()
    {
        SetLife(MaxLifeCanHold);
        ClearCountdown();
    }

    private void OnTimer30MinCompleted()
    {
        if (!IsFull)
            SetLifeAmount(GetLife() + 1);
        if (!IsFull)
            CountDown(minutesNeededForOneLife);
        ShowLives();
    }

    private void CountDown(int minutes)
    {
        heartTimer.ArmTimer(0, minutes, 0, 0);
        heartTimer.SetTimer();
        heartTimer.RunTimer();
    }

    private void ClearCountdown()
    {
        heartTimer.StopTimer();
        heartTimer.ResetTimer();
    }
}
