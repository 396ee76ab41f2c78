using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// One side panel's chain of Endless Treasure cards: six on screen, the first unlocked. Card i shows entry
/// (i + position) mod N of the chain, and taking the first card steps the saved position on by one.
/// </summary>
public sealed partial class TreasurePanelController : EventBasePanelInitialzer
{
    public static readonly IReadOnlyDictionary<SidePanels, string> PositionKeys = new Dictionary<SidePanels, string>
    {
        [SidePanels.MainPanel] = "totalSaleOfferCollectedRewardCount",
        [SidePanels.Booster] = "totalBoosterTreasureCollectedRewardCount",
        [SidePanels.Spoon] = "totalSpoonTreasureCollectedRewardCount",
    };

    public static readonly IReadOnlyDictionary<SidePanels, string> Headers = new Dictionary<SidePanels, string>
    {
        [SidePanels.MainPanel] = "Endless Treasure Rewards!",
        [SidePanels.Booster] = "Booster Treasure Rewards!",
        [SidePanels.Spoon] = "Gem Treasure Rewards!",
    };

    public SidePanels panel { get; private init; }
    public List<SaleOfferCardHandler> treasureOfferCardHandlers { get; } = [];
    public IReadOnlyList<SaleOfferDataByIndex> AllSaleOfferData { get; private init; } = [];
    public int currentOffer { get; private set; }
    public int totalAnimationPlaying { get; set; }
    public int maxCardShowWhenBoot { get; init; } = EndlessTreasureChains.Shown;
    public float timeToReach { get; init; } = 0.35f;
    public Ease moveEaseType { get; init; } = Ease.OutBack;

    public string RewardHeader => Headers[panel];

    private static EndlessTreasureController Root => EndlessTreasureController.instance!;

    public override string GetEventCode() => "";

    /// <summary>The saved position, brought into the chain whatever was saved.</summary>
    public void SetCurrenyOfferCount()
    {
        var count = Math.Max(1, AllSaleOfferData.Count);
        currentOffer = (MyDB.GetIntData(PositionKeys[Root.CurrentPanel]) % count + count) % count;
    }

    public void SaveCurrenyOfferCount(int value) => MyDB.SETDATA(PositionKeys[Root.CurrentPanel], value);

    public void IncrementCardOfferIndexAndSave()
    {
        SetCurrenyOfferCount();
        SaveCurrenyOfferCount((currentOffer + 1) % AllSaleOfferData.Count);
        SetCurrenyOfferCount();
    }

    /// <summary>Card <paramref name="i"/> of the screen, for the chain entry that the saved position puts there.</summary>
    public SaleOfferCardHandler CreateOfferCard(int i)
    {
        var data = AllSaleOfferData[(i + currentOffer) % AllSaleOfferData.Count];
        var card = SaleOfferCardHandler.Create(this);
        cardOfferCardHolder.Add(card.Node);
        card.SetUpOffer(
            data._giveRewards(panel),
            i == 0 ? SaleOfferCardStatus.Unlocked : SaleOfferCardStatus.Locked,
            data._offerType(panel),
            data._bundleName(panel),
            i
        );
        treasureOfferCardHandlers.Add(card);
        return card;
    }

    /// <summary>Opening: makes the cards if there are none, and scales each in at its place.</summary>
    public void LayOutCards()
    {
        if (treasureOfferCardHandlers.Count == 0)
            for (var i = 0; i < maxCardShowWhenBoot && AllSaleOfferData.Count > 0; i++)
                CreateOfferCard(i);
        foreach (var (i, card) in treasureOfferCardHandlers.Index())
        {
            card.Node.AnchoredPosition = allInitialPosition[i];
            card.Node.Scaled(0);
            card.PlayInMoveAnimation(timeToReach + i * delayBetweenCard, moveEaseType);
        }
    }

    /// <summary>The first card is taken: the position steps on, its goods are paid, and the chain moves up.</summary>
    public void ConsumeFirstOffer()
    {
        if (treasureOfferCardHandlers.Count == 0)
            return;
        totalAnimationPlaying++;
        IncrementCardOfferIndexAndSave();
        StartRoutine(PlayMyItemCollectAnimation(AfterCardAnimation));
    }

    public IEnumerator<Wait> PlayMyItemCollectAnimation(Action endCallBack)
    {
        Root.isRewardCollecting = true;
        var first = treasureOfferCardHandlers[0];
        var target = currentOffer;
        if (first.myCardType == SaleOfferCardType.InAppPurchase && first.spawnedGiftItemObject is { } gift)
        {
            var rewards = gift.GetRewardsForGift();
            var isCollected = false;
            EventsCommonRewardData.Grant(
                rewards,
                RewardHeader,
                _ => isCollected = true,
                paid: grant =>
                    EndlessTreasureController.CollectTargetEvent(
                        panel,
                        SaleOfferCardType.InAppPurchase,
                        target,
                        grant.Rewards
                    )
            );
            var buy = gift.PlayGiftBuyAnimation(Root.Node);
            // A bought card holds the chain until its box has been collected.
            yield return Wait.Until(() => isCollected);
            buy.Play();
            gift.Node.Hide();
        }
        else
        {
            var card = first.myCardType;
            EventsCommonRewardData.Grant(
                first.cardReward,
                RewardHeader,
                look: RewardBoxType.None,
                offersAd: true,
                paid: grant => EndlessTreasureController.CollectTargetEvent(panel, card, target, grant.Rewards)
            );
        }
        yield return Wait.For(first.myOfferBtn.PlayTickMarkAnim());
        if (treasureOfferCardHandlers.Count > 1)
            yield return Wait.For(UnlockSecondCard(treasureOfferCardHandlers[1]));
        foreach (var image in moveUpPlaceHolderImage)
            image.Node.Hide();
        endCallBack();
    }

    public void AfterCardAnimation()
    {
        Root.isRewardCollecting = false;
        TopPanelObjects.instance.OrNull()?.UpdatePanel();
        PurchasePanelController.instance.OrNull()?.BoosterPanelHandler.UpdateBoostersCount();
        foreach (var card in treasureOfferCardHandlers.ToList())
            card.OfferConsumed();
        RemoveOfferCardFromList(0);
        var spawned = CreateOfferCard(EndlessTreasureChains.Shown - 1);
        spawned.Node.AnchoredPosition = allInitialPosition[EndlessTreasureChains.Shown - 1];
        spawned.PlayCardSpawnAnimation(() => totalAnimationPlaying--);
    }

    public void RemoveOfferCardFromList(int index) => treasureOfferCardHandlers.RemoveAt(index);

    public void RemoveOfferCardFromList(SaleOfferCardHandler card) => treasureOfferCardHandlers.Remove(card);

    public void OnEventTimerUpdate(string text) => inPanelTimer.Text = text;

    public void PlaySplashParticaleAt(Node place)
    {
        var splash = splashParticale[next];
        splash.Node.SetParent(place, keepWorld: false);
        splash.Node.AnchoredPosition = Vector2.Zero;
        splash.Play();
        next = (next + 1) % splashParticale.Length;
    }

    protected override void OnStart() => StartRoutine(ShowCountdown());

    // Once the frame has been laid out: the position in force, and the start check's countdown as it stands.
    private IEnumerator<Wait> ShowCountdown()
    {
        yield return Wait.NextFrame;
        SetCurrenyOfferCount();
        if (EndlessTreasureEventStartCheck.instance?.MyUIButton is { } button)
            inPanelTimer.Text = button.GetTimerString;
    }
}
