/*
 * Holds the horizontally scrolling list of offers and pack cards, and grants what is bought from
 * it. Create builds the cards once, and OnPackagesInitialization fills them with the goods of a
 * variant. SnapTo moves the list for the store's tabs, and Scrolled reports movement back so that
 * the store can follow it. The cards call the two purchase methods, which save the goods and then
 * refresh what is on screen.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Level;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>The store's pack list: the gift of the day at its start, then the packs, the diamond packs last.</summary>
public sealed class PackagePanelHandler : Component
{
    /// <summary>
    /// The offers node is 563 wide and the gap adds 24, so the first pack starts at 587.
    /// PurchasePanelController.PackStart is the negative of this and must change with it.
    /// </summary>
    private const float SpecialOfferWidth = 587;
    private const float Gap = 24;

    private Node panel = null!;
    private ScrollView MyPackageScroller = null!;
    private Node cards = null!;
    private PackageBundleModifier[] packageBundles = [];
    private Tween? snap;

    /// <summary>Told the list's position as it moves, from 0 at its start to 1 at its end.</summary>
    public event Action<float>? Scrolled;

    public bool IsShown => panel.Active;

    public static PackagePanelHandler Create(Vector2 size)
    {
        var list = new PackagePanelHandler();
        var offers = new Node("SpecialOffers", DailyBoosterRewardController.Create().At(-Gap / 2, 0)).Sized(
            SpecialOfferWidth - Gap,
            620
        );
        // Variant A decides which cards exist, their order and their slots. Other variants only
        // change the goods on them.
        list.packageBundles = [.. ShopTables.ReadPacks("A").Select(card => PackageBundleModifier.Create(list, card))];
        list.cards = Row(Gap, [offers, .. list.packageBundles.Select(card => card.Node)]);
        list.MyPackageScroller = ScrollView.Create(list.cards, Axis.Horizontal).Stretched();
        list.panel = new Node("Panel", list.MyPackageScroller.Node).Stretched().Hidden();
        return list.Named("Packs").Sized(size.X, size.Y).With(list.panel);
    }

    public void OpenPanel() => SetPanel(true);

    public void ClosePanel() => SetPanel(false);

    public void SetPanel(bool isShown) => panel.Active = isShown;

    /// <summary>Glides the list so that its content starts at <paramref name="x"/>: 0 is its start, and it goes negative.</summary>
    public void SnapTo(float x, float seconds)
    {
        // The layout is brought up to date before the scroll offset is read and moved.
        Layout.Refresh(MyPackageScroller.Node);
        // An earlier glide would otherwise go on writing the same offset and pull against the new
        // one.
        snap?.Kill();
        // The offset counts the other way from the content's position: x = -587 becomes an offset
        // of 587.
        var (from, to) = (MyPackageScroller.Offset, -x);
        snap = Tween.Value(this, from, to, seconds, offset => MyPackageScroller.Offset = offset).Unscaled();
    }

    public void OnPackagesInitialization(string variant)
    {
        // Cards are matched by name, which works because Create names each node after its card. A
        // card that the variant lacks keeps its goods, and a variant's card without a node is
        // ignored. Two rows with the same card name would throw here.
        var cardsOfVariant = ShopTables.ReadPacks(variant).ToDictionary(card => card.Card);
        foreach (var (index, pack) in packageBundles.Index())
            if (cardsOfVariant.TryGetValue(pack.Node.Name, out var card))
                pack.UpdatePackageData(index, card.Goods);
    }

    /// <summary>Grants every good of a pack, counts the purchase and rolls the goods in on the cart.</summary>
    public void OnPackPurchase(PackageItem[]? items)
    {
        // A card with no goods leaves the purchase counter alone and spawns no effect.
        if (items is null or [])
            return;
        MyDB.SETDATA(DBKeys.PurchaseCounter, MyDB.GetIntData(DBKeys.PurchaseCounter) + 1);
        var effect = OfferPurchaseEffect.Spawn();
        // A good is saved only if the effect can show it, so what the player sees and what is
        // granted stay the same.
        foreach (var item in items)
            if (item.ShowOn(effect))
                MyDB.SaveRewardData(item.GetRewardType(), item.amount);
        // Activated after the loop, when the effect has been told the goods.
        effect.Activate(null);
        BoosterPanelHandler.instance?.UpdateBoostersCount();
        PauseScript.instance?.UpdateBoosters();
        GameController.instance.OrNull()?.SetGameplayBoosters();
    }

    public void OnDiamondPurchase(Button button, int amount)
    {
        MyDB.SETDATA(DBKeys.PurchaseCounter, MyDB.GetIntData(DBKeys.PurchaseCounter) + 1);
        MyDB.SaveRewardData(RewardType.Diamond, amount);
        SoundManager.Play(AudioClipType.DIAMOND_ADD_SPARKLE);
        // The diamonds are already saved, so without the side panel only the flight from the
        // button is missing.
        if (SideDiamondCoinPanel.instance is { } side)
            side.CoinDiamondMove(
                button.Node.Position,
                side.DiamodsAddPos.Position,
                CoinDiamondMoveEnum.DiamondMoveEffect
            );
    }

    protected override void OnStart() =>
        MyPackageScroller.Scrolled.Add(() => Scrolled?.Invoke(MyPackageScroller.NormalizedPosition));
}
