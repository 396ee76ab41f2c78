using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The how-to-play overlay of an event: three steps with their pictures, and a tap to go on. It bears no title of its
/// own, as it opens over the event's panel, whose ribbon already names the event.
/// </summary>
public static class EventHowTo
{
    /// <summary>A hint of an event that the calendar lists, which opens once the hint has closed.</summary>
    public static HintInfo Create(params (string Icon, string Sentence)[] steps) =>
        Create(Vector2.Zero, HintInfo.Steps(steps));

    /// <summary>A hint of an event that the calendar does not list, whose sentences take more room.</summary>
    public static HintInfo Centred(params (string Icon, string Sentence)[] steps) =>
        Create(Vector2.Zero, HintInfo.WideSteps(steps));

    /// <summary>Shows it, with the event calendar to follow, for a period of the local clock.</summary>
    public static void Show(HintInfo hint, DateTime start, DateTime end)
    {
        hint.ShowHint(wantCalender: true);
        hint.SetTime(start.ToString("dd-MM-yyyy/hh:mm"), end.ToString("dd-MM-yyyy/hh:mm"));
    }

    /// <summary>The last day of the previous month of the device's local clock, at this time of day.</summary>
    public static DateTime LastDayOfPreviousMonth
    {
        get
        {
            var now = GameUtilities.GetDateTimeNow;
            return now.AddDays(-now.Day);
        }
    }

    private static HintInfo Create(Vector2 at, Node steps)
    {
        var content = Column(40, steps, Text(Style.Count, "Tap to continue", 900)).At(at);
        var hint = HintInfo.Create(content);
        hint.WantToDestroy = false;
        return hint;
    }
}
