/*
 * Marks newly won keys as collected, shows the count against the number wanted, and gives the
 * truck's gift once that number is reached. Creation does the first two and, if the truck is
 * complete, puts this counter in the queue of panels, which later passes a callback to
 * InitialPanelOpenCall. TruckCompleteGiftBox saves the new progress first and animates afterwards.
 * Closing the gift panel calls the callback back and so ends the queue's turn.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

/// <summary>The map's key counter, which unlocks the next truck when it is full.</summary>
public sealed class KeyStorageController : Component, IBasePanelOpenConditionInterface
{
    private const float Pause = 0.5f;
    private const float PulseScale = 1.5f;
    private const float PulseSeconds = 0.2f;

    private Label currentText = null!;
    private Label targetText = null!;
    private Action? panelCloseCall;
    /// <summary>
    /// True from the giving of the gift until its panel closes. The saved progress has moved on by
    /// then, so the key count alone can no longer tell that a gift is under way.
    /// </summary>
    private bool isGiftOpen;

    public static KeyStorageController? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var keys = new KeyStorageController();
        var count = Row(6, Part("").Into(out keys.currentText), Part("/"), Part("").Into(out keys.targetText));
        var pill = Panel("ui/counter-pill", 300, 72)
            .With(
                keys,
                count.At(20, 2),
                Icon("icons/key", 92).With(RewardMoveOnLevelScene.Create(RewardType.Key)).Anchored(Anchor.Left, 10, 2)
            );
        return Tappable(pill, Explain).Named("KeyCounter").Node;

        static Label Part(string text) =>
            Readout(Style.Count, 80, text: text).Set(label => label.Grows = Axis.Horizontal);
    }

    /// <summary>Counts the keys that were won since the last visit.</summary>
    public void CollectActiveKey()
    {
        // The record covers the newest truck alone, so nothing is collected while the map shows an
        // older one.
        if (Journey.NewestTruck != Journey.CurrentTruck || KeysOfActiveTruck.instance is not { } record)
            return;
        // Each pass turns the first Active key into a Collected one, so the loop ends when none is
        // left. Places count from 1 on both sides.
        while (record.IsAnyKeyActiveThenGet() is (true, var place))
            record.CollectActiveKey(place);
    }

    public void SetKeysToText()
    {
        var all = Journey.Trucks.CurrentTruckLevelsEnd(Journey.CurrentTruck);
        // An older truck is shown as full: if its levels end at 80, the counter reads 80/80
        // whatever the player's own count.
        var (current, target) =
            Journey.CurrentTruck == Journey.NewestTruck ? (Journey.Keys, Journey.KeysWanted) : (all, all);
        (currentText.Text, targetText.Text) = (Numbers.Count(current), Numbers.Count(target));
        CallAfter(Pause, () => KeyInfo.instance?.SetKeyInfo());
    }

    /// <summary>
    /// The saved flag matters after the last truck, where the keys still reach the number wanted
    /// and the gift would otherwise be given again.
    /// </summary>
    public bool CheckForNewTruckUnlock() => Journey.Keys >= Journey.KeysWanted && !GameKeys.IsAllTruckCompleted();

    public void TruckCompleteGiftBox()
    {
        NewTruckGiftSpawner.instance?.hasCloneGenerated = true;
        isGiftOpen = true;
        MyInputController.DisableInputs();
        // Must come before StartOnNewestTruck, which works from the newest truck's number. That
        // number may pass the last truck by one: with 5 trucks, 6 means that all are done.
        if (Journey.NewestTruck <= Journey.TruckCount)
            MyDB.SETDATA(DBKeys.LastTruckUnlocked, Journey.NewestTruck + 1);
        GameKeys.StartOnNewestTruck();
        RandomGiftGenerator.OweTruckGifts();
        // The record has room for one truck, so the finished truck's states must not stand for the
        // next one's levels.
        KeysOfActiveTruck.instance?.ResetKeysDB();
        Tween
            .Sequence(this)
            .AppendInterval(Pause)
            .AppendCallback(() => SoundManager.Play(AudioClipType.KEY_ADD_SPARKLE))
            .Append(Pulse(currentText))
            .Append(Pulse(targetText))
            .OnComplete(() => NewTruckGiftSpawner.instance?.OpenGiftsPanel(PanelCloseCallback));
    }

    public void InitialPanelOpenCall(Action closeCallback)
    {
        panelCloseCall = closeCallback;
        if (CheckForNewTruckUnlock())
            TruckCompleteGiftBox();
        // The map's check for missed keys may have given the gift first: while it is open, its closing ends this
        // turn; once it has closed, there is nothing left to open.
        else if (!isGiftOpen)
            PanelCloseCallback();
    }

    public void PanelCloseCallback()
    {
        // Both fields are cleared before the call, so a callback that starts another turn finds
        // this one over.
        var callback = panelCloseCall;
        (panelCloseCall, isGiftOpen) = (null, false);
        callback?.Invoke();
    }

    protected override void OnCreated()
    {
        instance = this;
        // The handler is static and can outlive this counter, so it looks up the instance when it
        // is called.
        SetupOldUserProgress.LevelsSet = static () => instance.OrNull()?.SetKeysToText();
        CollectActiveKey();
        SetKeysToText();
        if (CheckForNewTruckUnlock())
            UiPanelOpener.Instance?.InsertInQueue(this, forcefullyAdd: true);
    }

    protected override void OnEnabled()
    {
        // Not before now: the map's views are created after the top bar.
        if (CheckForNewTruckUnlock())
            LevelsAndTruckViewController.instance?.AddEventInAutoOpen();
    }

    private static void Explain() => TopPanelObjects.instance?.LoadKeyHint_i_ButtonPress();

    private static Tween Pulse(Label text) => text.Node.ScaleThrough([(PulseScale, PulseSeconds), (1, PulseSeconds)]);
}
