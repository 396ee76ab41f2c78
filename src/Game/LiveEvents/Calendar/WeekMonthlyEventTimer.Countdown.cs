/*
 * Shows the time left in the event's interval and closes the event when it runs out.
 * StartCountdown picks the closing midnight from the timer type, and the Countdown routine
 * rewrites the timer texts until Finish clears the active flag and raises the callback. It relies
 * on EndDate as SetDBKeysValues has settled it for today, so the schedule must be written first.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.LiveEvents;

public sealed partial class WeekMonthlyEventTimer
{
    private const float Second = 1;
    private const float Minute = 60;

    /// <summary>Counts down to <paramref name="endDate"/> in the timer texts, once a minute while a day is left.</summary>
    public void ActivateTimer(DateTime endDate) => StartRoutine(Countdown(endDate));

    /// <summary>The countdown's text for what is left; null once less than two seconds are.</summary>
    public static string? CountdownText(TimeSpan left) => left.TotalSeconds >= 2 ? Durations.Countdown(left) : null;

    private void StartCountdown()
    {
        switch (timerType)
        {
            case TimerType.Weekly when IsEventIsActive:
                ActivateTimer(WeeklyTarget());
                break;
            // Adding EndDate to the first of the month gives the midnight after the last day:
            // EndDate 7 ends at the start of the 8th.
            case TimerType.Monthly or TimerType.MoreThanOneDay when IsEventIsActive:
                ActivateTimer(new DateTime(Today.Year, Today.Month, 1).AddDays(EndDate));
                break;
            case TimerType.Monthly or TimerType.MoreThanOneDay:
                SetTimerString(Tr("Finished"));
                break;
            // These types run day by day, so the countdown ends at the next midnight even if
            // tomorrow is listed too.
            case TimerType.Specific or TimerType.SingleDay:
                ActivateTimer(Today.AddDays(1));
                break;
        }
    }

    /// <summary>The midnight that ends the weekly window; Sunday as the end closes the week.</summary>
    private DateTime WeeklyTarget()
    {
        var weekday = (int)Today.DayOfWeek;
        // On Wednesday (3) with EndDay Friday (5) the last day is two days on, and the target is
        // Saturday at midnight. When Sunday is the end and today is Sunday, today is used, since 7
        // - 0 would add a whole week.
        var lastDay =
            EndDay != DayOfWeek.Sunday ? Today.AddDays((int)EndDay - weekday)
            : weekday == 0 ? Today
            : Today.AddDays(7 - weekday);
        return lastDay.AddDays(1);
    }

    private IEnumerator<Wait> Countdown(DateTime endDate)
    {
        (EndDateTime, StartDateTime) = (endDate, Now);
        var period = Second;
        while (!isStop)
        {
            // Measured from the clock on each pass, so late wake-ups do not add up to a drift.
            var left = endDate - Now;
            // An end date that has already passed also gives null, so the event finishes on the
            // first pass.
            if (CountdownText(left) is not { } text)
            {
                Finish();
                yield break;
            }
            if (left.Days >= 1)
                period = Minute;
            SetTimerString(text);
            yield return Wait.Seconds(period);
        }
    }

    private void Finish()
    {
        TimerString = "Finished";
        // Cleared before the callback is raised, so listeners already see IsEventActiveAndUnlocked
        // as false and a tap gets the finished toast.
        IsEventIsActive = false;
        if (WantToDeActivateParent)
            LockedButton?.Parent?.Active = false;
        SetTimerString(Tr("Finished"));
        OnEventFinishedCallBack.Raise();
    }
}
