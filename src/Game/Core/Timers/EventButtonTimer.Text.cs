namespace Brisketvale.Game.Core;

public sealed partial class EventButtonTimer
{
    public Label? clockText;

    public delegate void OnTimerTextChange(string text);

    public event OnTimerTextChange? onTimerTextChange;

    /// <summary>Reads like "26:05:09".</summary>
    public bool showHMS { get; set; }

    /// <summary>Reads like "05:09". Without either style the two largest units show, like "1d 2h".</summary>
    public bool showMS { get; set; }

    public string displayTimeString { get; private set; } = "";

    public string GetFormatedDisplayString(TimeSpan left) =>
        displayTimeString = left switch
        {
            _ when showHMS => $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}",
            _ when showMS => $"{left.Minutes:00}:{left.Seconds:00}",
            _ => Durations.Countdown(left),
        };

    /// <summary>Reads like "12 min"; empty when no time is left.</summary>
    public string GetReminingTimeInMinute() =>
        SavedEnd - Clock.Now is { Ticks: > 0 } left ? Durations.Minutes((long)Math.Round(left.TotalMinutes)) : "";

    /// <summary>Writes the clock at once, without waiting for the next tick.</summary>
    public void ShowTimeLeft()
    {
        if (SavedEnd - Clock.Now is { Ticks: > 0 } left)
            Show(left);
    }

    public void UpdateClockText(string text)
    {
        if (clockText.Exists())
            clockText.Text = text;
    }

    private void Show(TimeSpan left)
    {
        var text = GetFormatedDisplayString(left);
        UpdateClockText(text);
        onTimerTextChange?.Invoke(text);
    }
}
