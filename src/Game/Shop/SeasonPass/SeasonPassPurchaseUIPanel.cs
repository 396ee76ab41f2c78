/*
 * Offers the premium track of a pass, with its benefits, the time left and a buy button. Spawn
 * builds the popup, after which SeasonPassController must be assigned before SetData picks the
 * button and the benefits for the pass, and before Show attaches to the controller's events and
 * timer. A purchase runs from the button through the store to the controller. The panel closes
 * when a state change finds the pass purchased, and control returns to the controller's pass
 * button handler.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>Offers the premium track of the pass, which the store sells without money; once bought it closes.</summary>
public sealed class SeasonPassPurchaseUIPanel : Component
{
    private PopOpenCloseAnim popup = null!;

    public Label? seasonPassTimerText { get; private set; }
    public Label seasonPassHeaderName { get; private set; } = null!;
    public Label? seasonPassDiscriptionName { get; private set; }
    /// <summary>
    /// Usable only after Build has made the popup, as are the other members that read it.
    /// </summary>
    public Node detector => popup.Node;
    public SeasonPassController SeasonPassController { get; set; } = null!;
    public List<SeasonPassIAPButton> seasonPassIAPButton { get; } = [];
    public List<SeasonPassPurchaseMiddlePart> seasonPassPurchaseMiddleParts { get; } = [];
    public SeasonPassPurchaseMiddlePart? currentMiddlePart { get; private set; }
    public SeasonPassIAPButton? currentIAPButton { get; private set; }

    public bool IsShown => popup.isPopupOn;

    public static SeasonPassPurchaseUIPanel Spawn(Node parent)
    {
        var panel = new SeasonPassPurchaseUIPanel();
        panel.Build().Spawn(parent);
        return panel;
    }

    public void SetData()
    {
        // The raw pass name is the translation key here and the value matched in
        // SetCurrentMiddlePart, so only the label gets the translated text.
        seasonPassHeaderName.Text = Tr(SeasonPassController.GetPassName());
        seasonPassDiscriptionName?.Text = Tr(SeasonPassController.GetPassName());
        SetCurrentIAPButton();
        SetCurrentMiddlePart();
    }

    public void SetUI() => UpdateSeasonPassTimer();

    /// <summary>
    /// With no timer running, the text becomes empty rather than keeping an old time.
    /// </summary>
    public void UpdateSeasonPassTimer() =>
        seasonPassTimerText?.Text = SeasonPassController.seasonPassActiveTimer?.GetRemainingTimeString() ?? "";

    /// <summary>
    /// Pair each call with Hide: a second Show in between would attach OnStateChanged twice.
    /// </summary>
    public void Show()
    {
        popup.OpenPanel();
        SeasonPassController.onSeasonPassStateChanged += OnStateChanged;
        SeasonPassController.seasonPassActiveTimer?.RegisterTimerCall(UpdateSeasonPassTimer);
    }

    public void Hide()
    {
        popup.ClosePanel();
        SeasonPassController.onSeasonPassStateChanged -= OnStateChanged;
        SeasonPassController.seasonPassActiveTimer?.UnRegisterTimerCall(UpdateSeasonPassTimer);
    }

    /// <summary>
    /// Hiding comes first because it detaches OnStateChanged. If the controller raised a state
    /// change while reopening the pass, a handler still attached would find it purchased and call
    /// this method again.
    /// </summary>
    public void OnSeasonPassPurchasePanelCloseButtonClick()
    {
        Hide();
        SeasonPassController.OnSeasonPassButtonClick();
    }

    /// <summary>
    /// Only tells the controller. Closing is left to OnStateChanged, so the panel stays until the
    /// controller itself reports the pass as purchased.
    /// </summary>
    public void OnSeasonPassPurchaseSuccessfull() => SeasonPassController.OnSeasonPassPurchased();

    public void ResetIAPButtons() { }

    private void OnStateChanged()
    {
        if (SeasonPassController.IsSeasonPassPurchased())
            OnSeasonPassPurchasePanelCloseButtonClick();
    }

    private Node Build()
    {
        var title = Title();
        seasonPassHeaderName = title;
        seasonPassTimerText = Readout(Style.Count, 260);
        var middle = new SeasonPassPurchaseMiddlePart { seasonPassData = SeasonPassData.Load() };
        seasonPassPurchaseMiddleParts.Add(middle);
        // The button gets this panel because its purchase needs the success callback and the
        // middle part's rewards.
        var buy = new SeasonPassIAPButton { PassID = DBKeys.CookPass, panel = this };
        seasonPassIAPButton.Add(buy);
        var frame = Frame(
            title,
            OnSeasonPassPurchasePanelCloseButtonClick,
            Column(16, middle.Build(), Row(8, Icon("icons/clock", 60), seasonPassTimerText)),
            buy.Build()
        );
        frame.Require<Image>().Picture = Frames.Mango;
        popup = Popup(null, frame, OnSeasonPassPurchasePanelCloseButtonClick);
        // The popup doesn't close by itself; closing goes through the handler above, which also
        // detaches the events and returns to the pass.
        popup.IsAutoClose = false;
        return popup.Node.With(this);
    }

    private void SetCurrentIAPButton()
    {
        currentIAPButton = null;
        foreach (var button in seasonPassIAPButton)
        {
            // Every button is switched on or off, so one left visible for an earlier pass is
            // hidden. If several match, the last becomes the current one.
            var isMatch = button.PassID == SeasonPassController.GetOnlyPassID();
            button.Node.Active = isMatch;
            if (isMatch)
                currentIAPButton = button;
        }
        // When no ID matches, the last button, which the loop has just hidden, is shown after all,
        // unless the pass is named DBKeys.CookPass. In that case, or with an empty list,
        // currentIAPButton stays null.
        if (
            currentIAPButton is null
            && SeasonPassController.GetPassName() != DBKeys.CookPass
            && seasonPassIAPButton is [.., var last]
        )
            (currentIAPButton = last).Node.Show();
    }

    private void SetCurrentMiddlePart()
    {
        currentMiddlePart = null;
        foreach (var part in seasonPassPurchaseMiddleParts)
        {
            // Parts are matched by pass name, while buttons are matched by ID.
            var isMatch = part.eventName == SeasonPassController.GetPassName();
            part.Node.Active = isMatch;
            if (isMatch)
                currentMiddlePart = part;
        }
        // Here the ID decides on the fallback: a pass with another ID than DBKeys.CookPass and no
        // part of its own gets the last part.
        if (
            currentMiddlePart is null
            && SeasonPassController.GetOnlyPassID() != DBKeys.CookPass
            && seasonPassPurchaseMiddleParts is [.., var last]
        )
            (currentMiddlePart = last).Node.Show();
    }
}

/// <summary>The buy button of one pass.</summary>
public sealed class SeasonPassIAPButton : Component
{
    /// <summary>
    /// Serves both to match the button to the pass and as the product that the store is asked for.
    /// </summary>
    public string PassID { get; init; } = "";
    /// <summary>
    /// Supplies the success callback and the first middle part, whose name and immediate rewards
    /// describe the purchase. With no middle part the purchase goes ahead without a description.
    /// </summary>
    public SeasonPassPurchaseUIPanel panel { get; init; } = null!;

    public Node Build() => GreenButton("Activate", Buy, 420).Named("BuyPass").With(this).Node;

    public void SetUI() { }

    /// <summary>Through the store, which asks the player; its success grants the premium track.</summary>
    private void Buy() =>
        Purchase.Buy(
            PassID,
            panel.OnSeasonPassPurchaseSuccessfull,
            panel.seasonPassPurchaseMiddleParts.FirstOrDefault() is { } middle
                ? Purchase.Describe(middle.eventName, "icons/gift", middle.AtOnce)
                : null
        );
}

/// <summary>What the premium track of one pass holds.</summary>
public sealed class SeasonPassPurchaseMiddlePart : Component
{
    public SeasonPassData seasonPassData { get; init; } = null!;

    public string eventName => seasonPassData.GetPassName();

    /// <summary>The rewards that the pass gives at once, when it is bought.</summary>
    public IReadOnlyList<RewardDataType> AtOnce =>
        seasonPassData.initialSeasonPassRewardTargetData.GetRewardData(SeasonPassState.PURCHASED)?.reward.giveRewards
        ?? [];

    public Node Build()
    {
        // The property looks the rewards up at each access. A pass without a purchase reward gives
        // an empty list, so the last benefit then has its text but no tiles.
        var rewards = AtOnce;
        return Well(1000, 330)
            .Named("PremiumTrack")
            .With(
                this,
                Column(
                        18,
                        Benefit(
                            Icon("icons/heart", 90),
                            Tr("{0} lives while the pass runs", seasonPassData.passPurchaseMaxLifeCount)
                        ),
                        Benefit(Icon("icons/gift", 90), Tr("A second reward in every row")),
                        Benefit(
                            Row(4, [.. rewards.Select(reward => RewardTile.Create(64).Show(reward).Node)])
                                .Sized(180, 90),
                            Tr("Yours at once")
                        )
                    )
                    .At(0, 0)
            )
            .Node;
    }

    /// <summary>
    /// The icon's node is 180 by 90 whatever it holds, so the texts beside a 90-wide heart and a
    /// row of reward tiles line up.
    /// </summary>
    private static Node Benefit(SceneObject icon, string text) =>
        Row(24, new Node("Icon", icon).Sized(180, 90), Readout(Style.Body.OfSize(40).Left(), 700, 90, text));
}

/// <summary>The pass's entry in the store, which offers its premium track; the store has no place for it yet.</summary>
public sealed class SeasonPassShopIAPButton : Component
{
    public SeasonPassController m_seasonPassController { get; init; } = null!;

    public static SeasonPassShopIAPButton Create(SeasonPassController controller)
    {
        // The entry is made before its button because the button calls the entry's method. With
        // then attaches the entry to the button's node, through which a caller can place it.
        var entry = new SeasonPassShopIAPButton { m_seasonPassController = controller };
        GreenButton("Activate", entry.OnButtonClick_ActivatePass, 420).Named("ShopPass").With(entry);
        return entry;
    }

    /// <summary>
    /// Leads to the controller's purchase handler rather than straight to Purchase.Buy, so the
    /// offer is handled in one place.
    /// </summary>
    public void OnButtonClick_ActivatePass() => m_seasonPassController.OnSeasonPassPurchaseButtonClick();

    public void SetUI() { }

    public void DeactivateAllIAPButtons() { }
}
