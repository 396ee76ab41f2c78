/*
 * Sells boosters for diamonds from a row of cards and hands out the purchase tutorial's free ones.
 * Create builds the cards hidden, OnBoostersInitialization gives them prices, and OnStart draws
 * their buttons and counts. Cards report taps by index, and that index selects the reward, the
 * card and the enum value alike. A purchase spends first, then grants, saves and refreshes each
 * display that shows boosters.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Level;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;

namespace Brisketvale.Game.Economy;

/// <summary>The store's booster tab: a card for each booster, sold in threes for diamonds.</summary>
public sealed partial class BoosterPanelHandler : Component
{
    public const int PerPurchase = 3;
    private const string PriceList = "shop/boosters.csv";
    private const float TutorialOffset = 230;

    /// <summary>
    /// Indexed by BoosterType, so both lists must keep the same order: MagicServe is 6 and
    /// Rewards[6] is MagicBooster. A new booster needs an entry at the same position in each, or a
    /// card would sell something other than what it stands for.
    /// </summary>
    private static readonly RewardType[] Rewards =
    [
        RewardType.ExtraChanceCustomer,
        RewardType.ExtraChanceTime,
        RewardType.ExtraChanceThreeConstraint,
        RewardType.InstaServe,
        RewardType.NoBurn,
        RewardType.InstaCook,
        RewardType.MagicBooster,
        RewardType.TwoXCoin,
        RewardType.AutoServeBooster,
    ];

    private BoosterBundleModifier[] boosterBundles = [];
    private Node panel = null!;
    private ScrollView scrollRect = null!;
    private Button closeButton = null!;

    /// <summary>The cards, in their order.</summary>
    public enum BoosterType
    {
        ExtraCustomer,
        ExtraTime,
        ExtraChance,
        InstaServe,
        NoBurn,
        InstaCook,
        MagicServe,
        DoubleCoin,
        AutoServe,
    }

    public static BoosterPanelHandler? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The tab, closed and without prices until <see cref="OnBoostersInitialization"/>.</summary>
    /// <param name="closeButton">The store's own, which the purchase tutorial points at.</param>
    public static BoosterPanelHandler Create(Vector2 size, Button closeButton)
    {
        var tab = new BoosterPanelHandler { closeButton = closeButton };
        // One card per enum value in order, which lets the methods below use the booster's index
        // directly on this array.
        tab.boosterBundles = [.. Enums.Values<BoosterType>().Select(type => BoosterBundleModifier.Create(tab, type))];
        tab.scrollRect = ScrollView.Create(Row(20, tab.boosterBundles), Axis.Horizontal).Stretched();
        tab.panel = new Node("Panel", tab.scrollRect.Node, tab.InfoBubble()).Stretched().Hidden();
        return tab.Named("Boosters").Sized(size.X, size.Y).With(tab.panel);
    }

    public static RewardType GetBoosterType(BoosterType type) => Rewards[(int)type];

    public static int GetBoosterUnlockAtValue(BoosterType type) =>
        RewardSpriteController.GetBoosterUnlockedAt(GetBoosterType(type));

    public void SetPanel(bool isShown) => panel.Active = isShown;

    public void OpenPanel() => SetPanel(true);

    public void ClosePanel() => SetPanel(false);

    public void CheckBoosterUnlock() => Array.ForEach(boosterBundles, card => card.ShowButtons());

    public void UpdateBoostersCount() => Array.ForEach(boosterBundles, card => card.ShowCount());

    /// <param name="remoteData">The variant of the price list. A card that it lacks keeps its price.</param>
    public void OnBoostersInitialization(string remoteData)
    {
        // ToDictionary throws if a variant lists the same booster twice. A variant with no rows
        // gives an empty dictionary, so each card is logged below and keeps the price it had, or
        // none at all on the first call.
        var prices = ContentTable
            .Read(PriceList)
            .Where(row => row.Text("Variant") == remoteData)
            .ToDictionary(row => row.Choice<BoosterType>("Booster"), row => row.Int("Diamonds"));
        foreach (var card in boosterBundles)
            if (prices.TryGetValue(card.boosterType, out var price))
                card.UpdatePackageData(price);
            else
                DebugClass.DebugErrorMessage(
                    $"ResourecePathInvalid: {PriceList} {remoteData}/{card.boosterType.ToString()}"
                );
    }

    /// <summary>
    /// The amount is the price in diamonds, not a number of boosters; a purchase grants PerPurchase
    /// of them whatever it costs.
    /// </summary>
    public void BuyBooster(int index, int amount, Button button)
    {
        // Nothing is granted unless the spend succeeds; otherwise the player is shown the popup
        // for too few diamonds and the method ends.
        if (!DiamondPurchase.TrySpend(amount))
        {
            NotEnoughDiamondsPop.instance?.Open();
            return;
        }
        MyDB.SaveRewardData(Rewards[index], PerPurchase);
        // Comes after both the spend and the grant, so that the write can cover the two together.
        LoginServerReadWriteController.WriteAfterSpend("BoosterPanel");
        UpdateBoostersCount();
        // The store can be open without a level, a pause screen or the side panel, so each of
        // these refreshes is skipped when its target is absent.
        GameController.instance.OrNull()?.SetGameplayBoosters();
        PauseScript.instance?.UpdateBoosters();
        DiamondPurchase.ShowPayment(button.Node);
        SideDiamondCoinPanel.instance?.UpdateBoosterValues();
    }

    /// <summary>The purchase tutorial's gift, for a player who has less than one purchase's worth.</summary>
    public void BuyBoosterFree(int index)
    {
        // A player with 2 gets the gift and one with 3 does not, but the free button goes away in
        // both cases, so the tutorial can move on.
        if (MyDB.GetRewardData(Rewards[index]) < PerPurchase)
            MyDB.SaveRewardData(Rewards[index], PerPurchase);
        UpdateBoostersCount();
        DisableFreeButtons(index);
    }

    public void EnableFreeButton(int index) => boosterBundles[index].IsFree = true;

    public void DisableFreeButtons(int index) => boosterBundles[index].IsFree = false;

    public Node GetFreeButtonTransform(int index) => boosterBundles[index].FreeButton.Node;

    public Button GetCloseButton() => closeButton;

    /// <summary>
    /// Moves the row to a fixed offset. It depends on the card widths and their order, so check it
    /// when either changes.
    /// </summary>
    public void ScrollToBooster() => scrollRect.Offset = TutorialOffset;

    public void EnableScrollView(bool isEnabled) => scrollRect.Enabled = isEnabled;

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        // Cards are created without choosing a button or a count, so both are set here; later
        // unlocks need these calls again.
        CheckBoosterUnlock();
        UpdateBoostersCount();
    }
}
