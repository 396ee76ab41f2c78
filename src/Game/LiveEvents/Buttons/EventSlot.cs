using Brisketvale.Game.Outreach;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.LiveEvents;

/// <summary>
/// One slot of the map's event column, for an event of the calendar file: the open face counts down and opens the
/// event through its calendar; the locked face tells from which level, or that the event is over.
/// </summary>
public static class EventSlot
{
    private const float Face = 128;
    private const float Caption = 124;

    /// <summary>The face's picture, raised a little so that an event's bar of progress clears its foot.</summary>
    public const float PictureY = 10;

    public const float PictureSize = 70;

    /// <summary>The picture on a face, as every slot and an event's own face over it place it.</summary>
    public static Image Picture(string icon) => Icon(icon, PictureSize).At(0, PictureY);

    /// <summary>
    /// A bar of the event's progress on the face's lower rim, between its picture and the countdown, touching neither.
    /// </summary>
    public static Image ProgressBar(out Image fill) => Bar(104, out fill, 16).At(0, -20);

    private static readonly Color Faded = Color.Hex("#B3A9CC");

    /// <param name="eventName">The event's key name in the calendar file.</param>
    /// <param name="button">Its button, on which the start check binds what opening the event does.</param>
    public static Node Create(string eventName, string icon, string colour, out EventUIButton button)
    {
        // A countdown may shrink further than other text, as the map's captions do.
        var countdown = Readout(Style.Caption with { MinSize = 20 }, Caption);
        var lockedText = Readout(Style.Caption, Caption);
        var unlockAt = Readout(Style.Caption.OfSize(26), 112);
        var calendar = WeekMonthlyEventTimer.For(eventName);
        var unlocked = Tappable(
                new Node(
                    "Face",
                    Icon($"ui/button-round-{colour}", Face).At(0, 14).With(Picture(icon).Into(out var picture)),
                    Plaque(countdown).At(0, -54)
                ).Sized(152, 156),
                calendar.UnlockedBtnClick
            )
            .Named("Unlocked")
            .Node;
        var dot = Icon("ui/badge-red", 40).At(46, 58).Node.Named("Notification").Hidden();
        var locked = new Node(
            "Locked",
            Icon("ui/button-round-grey", Face).At(0, 14).With(Picture(icon).Set(image => image.Color = Faded)),
            Icon("icons/lock", 48).At(-46, 60),
            Panel("ui/counter-pill", 120, 40).At(0, -12).With(unlockAt),
            Plaque(lockedText).At(0, -54)
        ).Sized(152, 156);
        (calendar.UnlockedButton, calendar.LockedButton, calendar.UnlockAtText) = (unlocked, locked, unlockAt);
        calendar.TimerTextAr.AddRange([countdown, lockedText]);
        button = new EventUIButton
        {
            LockedButton = locked,
            UnlockedButton = unlocked,
            NotificationObject = dot,
            ButtonImage = picture,
            weekTimer = calendar,
        };
        calendar.UnlockButtonClickEvent.Wired = button.ClickButton.Clicked.Raise;
        var state = new NewsFeedEventBtnState();
        var slot = new Node(eventName, new Node("Open", button.ClickButton), unlocked, locked, dot).Sized(152, 156);
        slot.Add(state);
        slot.Add(calendar);
        slot.Add(button);
        slot.Add(new EventButtonHolder(slot, unlocked, state));
        return slot;
    }
}
