namespace Brisketvale.Game;

/// <summary>The how-to-play overlay of an event: its name, three steps with their pictures, and a tap to go on.</summary>
public static class EventHowTo
{
    public static HintInfo Create(string title, params (string Icon, string Sentence)[] steps)
    {
        List<SceneObject> row = [];
        foreach (var (i, step) in steps.Index())
        {
            if (i > 0)
                row.Add(new Node("Arrow", Icon("icons/arrow-right", 110).At(0, 95)).Sized(110));
            row.Add(
                Column(
                    0,
                    Icon("effects/glow", 380).With(Icon(step.Icon, 250)),
                    Text(Style.Count.OfSize(48).Wrapping(), step.Sentence, 480, 190)
                )
            );
        }
        var content = Column(
            40,
            Text(Style.Title.OfSize(96).Coloured(Palette.Gold), title, 1200),
            Row(8, row),
            Text(Style.Count, "Tap to continue", 900)
        );
        var hint = HintInfo.Create(content);
        hint.WantToDestroy = false;
        return hint;
    }

    /// <summary>Shows it with the event calendar's button, for a period of the local clock.</summary>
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
}
