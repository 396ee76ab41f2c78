/*
 * Builds the event's panel and controls how it opens, closes and changes tabs. Create makes a view
 * and a tab for each entry of Tracks and keeps them in AllDatas. OpenMainPanel leads to Open,
 * which redraws the current track and then shows the greeting, the board, or just a bounce if the
 * board is already up. Two flags steer that choice: firstTimeIntitialized asks for the greeting,
 * and IsInitialOpenOnce marks the board as open.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Social;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class ChefFortunePanelHandler
{
    /// <summary>
    /// The order here is the order of the tabs. A null Pass gives the track no unlock button. Paint
    /// pairs a colour of the chest art with its replacement, and the main track's empty list leaves
    /// the art as it is.
    /// </summary>
    private static readonly (SidePanels Track, string Icon, string? Pass, (string, string)[] Paint)[] Tracks =
    [
        (SidePanels.MainPanel, EventsIndexGeneratorOnCustomer.CapPicture, null, []),
        (
            SidePanels.Booster,
            "rewards/magic-booster",
            "rewards/magic-booster",
            [("#D98A48", "#E3A0FF"), ("#B5652F", "#B455E0"), ("#93491F", "#7A32AE")]
        ),
        (
            SidePanels.Spoon,
            "rewards/spoon",
            "rewards/spoon",
            [("#D98A48", "#7BE6D2"), ("#B5652F", "#1FB8B0"), ("#93491F", "#0F7F8A")]
        ),
    ];

    private const float TracksWidth = 1400;

    private PopOpenCloseAnim mainPanel = null!;
    private PopOpenCloseAnim startPanel = null!;
    private HintInfo? hintScript;
    private Node TestBtns = null!;

    public CommonEventTimer eventTimer => RunTimer;
    public List<Label> timerTextAr { get; } = [];

    public static Node Create()
    {
        var panel = new ChefFortunePanelHandler();
        List<SceneObject> tabs = [];
        var tracks = Well(TracksWidth, 560);
        foreach (var (track, icon, pass, paint) in Tracks)
        {
            // The parts are listed in stacking order, which places the treasure between the back
            // and the front of the open chest.
            var looks = (
                Chest("Shut", paint, "back", "front", "lid-closed"),
                Chest("Open", paint, "lid-open", "back", "treasure", "front")
            );
            var view = ChefFortuneEventController.Create(track, looks, pass);
            // Views start hidden; Open shows the current one.
            tracks.Node.Add(view.Hidden());
            // The glow is white art: tinted, it stands out from the cream well behind the shown track's tab.
            var glow = Icon("effects/glow", 250).Set(image => image.Color = Palette.Mango).Hidden();
            // The glow is stored with its view so that a change of track can reach both; the same
            // node sits in the tab below.
            panel.AllDatas.Add(new(track, view.Require<ChefFortuneEventController>(), glow));
            tabs.Add(
                new Node(
                    $"{track.ToString()}Tab",
                    glow,
                    RoundButton(
                        icon,
                        () => panel.SetCurrentPanel(track),
                        124,
                        track == SidePanels.MainPanel ? "orange" : "purple"
                    )
                ).Sized(130)
            );
        }
        var header = Well(TracksWidth, 170)
            .With(
                Row(40, tabs).Anchored(Anchor.Left, 300, 0),
                panel.TesterButtons().Anchored(Anchor.Left, 720, 0),
                Pill("icons/clock", 300, out var countdown).Anchored(Anchor.Right, -330, 0),
                RoundButton("icons/info", panel.ShowHint, 104).Anchored(Anchor.Right, -80, 0)
            );
        // Only collected here. Open hands it to the run timer, which keeps its text up to date.
        panel.timerTextAr.Add(countdown);
        var content = Column(16, header, tracks);
        panel.mainPanel = BoardPopup("Vuza Zozidir", panel.CloseMainPanel, content);
        // The close button and the main button both lead to CloseStartPanel, so the board follows
        // the greeting either way.
        panel.startPanel = GreetingPopup(
            "Vuza Zozidir",
            panel.CloseStartPanel,
            Row(
                16,
                Icon(EventsIndexGeneratorOnCustomer.CapPicture, 150),
                Icon("rewards/chest", 220),
                Icon("vuza/balloon", 150)
            ),
            "Serve customers who wear a chef's cap. Caps open chests full of prizes!",
            panel.CloseStartPanel
        );
        return panel.PanelNode(panel.mainPanel.Node, panel.startPanel.Node);

        static Picture Chest(string name, (string, string)[] paint, params string[] parts) =>
            Art.Stack(parts.Select(part => Art.Get($"rewards/chest#{part}"))).Recoloured(paint);
    }

    public static Node CreateHint() =>
        EventHowTo
            .Create(
                ("icons/customer", "Serve customers who wear a chef's cap"),
                (EventsIndexGeneratorOnCustomer.CapPicture, "Win the level to keep its caps"),
                ("rewards/chest", "Caps open chests; passes open two more rows")
            )
            .Named("ChefFortuneHint")
            .Node;

    public void OpenMainPanel()
    {
        // Open is handed to the time check as a callback when there is one, so code after a call
        // to OpenMainPanel can't rely on the panel being open yet.
        if (TimeCheck.Instance.OrNull() is { } check)
            check.CheckForTimeMismatchAndOpenPopUpIfMismatch(Open);
        else
            Open();
    }

    public void CloseMainPanel()
    {
        // Set before ClosePanel, so that it is in place when the closing runs it.
        mainPanel.CloseAction = () => UserManager.UpdatedUserIfRequire();
        mainPanel.ClosePanel();
        ClosePanel();
        // Without this the next opening would take the board as still up and only bounce the
        // track.
        IsInitialOpenOnce = false;
        LoginServerReadWriteController.instance?.InitPanelCloseBalance("ChefFortunePanel", false);
    }

    public void OpenStartPanel()
    {
        // Must be cleared before the greeting closes: CloseStartPanel leads back to Open, which
        // would otherwise show the greeting again each time.
        firstTimeIntitialized = false;
        OpenPanel();
        startPanel.OpenAction = () => GameUtilities.ShowBannerAD(Node);
        startPanel.OpenPanel();
    }

    public void CloseStartPanel()
    {
        startPanel.ClosePanel();
        OpenMainPanel();
    }

    public override void InitialPanelOpenCall(Action closeCallback)
    {
        // This way in skips the greeting and goes to the board.
        firstTimeIntitialized = false;
        OpenMainPanel();
        ClaimFreshUnlock();
        base.InitialPanelOpenCall(closeCallback);
    }

    public void AutoOpenCheck()
    {
        if (eventTimer.IsEventFreshUnlocked())
            AddEventInAutoOpen();
    }

    public void SetCurrentPanel(SidePanels panel)
    {
        if (panel == CurrentPanel)
            return;
        // Switch needs the old track as well as the new one, so CurrentPanel changes only after
        // it.
        AllDatas.Switch(CurrentPanel, panel);
        CurrentPanel = panel;
        // Goes through Open again to load the new track's state. With the board already up, only
        // the track's view bounces.
        OpenMainPanel();
    }

    public void SetCurrentPanel(int panel) => SetCurrentPanel(SidePanels.MainPanel);

    public SidePanels GetCurrentPanel() => CurrentPanel;

    public PanelDatas<ChefFortuneEventController>? GetCurrentPanelData() =>
        AllDatas.Find(data => data.Is(CurrentPanel));

    public void InnerPopAnimation(Node popup)
    {
        // A bounce still running is brought to its end first, so that quick tab changes don't
        // start the next one from a half-scaled view.
        popup.KillTweens(complete: true);
        popup.ScaleThrough(ScaleSteps.Bounce).Unscaled();
    }

    public void ShowHint()
    {
        // Spawned on the first tap and kept. If that fails it stays null, and the next tap tries
        // again.
        hintScript ??= PackageResources.Spawn(HintPath, mainPanel.Node)?.Get<HintInfo>();
        if (hintScript is null)
            return;
        var now = GameUtilities.GetDateTimeNow;
        // Counted from the last day of the previous month, so adding 1 gives the 1st and adding 15
        // the 15th. On the 5th the hint shows the 1st to the 8th; on the 20th, the 15th to the
        // 22nd.
        var start = EventHowTo.LastDayOfPreviousMonth.AddDays(now.Day < 8 ? 1 : 15);
        EventHowTo.Show(hintScript, start, start.AddDays(7));
    }

    public void EnableNotification(bool value) =>
        ChefFortuneEventStartCheck.instance?.eventUIButton?.NotificationObject?.Active = value;

    public void SetTestBtns() => TestBtns.Active = CheckZQV_STORE.IsTester();

    private void Open()
    {
        // The run timer has taken the calendar's countdown texts over, so the panel's join its texts, and show at once
        // what it last counted rather than wait for its next tick.
        var countdown = eventTimer.TimerString is { Length: > 0 } counted ? counted : Calendar?.TimerString;
        foreach (var text in timerTextAr)
        {
            if (!string.IsNullOrEmpty(countdown))
                text.Text = countdown;
            // Open runs at each opening and tab change, so the check keeps a label from joining
            // the timer's list twice.
            if (!eventTimer.TimerText.Contains(text))
                eventTimer.TimerText.Add(text);
        }
        StartEvent();
        var shown = GetCurrentPanelData();
        // Runs before Show, so that the track appears with its current chests and caps and not
        // those of the last visit.
        shown?.controller.OnInitialized();
        shown?.Show(true);
        // The greeting takes the board's place this once. Closing it calls OpenMainPanel, which
        // comes back here with the flag cleared and opens the board.
        if (firstTimeIntitialized)
        {
            OpenStartPanel();
            return;
        }
        if (IsInitialOpenOnce && shown is not null)
            InnerPopAnimation(shown.controller.Node);
        else
        {
            OpenPanel();
            mainPanel.OpenAction = () => GameUtilities.ShowBannerAD(Node);
            mainPanel.OpenPanel();
        }
        // Set after the branch above, which needs the old value to tell a first opening from a tab
        // change.
        IsInitialOpenOnce = true;
        LoginServerReadWriteController.instance?.InitPanelOpenBalance();
    }

    /// <summary>
    /// The current track is looked up at each tap, so one pair of buttons serves all the tabs. The
    /// row stays hidden until SetTestBtns shows it to a tester.
    /// </summary>
    private Node TesterButtons() =>
        TestBtns = Row(
                8,
                WideButton(
                    "orange",
                    () => GetCurrentPanelData()?.controller.TestButton(1),
                    110,
                    72,
                    Readout(Style.Count, 90, text: "+1")
                ),
                WideButton(
                    "orange",
                    () => GetCurrentPanelData()?.controller.TestButton(10),
                    110,
                    72,
                    Readout(Style.Count, 90, text: "+10")
                )
            )
            .Hidden();
}
