/*
 * Lets the player into Pick Plate, free once a day or for diamonds. The date of the last free game
 * is stored under PickPlateTime; activatePPEvent compares it with today to set IsFreePlay, which
 * chooses the button that OpenFreePlayPopup shows. Either button leads to the play area after a
 * short delay and closes this popup. IsFreePlay is a kept answer, so activatePPEvent has to run
 * again before it can be relied on after a game or a change of day.
 */
using System.Globalization;
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Economy;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Pick Plate's entry popup: one free game a day, and games for diamonds once it is played.</summary>
public sealed class PickPlateEventFreePlayController : PopOpenCloseAnim
{
    public const string PickPlateTime = "PickPlateTime";

    private const float PlayAfter = 0.2f;
    /// <summary>
    /// Runs while a paid game is offered. The loop has no end of its own, so it is stopped through
    /// this field.
    /// </summary>
    private Routine? countdown;

    public static PickPlateEventFreePlayController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>
    /// Printed on the button by Create and charged by PurchaseButtonClick, so a new value has to
    /// reach both.
    /// </summary>
    public int PurchaseDiamond { get; set; } = 20;
    public bool IsFreePlay { get; private set; }
    public bool isOffMode { get; set; }
    public Button FreeButton { get; private set; } = null!;
    public Button PurchaseButton { get; private set; } = null!;
    public Label DailyTimerText { get; private set; } = null!;
    public Node NextRewardOnText { get; private set; } = null!;

    private static PickPlateEvent_PlayAreaController? Game => PickPlateEvent_PlayAreaController.instance;

    public static Node Create()
    {
        var entry = new PickPlateEventFreePlayController { IsAutoClose = false };
        entry.FreeButton = GreenButton("Play for free", entry.FreeButtonClick, 460);
        entry.PurchaseButton = IconButton(
                "green",
                "icons/diamond",
                Readout(Style.Button, 200, text: Numbers.Count(entry.PurchaseDiamond)),
                entry.PurchaseButtonClick,
                360
            )
            .Named("PlayForDiamonds");
        entry.NextRewardOnText = Panel("ui/counter-pill", 560, 64)
            .With(Row(12, Text(Style.Caption, "Next free game in", 300), Readout(Style.Count, 180).Into(out var timer)))
            .Named("NextFree")
            .Node;
        entry.DailyTimerText = timer;
        var plates = Row(
            12,
            [.. Enumerable.Range(0, 3).Select(i => Icon("pickplate/cloche", 200).At(0, i == 1 ? 20 : 0))]
        );
        var content = Column(
            12,
            plates,
            Text(
                Style.Body.Wrapping(),
                "Lift a lid and keep what lies under it, forty plates in a row. Beware of bad food!",
                960,
                200
            ),
            entry.NextRewardOnText
        );
        Popup(entry, "Pick Plate", entry.CloseFreePlayPopup, content, entry.FreeButton, entry.PurchaseButton);
        return entry.Node;
    }

    /// <summary>Today's free game is used: it starts, or a pick is made.</summary>
    public static void MarkFreeGameUsed()
    {
        // Stores the date without the time, in invariant culture, so that activatePPEvent can
        // parse it back whatever the device's language. Saved at once, so that a quit right after
        // does not give the game back.
        SPrefs.SetString(PickPlateTime, GameUtilities.Now.Date.ToString(CultureInfo.InvariantCulture));
        SPrefs.Save();
    }

    /// <summary>"13h 30min" to the game clock's midnight, or "44min 40s" in its last hour.</summary>
    public static string TimeToNextFreeGame()
    {
        var (hours, minutes, seconds) = GlobalTimerScript.GetTimer24();
        return Durations.Countdown(new(hours, minutes, seconds));
    }

    /// <summary>
    /// Off mode leaves IsFreePlay as it was; a missing or inactive event makes it false. Otherwise
    /// a stored date of today gives false and one of yesterday gives true.
    /// </summary>
    public void activatePPEvent()
    {
        if (isOffMode)
            return;
        IsFreePlay = false;
        if (PickPlateEventStartCheck.instance?.timeScript is not { IsEventIsActive: true })
            return;
        if (
            !DateTime.TryParse(
                SPrefs.GetString(PickPlateTime),
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out var played
            )
        )
        {
            // Missing or unreadable text counts as no game played yet: the key is dropped and the
            // free game offered.
            SPrefs.DeleteKey(PickPlateTime);
            IsFreePlay = true;
            return;
        }
        IsFreePlay = !CheckEventActivateDeActivate.CheckIsCurrentDay(played.Ticks);
    }

    public void OpenFreePlayPopup()
    {
        activatePPEvent();
        FreeButton.Node.Active = IsFreePlay;
        // Both buttons are turned on at opening, since a click turns its own off.
        FreeButton.Interactable = true;
        PurchaseButton.Node.Active = !IsFreePlay;
        PurchaseButton.Interactable = true;
        NextRewardOnText.Active = !IsFreePlay;
        if (!IsFreePlay)
        {
            // Reopening would otherwise leave two loops writing the same label.
            countdown?.Stop();
            countdown = StartRoutine(Countdown());
        }
        OpenAction = () => GameUtilities.ShowBannerAD(Node);
        OpenPanel();
    }

    /// <summary>
    /// The free game hangs on the date, so the clock check comes first and is given
    /// _FreeButtonClick as the step to go on to.
    /// </summary>
    public void FreeButtonClick() => TimeCheck.Instance.CheckForTimeMismatchAndOpenPopUpIfMismatch(_FreeButtonClick);

    public void _FreeButtonClick()
    {
        PickPlateEvent_PlayAreaController.StartEvent();
        FreeButton.Interactable = false;
        ClosePanel();
        // Marked as used before the play area opens 0.2 s later, so leaving in between still costs
        // the free game.
        MarkFreeGameUsed();
        CallAfter(PlayAfter, () => Game?.OpenPlayAreaPopup());
        PickPlateEvent_GameOverController.instance?.OverCounter = 0;
        Game?.ResetRestartCounter();
    }

    public void PurchaseButtonClick()
    {
        if (!DiamondPurchase.TrySpend(PurchaseDiamond))
        {
            PurchasePanelController.instance?.OpenNotEnoughDiamondsPanel();
            CloseFreePlayPopup();
            return;
        }
        // Asked for right after the spend, not from the timers below, so the write does not depend
        // on the popup living long enough for them.
        LoginServerReadWriteController.WriteAfterSpend("PickPlateFreePlay");
        PurchaseButton.Interactable = false;
        Game?.IncreaseRestartCounter();
        var side = SideDiamondCoinPanel.instance;
        side?.OpenSideStorage();
        CallAfter(0.2f, () => DiamondPurchase.ShowPayment(PurchaseButton.Node));
        // The steps follow on timers: the payment is shown at 0.2 s, values are refreshed and the
        // play area opened at 0.3 s, and the side storage closes and the button comes back at 2 s.
        CallAfter(
            0.3f,
            () =>
            {
                RewardSpriteController.UpdateValues();
                TopPanelObjects.instance?.UpdatePanel();
                PickPlateEvent_GameOverController.instance?.OverCounter = 0;
                Game?.OpenPlayAreaPopup();
                ClosePanel();
            }
        );
        CallAfter(
            2,
            () =>
            {
                side?.CloseSideStorage();
                PurchaseButton.Interactable = true;
            }
        );
    }

    public void CloseFreePlayPopup()
    {
        countdown?.Stop();
        ClosePanel();
    }

    /// <summary>
    /// Uses the last IsFreePlay without working it out again; a missing start check or button state
    /// compares as null and gives false.
    /// </summary>
    public bool NewsFeedClaim() =>
        IsFreePlay && PickPlateEventStartCheck.instance?.newsFeedEventBtnState?.IsEventActive == true;

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        // Comes first so that IsFreePlay is worked out before the news feed is given its question.
        activatePPEvent();
        PickPlateEventStartCheck.instance?.newsFeedEventBtnState?.checkEventClaim = NewsFeedClaim;
    }

    private IEnumerator<Wait> Countdown()
    {
        while (true)
        {
            DailyTimerText.Text = TimeToNextFreeGame();
            yield return Wait.Seconds(1);
        }
    }
}
