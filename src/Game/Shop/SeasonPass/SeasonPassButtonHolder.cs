using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Outreach;

namespace Brisketvale.Game.Shop;

/// <summary>
/// The pass on the map: a button that carries the pass calendar and a dot for all passes, and pops out the passes'
/// own buttons for two seconds. It shows while a pass runs or holds rewards to claim.
/// </summary>
public sealed class SeasonPassButtonHolder : Component
{
    private const float AutoHideSeconds = 2;

    private Routine? autoHide;

    public static SeasonPassButtonHolder? instance
    {
        get => field.OrNull();
        private set;
    }

    public Node eventButtonGroup { get; private set; } = null!;
    public Node positionHolder { get; private set; } = null!;
    public Node? notificationParent { get; private set; }
    public NewsFeedEventBtnState newsFeedEventBtnState { get; } = new();
    public WeekMonthlyEventTimer? eventTimer { get; private set; }
    public SeasonPassMainButtonUI seasonPassMainButtonUI { get; private set; } = null!;
    public ScesonPassKeyAnimationPlayer keyAnimationPlayer { get; } = new();

    public static Node Create()
    {
        var holder = new SeasonPassButtonHolder
        {
            eventTimer = EventCalendar.Find(DBKeys.CookPassEvent) is null
                ? null
                : WeekMonthlyEventTimer.For(DBKeys.CookPassEvent),
        };
        var button = MapButton("rewards/cook-pass-star", "Vodu Dedi", holder.OnClick, "orange").Named("PassHolder");
        var caption = button.Node.Below<Label>()!;
        holder.eventTimer?.TimerTextAr.Add(caption);
        holder.notificationParent = Icon("ui/badge-red", 40).At(46, 58).Node.Named("Notification").Hidden();
        holder.seasonPassMainButtonUI = new SeasonPassMainButtonUI { holder = holder };
        holder.eventButtonGroup = holder.seasonPassMainButtonUI.Build().Hidden();
        // The feed's rows go straight to the pass, as the button in the group does.
        holder.eventTimer?.UnlockButtonClickEvent.Wired = holder.seasonPassMainButtonUI.OnButtonClick_OpenSeasonPass;
        holder.positionHolder = new Node("GroupPlace").At(190, 0);
        return button
            .With(holder, holder.newsFeedEventBtnState, holder.eventTimer, holder.keyAnimationPlayer)
            .With(holder.notificationParent, holder.positionHolder, holder.eventButtonGroup)
            .Node;
    }

    /// <summary>Pops the group out beside the holder, or back in.</summary>
    public void OnClick()
    {
        eventButtonGroup.Position = positionHolder.Position;
        eventButtonGroup.Active = !eventButtonGroup.Active;
        if (eventButtonGroup.Active)
        {
            autoHide ??= StartRoutine(HideLater());
            EventScrollChangeHandler.instance?.AddScrollChangeAction(OnUIScroll);
        }
        else
        {
            autoHide?.Stop();
            autoHide = null;
            EventScrollChangeHandler.instance?.RemoveScrollChangeAction(OnUIScroll);
        }
    }

    public void OnUIScroll() => eventButtonGroup.Hide();

    public void SetUI() => CheckForNotificationParent();

    public void CheckForNotificationParent()
    {
        if (notificationParent is null)
        {
            DebugClass.DebugNormalMessage("Notification Gameobject is null");
            return;
        }
        notificationParent.Active =
            SeasonPassControllerHandler.Instance?.GetAllController().Any(pass => pass.IsAnyRewardClaimable()) == true;
    }

    public void SetButtonState() { }

    public void UpdateSeasonPassTimer() { }

    protected override void OnCreated() => instance = this;

    /// <summary>Shows the holder while its pass is on; the calendar's countdown, stopped while hidden, starts again.</summary>
    public void Show(bool isShown)
    {
        if (Node.Active == isShown)
            return;
        Node.Active = isShown;
        if (isShown && eventTimer is { IsEventIsActive: true, EndDateTime: var end } && end != default)
            eventTimer.ActivateTimer(end);
    }

    // Out of the side column, which clips what lies beyond it; and out of sight until the pass starts.
    protected override void OnStart()
    {
        if (Node.Above<Canvas>() is { } canvas)
            eventButtonGroup.SetParent(canvas.Node);
        if (SeasonPassControllerHandler.Instance?.GetDefaultController().IsSeasonPassActive() != true)
            Node.Hide();
    }

    protected override void OnDisabled() => EventScrollChangeHandler.instance?.RemoveScrollChangeAction(OnUIScroll);

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(AutoHideSeconds);
        eventButtonGroup.Hide();
        autoHide = null;
    }
}
