/*
 * Works out the event's window for today and writes it to the store under the event's key name.
 * SetDBKeysValues runs once from OnCreated, after SetData has copied the record and
 * CurrentMonthType is set. The write methods also change the component's own StartDate, EndDate
 * and day lists to what applies today. The countdown, the start and end times and the hint's dates
 * then read those changed values, so they are right only after that call.
 */
using System.Globalization;
using Brisketvale.Game.Core;

namespace Brisketvale.Game.LiveEvents;

public sealed partial class WeekMonthlyEventTimer
{
    private DateTime Today => Now.Date;

    private int DaysInMonth => DateTime.DaysInMonth(Today.Year, Today.Month);

    /// <summary>The whole minutes of the last countdown.</summary>
    public int eventTimeInMinutes => (int)(EndDateTime - StartDateTime).TotalMinutes;

    /// <summary>Days left of the interval; a weekly window that ends before Sunday counts as its countdown does.</summary>
    public int eventTimeInDays =>
        timerType switch
        {
            TimerType.Monthly or TimerType.MoreThanOneDay => Math.Abs(EndDate - Today.Day),
            TimerType.Weekly when EndDay == DayOfWeek.Sunday => 7,
            TimerType.Weekly => (WeeklyTarget() - Today).Days,
            _ => 1,
        };

    /// <summary>
    /// These words are handed to Tr by FinishedToast, so they serve as translation keys and must
    /// not be translated here.
    /// </summary>
    public string NextTime =>
        timerType switch
        {
            TimerType.Weekly => "week",
            TimerType.Monthly => "month",
            _ => "time",
        };

    /// <summary>Weekly: the last start day, at midnight. Monthly: the first day of the window, at midnight.</summary>
    public DateTime GetEventStartDateTime() =>
        timerType switch
        {
            TimerType.Weekly or TimerType.SingleDay => Today.StartOfWeek(StartDay),
            TimerType.Monthly => new DateTime(Today.Year, Today.Month, 1).AddDays(StartDate - 1),
            _ => Now,
        };

    /// <summary>The last second of the window.</summary>
    public DateTime GetEventEndDateTime() =>
        timerType switch
        {
            TimerType.Weekly or TimerType.SingleDay => GetEventStartDateTime()
                .AddDays(WeekWindowLength())
                .AddSeconds(-1),
            TimerType.Monthly => new DateTime(Today.Year, Today.Month, 1).AddDays(EndDate).AddSeconds(-1),
            _ => Now,
        };

    /// <summary>Days from start to end, both included; Sunday as the end closes the week.</summary>
    private int WeekWindowLength() => EndDay - StartDay + 1 + (EndDay < StartDay ? 7 : 0);

    /// <summary>
    /// Must come before CheckEventIsActive, which asks the store about the event by its name alone.
    /// A None calendar matches no case and writes only the common keys.
    /// </summary>
    private void SetDBKeysValues()
    {
        CheckEventActivateDeActivate.SetUnlockedAt(EventName, UnlockedAt);
        CheckEventActivateDeActivate.SetUnlockedType(EventName, unlockedType);
        CheckEventActivateDeActivate.SetTimerType(EventName, timerType);
        CheckEventActivateDeActivate.SetActivateTime(EventName, ActivateTime);
        CheckEventActivateDeActivate.SetPriority(EventName, Priority);
        switch (timerType)
        {
            case TimerType.Weekly:
                CheckEventActivateDeActivate.SetStartWeekDay(EventName, StartDay);
                CheckEventActivateDeActivate.SetEndWeekDay(EventName, EndDay);
                // Both ends count: Monday to Friday is 5 - 1 + 1 = 5 days, and Friday to Sunday is
                // 0 - 5 + 1 + 7 = 3.
                CheckEventActivateDeActivate.SetEventInterval(EventName, WeekWindowLength());
                break;
            case TimerType.Monthly:
                WriteMonthlyWindow();
                break;
            case TimerType.Specific:
                CheckEventActivateDeActivate.SetSpecificDays(EventName, SpecificDays);
                break;
            case TimerType.SingleDay:
                WriteSingleDays();
                break;
            case TimerType.MoreThanOneDay:
                WriteDayRanges();
                break;
        }
        // Written after the switch because WriteDayRanges may turn the flag off.
        CheckEventActivateDeActivate.SetResetType(EventName, IsResetInCurrentInterval);
    }

    // The month end is not applied together with a rolling window.
    private void WriteMonthlyWindow()
    {
        // For a window of 1 to 7 with no gap on the 10th, Rolled gives 8 to 14. Monthly rows of
        // the calendar file never come this way, because EventCalendarRules refuses Rolling for
        // them; with MonthEnd they take the second branch, which makes EndDate 30 in a month of 30
        // days.
        if (IsResetInCurrentInterval && Today.Day > EndDate)
            (StartDate, EndDate) = EventCalender_GoogleSheet.Rolled(
                StartDate,
                EndDate,
                NextTimeOpenDays,
                Today.Day,
                DaysInMonth
            );
        else if (!IsResetInCurrentInterval && IsMonthEndDate)
            EndDate = DaysInMonth;
        CheckEventActivateDeActivate.SetStartDate(EventName, StartDate);
        CheckEventActivateDeActivate.SetEndDate(EventName, EndDate);
        // Both ends count, so 5 to 20 is 16 days.
        CheckEventActivateDeActivate.SetEventInterval(EventName, Math.Abs(EndDate - StartDate) + 1);
    }

    private void WriteSingleDays()
    {
        // Only the first entry for this month's length is used, so all its days belong in one word
        // such as "30:5,20". A length without an entry adds nothing.
        DateList.AddRange(
            _ActiveMonthDate_SingleDayList
                .FirstOrDefault(entry => entry.activeMonths == CurrentMonthType)
                ?.DateIntervalList
                ?? []
        );
        // Leaves today's day or an empty list. DateList is this component's own copy, so the
        // shared record keeps all its days.
        DateList.RemoveAll(day => day != Today.Day);
        CheckEventActivateDeActivate.SetSpecificSingleDates(EventName, DateList);
    }

    private void WriteDayRanges()
    {
        DateIntervalList.AddRange(
            _ActiveMonthDateList.FirstOrDefault(entry => entry.activeMonths == CurrentMonthType)?.DateIntervalList ?? []
        );
        DateIntervalList.RemoveAll(range => !range.Contains(Today.Day));
        // With ranges 1-7 and 14-20 on the 15th only 14-20 is left, so the window becomes 14 to 20
        // and the countdown ends as the 21st begins. If several ranges hold today, the first wins,
        // and the plain ranges come before those of the month's length. If none does, StartDate
        // and EndDate stay as they were and an empty list is stored.
        if (DateIntervalList is [var today, ..])
        {
            (StartDate, EndDate, IsResetInCurrentInterval) = (today.x, today.y, false);
            CheckEventActivateDeActivate.SetStartDate(EventName, StartDate);
            CheckEventActivateDeActivate.SetEndDate(EventName, EndDate);
        }
        CheckEventActivateDeActivate.SetSpecificMoreThanOneDates(EventName, DateIntervalList);
    }

    /// <summary>The dates that the event's hint shows.</summary>
    private void UpdateStartDateTime()
    {
        // Timer types without a case leave both texts empty and IsSetTimeString false, which tells
        // a reader that there are no dates to show.
        switch (timerType)
        {
            case TimerType.Monthly:
                var lastOfPreviousMonth = Today.AddDays(-Today.Day);
                StartTime = Text(lastOfPreviousMonth);
                // Counting from the last day of the previous month makes EndDate the day of this
                // month: on 10 May with EndDate 20, 30 April plus 20 days is 20 May.
                EndTime = Text(lastOfPreviousMonth.AddDays(EndDate));
                IsSetTimeString = true;
                break;
            case TimerType.Weekly:
                var sundayStart = StartDay == DayOfWeek.Sunday ? 7 : 0;
                var weekStart = Today.AddDays(-(int)Today.DayOfWeek - sundayStart);
                StartTime = Text(weekStart);
                EndTime = Text(weekStart.AddDays((int)EndDay + sundayStart));
                IsSetTimeString = true;
                break;
        }

        // The invariant culture keeps the text the same whatever the device's language.
        static string Text(DateTime date) => date.ToString(CultureInfo.InvariantCulture);
    }
}
