using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Zuvu Varir's info popup: introduces a run not yet entered, with Play, or tells that the run is over.
/// </summary>
public sealed class FrozenQuestInfoPopUpUI : Component
{
    public static FrozenQuestInfoPopUpUI? Instance
    {
        get => field.OrNull();
        private set;
    }

    private PopOpenCloseAnim popup = null!;
    private Node eventStartText = null!;
    private Node eventOverText = null!;
    private Action? actionToCallOnClose;

    public bool IsShowing => popup.isPopupOn;

    public static Node Create()
    {
        var info = new FrozenQuestInfoPopUpUI();
        var prize = Readout(Style.Body, 900, 80).Named("Prize");
        var prizeText = new FrozenQuestGrandPrizeCoinsTextUI
        {
            messageFormat = "The last ones standing share {0} coins!",
            targetText = prize,
        };
        info.eventStartText = Column(
            16,
            Text(Style.Body.Wrapping(), "Win 7 levels in a row against 100 players above the lava!", 900, 150),
            // On the label itself: a bare node would take no room in the column, and Play would cover the prize.
            prize.With(prizeText),
            GreenButton("Play", info.OnButtonClick_Play, 340)
        );
        info.eventOverText = Text(Style.Body.Wrapping(), "The race is over. A new one starts soon!", 900, 200).Node;
        var content = Well(1000, 420).With(info.eventStartText, info.eventOverText);
        info.popup = Popup(info, "Zuvu Varir", info.CloseButtonClick, content);
        info.popup.IsAutoClose = false;
        return info.popup.Node;
    }

    public void ShowPanel(bool canPlay)
    {
        if (!canPlay)
            FrozenQuestController.EventComplete(null);
        GameUtilities.ShowBannerAD(Node);
        popup.OpenPanel();
        RefreshUI(canPlay);
    }

    /// <summary>Opened by the map's queue: <paramref name="actionToCallOnPanelClose"/> hands its turn back.</summary>
    public void ShowPanel(Action actionToCallOnPanelClose, bool canPlay)
    {
        GameUtilities.ShowBannerAD(Node);
        actionToCallOnClose = actionToCallOnPanelClose;
        popup.OpenPanel();
        RefreshUI(canPlay);
    }

    public void RefreshUI(bool canPlay)
    {
        eventStartText.Active = canPlay;
        eventOverText.Active = !canPlay;
    }

    public void HidePanel()
    {
        GameUtilities.HideBannerAD(Node);
        HidePanelOnly();
        var call = actionToCallOnClose;
        actionToCallOnClose = null;
        call?.Invoke();
    }

    public void CloseButtonClick() => HidePanel();

    public void HidePanelOnly() => popup.ClosePanel();

    /// <summary>
    /// Enters the match. The queue's turn goes with it: the main popup holds it until it closes after the
    /// matchmaking, so that the next queued popup waits for that, and comes once.
    /// </summary>
    public void OnButtonClick_Play()
    {
        FrozenQuestController.StartEvent();
        actionToCallOnClose = null;
        HidePanelOnly();
        FrozenQuestController.Instance?.OnCheckForNewMatchmaking();
    }

    protected override void OnCreated() => Instance = this;
}
