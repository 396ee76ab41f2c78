/*
 * Introduces the race and leads into it, or tells how it ended. OpenInfoPopup records that the
 * popup was seen, opens the panel and starts SetView, which picks the texts from the calendar one
 * frame later. ContinueClick either closes the popup together with the race's panel or goes
 * through PlayButtonCLick, a short wait and WaitForNextPop, which starts the event and opens the
 * race. The calendar is asked afresh at each of these steps, since the window can end between
 * them.
 */
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>What Car Race is: "Play" while its window runs; after it, "Claim" or "Finished".</summary>
public sealed class CarRace_InfoPopup : Component
{
    public const string FinishedToast = "Event has been finished!";

    /// <summary>The wait between the info popup's closing and the race's opening.</summary>
    private const float NextPopSeconds = 0.2f;

    public PopOpenCloseAnim popOpenCloseAnim = null!;
    public Node StartText = null!;
    public Node EndText = null!;
    public Label ButtonText = null!;
    public bool isPlayMode;

    /// <summary>Play was pressed, and the race has not opened yet.</summary>
    public bool IsPlaying;
    public Node? TempHintContainer;
    /// <summary>
    /// Held so that a new opening can stop the view still pending from the last.
    /// </summary>
    private Routine? view;
    private Routine? waitForNextPop;

    public static CarRace_InfoPopup? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The info popup has been shown since the race was last cleared: the race opens straight away.</summary>
    public static bool IsOpenOnce { get; set; }

    private static WeekMonthlyEventTimer? Calendar => CarRaceEventStartCheck.instance?.timeScript;

    public static Node Create()
    {
        var info = new CarRace_InfoPopup();
        var steps = HintInfo.WideSteps(
            ("icons/play", "Win levels to drive your car ahead"),
            (CarRace_PlayAreaPopup.CarPicture(0), "Beat 15 levels before the others"),
            ("carrace/trophy-1", "The first three to finish win rewards")
        );
        info.StartText = Text(Style.Body.Wrapping(), CarRace_PlayAreaPopup.StartQuote, 1100, 130).Node;
        info.EndText = Text(Style.Body.Wrapping(), "The race is over. See you at the next one!", 1100, 130)
            .Node.Hidden();
        var content = Column(24, steps, new Node("Says", info.StartText, info.EndText).Sized(1100, 130));
        var button = WideButton(
                "green",
                info.ContinueClick,
                400,
                132,
                Readout(Style.Button.OfSize(70), 340, 100).Into(out info.ButtonText)
            )
            .Named("InfoButton");
        var frame = Frame(
            Title("Car Race"),
            info.CloseInfoPopup,
            content,
            button,
            RoundButton("icons/info", info.LoadHuntHintOn_i_ButtonPress, 110)
        );
        info.popOpenCloseAnim = Popup(info, frame, info.CloseInfoPopup);
        return info.popOpenCloseAnim.Node;
    }

    public void OpenInfoPopup(bool isPlay)
    {
        // A second call while the popup is up changes nothing, not even isPlayMode.
        if (popOpenCloseAnim.isPopupOn)
            return;
        if (Calendar is { } calendar)
        {
            calendar.IsOpenOnce = true;
            calendar.IsOpenOnceCalled();
        }
        // Play sets this flag and only a new opening clears it, so each opening allows one start.
        IsPlaying = false;
        isPlayMode = isPlay;
        IsOpenOnce = true;
        popOpenCloseAnim.IsAutoClose = false;
        popOpenCloseAnim.OpenPanel();
        view?.Stop();
        view = StartRoutine(SetView());
    }

    /// <summary>The main button: plays while the window runs, else closes the race's panel with this popup.</summary>
    public void ContinueClick()
    {
        // Both must hold: a popup opened for play but pressed after the window's end closes, and
        // so does one opened only to show a result.
        if (Calendar is { IsEventIsActive: true } && isPlayMode)
            PlayButtonCLick();
        else
            CloseInfoPopup();
    }

    public void PlayButtonCLick()
    {
        // The popup closes over a moment in which the button could be pressed again; the flag
        // keeps that from starting a second wait.
        if (IsPlaying)
            return;
        IsPlaying = true;
        popOpenCloseAnim.ClosePanel();
        waitForNextPop?.Stop();
        waitForNextPop = CallAfter(NextPopSeconds, WaitForNextPop);
    }

    public void CloseInfoPopup()
    {
        popOpenCloseAnim.ClosePanel();
        CarRace_PlayAreaPopup.instance?.ClosePanel();
    }

    public void LoadHuntHintOn_i_ButtonPress() =>
        TempHintContainer = CarRace_Hint.Open(TempHintContainer, popOpenCloseAnim.MyPanel);

    protected override void OnCreated() => instance = this;

    private void WaitForNextPop()
    {
        // The window may have ended, or the feature been locked, during the 0.2 seconds of
        // waiting, so the check is made again before anything starts.
        if (!isPlayMode || Calendar is not { IsEventActiveAndUnlocked: true })
        {
            ToastMessageController.THIS?.ShowToastMessage(FinishedToast);
            // The race's panel opened with this popup; closing it lets the map and its queue go on.
            CarRace_PlayAreaPopup.instance?.ClosePanel();
            return;
        }
        // The event is started first, so that the panel opens on a race that has begun.
        CarRaceController.StartEvent();
        CarRace_PlayAreaPopup.instance?.OpenPopup();
    }

    private IEnumerator<Wait> SetView()
    {
        yield return Wait.NextFrame;
        var isRunning = Calendar is { IsEventIsActive: true };
        StartText.Active = isRunning;
        EndText.Active = !isRunning;
        var race = CarRace_PlayAreaPopup.instance;
        if (!isRunning)
            race?.CheckIsClaimedReward();
        // A popup opened for play reads "Play" even when the window is over, and the press then
        // decides by the calendar.
        if (isPlayMode)
        {
            ButtonText.Text = Tr("Play");
            yield break;
        }
        // Comparing with true makes a missing race panel count as no claim, which gives
        // "Finished".
        var hasClaim = race?.CheckIsClaimedReward() == true;
        isPlayMode = false;
        ButtonText.Text = Tr(hasClaim ? "Claim" : "Finished");
    }
}
