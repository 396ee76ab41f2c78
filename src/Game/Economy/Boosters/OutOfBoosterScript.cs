/*
 * Sells single magic or insta serves for diamonds while the level stands still. OpenPanel picks
 * the reward, notes the stock and stops time; BuyBooster can run several times while the popup is
 * open; ClosePanel starts time again and sends what was gained to the level's booster button. The
 * fields booster and stockAtOpening carry the current offer from opening to closing, and Create
 * must have filled the other fields first.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Level;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

/// <summary>Stops the level to sell a serving booster that has run out.</summary>
public sealed class OutOfBoosterScript : Component
{
    private const int boosterPrice = 33;

    private PopOpenCloseAnim popup = null!;
    private Label title = null!;
    private Image picture = null!;
    private Label description = null!;
    private Label stock = null!;
    private Label diamonds = null!;
    private Button buyButton = null!;
    private RewardType booster;
    /// <summary>
    /// ClosePanel subtracts this from the stock at closing: 2 at opening and 4 at closing send "2"
    /// to the booster button.
    /// </summary>
    private int stockAtOpening;

    public enum BoosterType
    {
        MagicServe,
        InstaServe,
    }

    public static OutOfBoosterScript? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var offer = new OutOfBoosterScript();
        var showcase = Well(760, 330)
            .With(
                Icon("effects/glow", 330).With(Icon("rewards/insta-serve", 240).Into(out offer.picture)),
                Badge("green", out offer.stock).Scaled(1.5f).At(110, -100),
                Pill("icons/diamond", 200, out offer.diamonds).Scaled(0.85f).At(274, 112)
            );
        var content = Column(16, showcase, Readout(Style.Body, 760, 130).Into(out offer.description));
        var price = Readout(Style.Button, 0, text: Numbers.Count(boosterPrice));
        offer.buyButton = IconButton("green", "icons/diamond", price, offer.BuyBooster, 340).Named("Buy");
        offer.popup = Popup(
            offer,
            Frame(Title().Into(out offer.title), offer.ClosePanel, content, offer.buyButton),
            offer.ClosePanel
        );
        // It stays under the popup that says the diamonds are short.
        offer.popup.IsAutoClose = false;
        return offer.Node;
    }

    public void OpenPanel(BoosterType type)
    {
        // A second opening would note the stock anew, and boosters bought before it would be
        // missing from the flight at closing.
        if (popup.isOpenClose || popup.isPopupOn)
            return;
        Time.Scale = 0;
        (booster, description.Text) =
            type == BoosterType.MagicServe
                ? (RewardType.MagicBooster, Tr("Serve all Customer's Full Order"))
                : (RewardType.InstaServe, Tr("Serve single Customer's Order"));
        stockAtOpening = MyDB.GetRewardData(booster);
        title.Text = Tr(RewardSpriteController.GetRewardName(booster));
        picture.Picture = RewardSpriteController.GetRewardSprite(booster);
        UpdateText();
        SideDiamondCoinPanel.instance?.OpenSideStorage();
        popup.OpenPanel();
    }

    public void BuyBooster()
    {
        // When the diamonds are short nothing is spent or added, and this popup stays open so that
        // the player can try again.
        if (!DiamondPurchase.TrySpend(boosterPrice))
        {
            NotEnoughDiamondsPop.instance.OrNull()?.Open();
            return;
        }
        // Saved before the server write and before UpdateText, which reads the stock back from
        // MyDB.
        MyDB.SaveRewardData(booster, 1);
        LoginServerReadWriteController.WriteAfterSpend("OutOfBoosterPanel");
        UpdateText();
        picture.Node.Bounce((1.2f, 0.1f), (1, 0.2f));
        DiamondPurchase.ShowPayment(buyButton.Node);
        GameController.instance.SetGameplayBoosters();
    }

    public void ClosePanel()
    {
        // While it fades the popup would stay, over a level that ran on.
        if (popup.isOpenClose)
            return;
        SideDiamondCoinPanel.instance?.CloseSideStorage();
        popup.ClosePanel();
        Time.Scale = 1;
        // One flight stands for all purchases since the opening, and closing without a gain shows
        // none.
        var difference = MyDB.GetRewardData(booster) - stockAtOpening;
        if (difference <= 0)
            return;
        // The reward type is the key here, so BoosterButtons needs an entry for both rewards that
        // OpenPanel can choose.
        var button = GameController.instance.BoosterButtons[booster].Node;
        BoosterPlayAreaMoveAnimation.instance?.GoToPosition(
            null,
            new MoveItemDataFormat(button, picture.Picture!, $"{difference}", button.Get<NewButtonClickEffectScript>())
        );
    }

    /// <summary>
    /// An instance that is already there is kept, as ??= assigns only when the getter gives null.
    /// </summary>
    protected override void OnCreated() => instance ??= this;

    /// <summary>
    /// Keeps the diamond count right when the balance changes elsewhere, for example after buying
    /// diamonds from the popup above. OnDisabled must take the handler off again, or each new
    /// enabling would add another call.
    /// </summary>
    protected override void OnEnabled() => SideDiamondCoinPanel.instance?.UpdateCoinDiamondBalance += UpdateText;

    protected override void OnDisabled() => SideDiamondCoinPanel.instance?.UpdateCoinDiamondBalance -= UpdateText;

    private void UpdateText() =>
        (diamonds.Text, stock.Text) = (
            Numbers.Count(MyDB.GetRewardData(RewardType.Diamond)),
            Numbers.Count(MyDB.GetRewardData(booster))
        );
}
