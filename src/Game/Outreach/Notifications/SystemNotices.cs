/*
 * Draws a banner for reminders and share notices, fed by two service events. Both handlers go
 * through Enqueue, which starts ShowNext only if the banner is hidden. From then on each notice
 * leads to the next: ShowNext sets a timed Dismiss, and the end of its shrinking calls ShowNext
 * again until the queue is empty. The banner's Active state thus tells whether this chain is
 * running.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Outreach;

/// <summary>
/// What a phone's system shows over the game: a reminder that came due, which a tap opens as the system would, and
/// the share sheet's short notices. They come one at a time along the top edge and leave by themselves.
/// </summary>
public sealed class SystemNotices : Component
{
    private const float ShownSeconds = 4;
    private const float SlideSeconds = 0.25f;
    private const float Width = 1100;
    private const float Height = 170;

    /// <summary>
    /// Notice is null for a share notice, which has nothing to open when tapped.
    /// </summary>
    private readonly Queue<(ScheduledNotification? Notice, string Title, string Text, string Icon)> waiting = [];
    private Node banner = null!;
    private Image icon = null!;
    private Label title = null!;
    private Label text = null!;
    private ScheduledNotification? showing;

    public static SystemNotices? instance
    {
        get => field.OrNull();
        private set;
    }

    public bool IsShowing => banner.Active;

    public static Node Create()
    {
        var notices = new SystemNotices();
        var face = Panel("ui/toast", Width, Height)
            .With(
                Icon("notifications/icon_main", 120).Anchored(Anchor.Left, 90, 0).Into(out notices.icon),
                Readout(Style.Count.Left(), Width - 220, 56)
                    .Pivoted(Anchor.Left)
                    .Anchored(Anchor.Left, 170, 30)
                    .Into(out notices.title),
                Readout(Style.Caption.Left(), Width - 220, 44)
                    .Pivoted(Anchor.Left)
                    .Anchored(Anchor.Left, 170, -30)
                    .Into(out notices.text)
            );
        // Starts hidden, which lets the first Enqueue show its notice at once.
        notices.banner = Tappable(face, notices.Open).Node.Named("SystemNotice").Anchored(Anchor.Top, 0, -110).Hidden();
        return new Node(nameof(SystemNotices), new Canvas(Layers.Notices, order: 2), notices, notices.banner);
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        Services.Notifications.Shown += OnNotificationShown;
        Services.Share.Noticed += OnShareNoticed;
    }

    protected override void OnDestroyed()
    {
        // Undoes the subscriptions of OnStart; otherwise the services would keep calling a
        // destroyed component.
        Services.Notifications.Shown -= OnNotificationShown;
        Services.Share.Noticed -= OnShareNoticed;
    }

    private void OnNotificationShown(ScheduledNotification notice) =>
        Enqueue((notice, notice.Title, notice.Text, $"notifications/{notice.SmallIcon}"));

    private void OnShareNoticed(string sentence) => Enqueue((null, Tr(sentence), "", "icons/copy"));

    private void Enqueue((ScheduledNotification?, string, string, string) notice)
    {
        waiting.Enqueue(notice);
        // A notice that comes while the banner is up, even while it shrinks, just waits, since
        // ShowNext runs when the shrinking ends.
        if (!banner.Active)
            ShowNext();
    }

    private void ShowNext()
    {
        if (!waiting.TryDequeue(out var next))
        {
            // Hiding here marks the chain as ended; without it, later notices would queue up and
            // never show.
            banner.Hide();
            return;
        }
        showing = next.Notice;
        (title.Text, text.Text) = (next.Title, next.Text);
        // A notice whose picture is not found gets the main icon.
        icon.Picture = Art.Get(next.Icon) ?? Art.Get("notifications/icon_main");
        banner.KillTweens();
        banner.Show();
        banner.Scaled(0.6f).ScaleTo(1, SlideSeconds).Eased(Ease.OutBack).Unscaled();
        SoundManager.Play(AudioClipType.SMALL_POPUP_IN);
        // The seconds count from the start of the growing, so with the 0.25 seconds of shrinking a
        // waiting notice follows about 4.25 seconds later.
        CallAfter(Wait.RealSeconds(ShownSeconds), Dismiss);
    }

    private void Open()
    {
        // Only a reminder is passed on as tapped; a share notice is merely dismissed.
        if (showing is { } notice)
            Services.Notifications.Tap(notice);
        Dismiss();
    }

    private void Dismiss()
    {
        // Drops the timed Dismiss still pending after a tap, which would otherwise cut the next
        // notice short.
        StopAllRoutines();
        banner.KillTweens();
        banner.ScaleTo(0, SlideSeconds).Unscaled().OnComplete(ShowNext);
    }
}
