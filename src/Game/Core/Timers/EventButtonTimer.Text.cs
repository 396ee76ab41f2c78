namespace Brisketvale.Game;

public sealed partial class EventButtonTimer
{
    public Label? clockText;

    public delegate void OnTimerTextChange(string text);

    public event OnTimerTextChange? onTimerTextChange;

    /// <summary>Reads like "26:05:09".</summary>
    public bool showHMS { get; set; }

    /// <summary>Reads like "05:09". Without either style the two largest units show, like "1d:2h".</summary>
    public bool showMS { get; set; }

    public string SeperatorSign { get; set; } = ":";
    public string leadingZeroString { get; set; } = "00";
    public string dayIndicator { get; set; } = "d";
    public string hourIndicator { get; set; } = "h";
    public string minuteIndicator { get; set; } = "m";
    public string secondsIndicator { get; set; } = "s";
    public string displayTimeString { get; private set; } = "";

    public string GetFormatedDisplayString(TimeSpan left)
    {
        string[] parts = left switch
        {
            _ when showHMS => [Padded((int)left.TotalHours), Padded(left.Minutes), Padded(left.Seconds)],
            _ when showMS => [Padded(left.Minutes), Padded(left.Seconds)],
            { Days: >= 1 } => [left.Days + dayIndicator, left.Hours + hourIndicator],
            { Hours: >= 1 } => [left.Hours + hourIndicator, left.Minutes + minuteIndicator],
            _ => [left.Minutes + minuteIndicator, left.Seconds + secondsIndicator],
        };
        return displayTimeString = string.Join(SeperatorSign, parts);
    }

    /// <summary>Reads like "12 min"; empty when no time is left.</summary>
    public string GetReminingTimeInMinute() =>
        SavedEnd - Clock.Now is { Ticks: > 0 } left ? $"{MathF.Round((float)left.TotalMinutes)} min" : "";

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

    private string Padded(int number) => number.ToString(leadingZeroString);

    private void Show(TimeSpan left)
    {
        var text = GetFormatedDisplayString(left);
        UpdateClockText(text);
        onTimerTextChange?.Invoke(text);
    }
}
