/*
 * Keeps the map button in step with the script's offer. CheckForButtonEnable is the central step:
 * it drops the old timer, hides the button, and shows it again only if an unbought pack has an
 * open window and a running timer. It runs at start, on the script's two events and when the timer
 * ends. Resuming the app goes through CatchUp, which corrects the script's timer from the saved
 * start.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>The map's starter pack button: shown with the offer's countdown while a pack's window is open.</summary>
public sealed class StarterPackHomeButtonUI : Component
{
    private const string Caption = "Offer";

    private Node buttonParent = null!;
    private Label timerText = null!;
    /// <summary>
    /// The timer that holds this component's callbacks, null while the button is hidden. Kept
    /// because the script may replace its own timer, and the callbacks must be removed from the old
    /// one.
    /// </summary>
    private BaseTimer? listened;

    /// <summary>The button, and beside it, outside the layout, the node that shows and hides it.</summary>
    public static SceneObject[] Create()
    {
        var ui = new StarterPackHomeButtonUI();
        var button = MapButton("icons/diamond-pile", Caption, ui.OnButtonClick_StarterPack, "orange")
            .Named("StarterPack");
        ui.buttonParent = button.Node.Hidden();
        ui.timerText = button.Node.Below<Label>(includeHidden: true)!;
        return [new Node(nameof(StarterPackHomeButtonUI), ui, new IgnoreLayout()), button.Node];
    }

    public void CheckForButtonEnable()
    {
        // Comes before the checks, so repeated calls never register twice on one timer.
        Unlisten();
        buttonParent.Hide();
        if (
            !StarterPackScript.IsCurrentStarterPackInVisibleTime()
            || StarterPackScript.instance is not { } script
            || script.IsCurrentOfferPurchased()
            || script.GeStarterPackOfferTimer() is not { } timer
        )
            return;
        buttonParent.Show();
        listened = timer;
        timer.RegisterTimerCall(SetTimeText);
        // At the end the same check runs again and either hides the button or picks up the next
        // pack's timer.
        timer.RegisterTimerOverCall(CheckForButtonEnable);
        // Fills the text now, so the last countdown's text is not left standing until the timer's
        // next call.
        SetTimeText();
    }

    /// <summary>Under a minute the countdown loses its minutes: "42s", not "0min 42s".</summary>
    public void SetTimeText()
    {
        if (listened is not { } timer)
            return;
        // Below a minute the Seconds part is the whole rest: 42.7 s gives 42. A timer already past
        // its end gives a negative part, which is raised to 0.
        var left = timer.GetRemaningTimeSpanInTimer();
        timerText.Text =
            left < TimeSpan.FromMinutes(1)
                ? Durations.Seconds(Math.Max(0, left.Seconds))
                : timer.GetRemainingTimeString();
    }

    public void OnButtonClick_StarterPack()
    {
        if (StarterPackScript.instance is not { } script)
            return;
        // The remaining time is cut to whole seconds, so 0.9 s counts as 0 and shows the message
        // instead of the popup.
        if (script.GetRemaningTime() < 1)
            ToastMessageController.THIS?.ShowToastMessage("Wait For Next Offer To Start Soon!");
        else
            script.SpawnStarterPack();
    }

    protected override void OnEnabled()
    {
        StarterPackScript.onStarterPackInitialized += CheckForButtonEnable;
        StarterPackScript.onStarterPackPurchased += CheckForButtonEnable;
    }

    protected override void OnStart()
    {
        if (!StarterPackScript.IsCurrentStarterPackInVisibleTime())
            StarterPackScript.instance?.ChooseStarterPackOffer();
        // Needed even after the choice above, which raises no event when no pack can be shown.
        CheckForButtonEnable();
    }

    protected override void OnDisabled()
    {
        // The events are static and would otherwise keep calling this component after it is
        // disabled.
        StarterPackScript.onStarterPackInitialized -= CheckForButtonEnable;
        StarterPackScript.onStarterPackPurchased -= CheckForButtonEnable;
        Unlisten();
    }

    // Back from the background, the countdown catches up with the clock, once the game clock has caught up too.
    protected override void OnPause(bool isPaused)
    {
        if (!isPaused)
            CallAfter(Wait.NextFrame, CatchUp);
    }

    private static void CatchUp()
    {
        if (
            StarterPackScript.instance is not { } script
            || script.GeStarterPackOfferTimer() is null
            || StarterPackPersistantData.Load() is not { } saved
        )
            return;
        // Worked out from the saved start, not the timer. For a window begun at 10:00, a return at
        // 10:09 leaves 6 minutes, while one at 10:20 gives minus 5 and ends the offer.
        var left = StarterPackScript.WindowEnd(saved) - GameUtilities.Now;
        if (left <= TimeSpan.Zero)
            script.OnOfferTimerOver();
        else
            script.UpdateTimer(left.Ticks);
    }

    private void Unlisten()
    {
        listened?.UnRegisterTimerCall(SetTimeText);
        listened?.UnRegisterTimerOverCall(CheckForButtonEnable);
        listened = null;
    }
}
