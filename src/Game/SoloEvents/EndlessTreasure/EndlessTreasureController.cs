using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Endless Treasure's panel: three side panels, each a chain of offer cards of which only the first can be taken.
/// Taking it pays its goods, moves every card up and adds one at the bottom, so the chain walks its cards in order and
/// starts over after the last. Each chain's position is saved.
/// </summary>
public sealed partial class EndlessTreasureController
    : EventBasePanelInitialzer,
        ISidePanelHandler<TreasurePanelController>
{
    public const string PanelPath = "EndlessTreasure/EndlessTreasurePanel";

    private const float CloseFadeSeconds = 0.1f;

    public static EndlessTreasureController? instance
    {
        get => field.OrNull();
        private set;
    }

    public List<PanelDatas<TreasurePanelController>> AllDatas { get; } = [];
    public SidePanels CurrentPanel { get; private set; } = SidePanels.MainPanel;
    public bool isRewardCollecting { get; set; }
    public List<EndlessABTestingTypeClass>? _ABTestingdata { get; private set; }
    public bool IsABTestingDataLoaded { get; private set; }

    public float bgAlphaEndValue { get; init; } = 0.78f;
    public float bgAnimationDuration { get; init; } = 0.2f;

    /// <summary>Coins or diamonds are flying to their counters.</summary>
    public static bool IsRewardMoving => SideDiamondCoinPanel.instance.OrNull() is { CoinAndDiamondMovectr: > 0 };

    public override string GetEventCode() => "ETreasure";

    public string GetCurrentPanelStringName => TreasurePanelController.Headers[CurrentPanel];

    public void OnEventInitialized(Node parent)
    {
        Node.SetParent(parent, keepWorld: false);
        Node.Scale = Vector2.One;
    }

    public void OpenSaleOfferPanel()
    {
        try
        {
            if (StaticEndlessTreasureEventTimer.IsEventFreshUnlocked())
                StaticEndlessTreasureEventTimer.EventOpenOnce();
            if (GetCurrentPanelData()?.controller is not { } chain)
                return;
            chain.SetCurrenyOfferCount();
            saleOfferParent.AnchoredPosition = Vector2.Zero;
            saleOfferParent.Scale = Vector2.One;
            saleOfferParent.Show();
            blackBg.Node.KillTweens();
            blackBg.Alpha = 0;
            blackBg.Node.Show();
            blackBg.FadeTo(bgAlphaEndValue, bgAnimationDuration);
            chain.headerAnimtor.Play("HeaderExpand");
            OpenPanel();
            EndlessTreasureEventStartCheck.onTimerTextChange -= chain.OnEventTimerUpdate;
            EndlessTreasureEventStartCheck.onTimerTextChange += chain.OnEventTimerUpdate;
            chain.LayOutCards();
            otherPopup.AddThisPopup();
            SoundManager.Play(AudioClipType.PanelsOpenClose);
            LoginServerReadWriteController.instance?.InitPanelOpenBalance();
        }
        catch (Exception failure)
        {
            Log.Failure(failure);
        }
    }

    public void CloseSaleOfferPanel()
    {
        if (IsAnimationPlaying() || !saleOfferParent.Active)
            return;
        if (CommonPanelHandler.instance?.MessageRewardInfoPopup is { isIn: true } bubble)
            bubble.HidePopUp();
        saleOfferParent.Hide();
        foreach (var data in AllDatas)
            EndlessTreasureEventStartCheck.onTimerTextChange -= data.controller.OnEventTimerUpdate;
        blackBg.Node.KillTweens();
        blackBg.FadeTo(0, CloseFadeSeconds).OnComplete(() => blackBg.Node.Hide());
        otherPopup.RemoveThisPopup();
        ClosePanel();
        LoginServerReadWriteController.instance?.InitPanelCloseBalance("EndlessTreasurePanel", false);
    }

    public override void InitialPanelOpenCall(Action closeCallback)
    {
        OpenSaleOfferPanel();
        base.InitialPanelOpenCall(closeCallback);
    }

    /// <summary>Asks the map to open the panel by itself, while it has not been opened in this run.</summary>
    public void AutoOpenCheck()
    {
        if (StaticEndlessTreasureEventTimer.IsEventFreshUnlocked())
            AddEventInAutoOpen();
    }

    public void SetCurrentPanel(SidePanels panel)
    {
        if (panel == CurrentPanel || isRewardCollecting || IsRewardMoving)
            return;
        AllDatas.Switch(CurrentPanel, panel);
        CurrentPanel = panel;
        OpenSaleOfferPanel();
    }

    /// <summary>The form of older buttons: it shows the main chain, whatever the number.</summary>
    public void SetCurrentPanel(int panel) => SetCurrentPanel(SidePanels.MainPanel);

    public SidePanels GetCurrentPanel() => CurrentPanel;

    public PanelDatas<TreasurePanelController>? GetCurrentPanelData() => AllDatas.Find(data => data.Is(CurrentPanel));

    /// <summary>The success action of every card: the first card is taken.</summary>
    public void PlayerConsumedOffer() => GetCurrentPanelData()?.controller.ConsumeFirstOffer();

    public bool IsAnimationPlaying() => GetCurrentPanelData()?.controller.totalAnimationPlaying > 0;

    public Picture GetCardSpriteByIndex(int i) => GetCurrentPanelData()!.controller.cardsSprite[Math.Clamp(i, 0, 5)];

    public Vector2 GetCardPositionByIndex(int i) =>
        GetCurrentPanelData()!.controller.allInitialPosition[Math.Clamp(i, 0, 5)];

    public void PlaySplashParticaleAt(Node place) => GetCurrentPanelData()?.controller.PlaySplashParticaleAt(place);

    /// <summary>A tester's shortcut: every chain back to its first card.</summary>
    public void _CheatResetIndex()
    {
        foreach (var key in TreasurePanelController.PositionKeys.Values)
            MyDB.SETDATA(key, 0);
    }

    public void SetABTestingData()
    {
        if (IsABTestingDataLoaded)
            return;
        _ABTestingdata = ABTestingEventsHelper.GetEventData<List<EndlessABTestingTypeClass>>(
            EventCalenderName.EndlessTreasure,
            "EndlessTreasure ABTesting Wrong Format: "
        );
        IsABTestingDataLoaded = _ABTestingdata is { Count: > 0 };
    }

    protected override void OnCreated() => instance ??= this;

    protected override void OnStart()
    {
        SetABTestingData();
        foreach (var data in AllDatas)
            data.Show(data.Is(CurrentPanel));
        AutoOpenCheck();
    }
}
