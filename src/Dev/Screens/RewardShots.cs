/*
 * Shoots the ways in which rewards are shown or handed over on the map. Each shot goes through
 * OnMap, which settles the map of the same save before the script runs Grant, OpenTruckGift,
 * ShowBubbles or Purchase. Those call the game's controllers directly, so nothing has to be won or
 * bought first, and the waits then choose the moment of the animation.
 */
namespace Brisketvale.Dev;

/// <summary>The reward box, the truck's gift chest, the bubbles and the cart.</summary>
public sealed class RewardShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            OnMap("box-closed", game => game.Run(() => Grant(RewardBoxType.Common, 3)).Wait(2)),
            OnMap("box-bursting", game => game.Run(() => Grant(RewardBoxType.Common, 3)).Tap("Tap to open").Wait(1.1)),
            OnMap("box-open", game => game.Run(() => Grant(RewardBoxType.Common, 4)).Tap("Tap to open").Wait(3)),
            OnMap(
                "box-open-two-rows",
                game => game.Run(() => Grant(RewardBoxType.Common, 5)).Tap("Tap to open").Wait(3)
            ),
            OnMap("box-full", game => game.Run(() => Grant(RewardBoxType.None, 12)).Wait(2)),
            OnMap("box-claimed", game => game.Run(() => Grant(RewardBoxType.None, 7)).Tap("Claim").Wait(0.8)),
            OnMap("truck-closed", game => game.Run(OpenTruckGift).Wait(1.5)),
            OnMap("truck-open", game => game.Run(OpenTruckGift).Wait(1).Tap("Tap to open").Wait(2)),
            OnMap("bubbles", game => game.Run(ShowBubbles).Wait(0.6)),
            OnMap("cart", game => game.Run(Purchase).Wait(3.7)),
        ];

    private static Shot OnMap(string name, Action<HeadlessGame> script) =>
        new($"rewards-{name}", Saves.OnMap(24), game => script(game.SettleOnMap()));

    /// <summary>
    /// Four fixed rewards come first and boosters, two of each type, fill up the rest, so a count
    /// of 6 gives the four and two boosters. Under 4 the number to take is negative, which adds
    /// none, and the array still holds four.
    /// </summary>
    private static RewardDataType[] Rewards(int count) =>
        [
            new(RewardType.Coin, 250),
            new(RewardType.NoBurnInfinite, 30),
            new(RewardType.Diamond, 5),
            new(RewardType.InfiniteHeartTime, 60),
            .. RewardSpriteController.Boosters.Take(count - 4).Select(type => new RewardDataType(type, 2)),
        ];

    /// <summary>
    /// The second Take cuts the list for counts under 4, as a count of 3 would otherwise grant four
    /// rewards. The last argument is true for the count of 12 alone.
    /// </summary>
    private static void Grant(RewardBoxType look, int count) =>
        RewardSpriteController.instance!.GenerateSpecifieRewardsList(
            look,
            Rewards(count).Take(count),
            true,
            null,
            true,
            "Welcome Back Rewards!",
            count == 12
        );

    private static void OpenTruckGift() => NewTruckGiftSpawner.instance!.OpenGiftsPanel(null);

    private static void ShowBubbles()
    {
        // At least two buttons of levels above 20 must be active: the first holds this popup, and
        // the last but one holds the other. With just two, both would hang on the same button.
        var buttons = LevelsInitializer.instance!.AllActiveButtons.Where(button => button.LevelID > 20).ToList();
        CommonPanelHandler.instance!.MessageRewardInfoPopup.OnShowPopUpInformation(
            "500 {0}",
            0,
            Rewards(6),
            buttons[0].Node,
            InfoPopUpLayoutType.VERTICAL,
            null
        );
        RewardPopController.instance!.ViewRewardsInfo(Rewards(4), buttons[^2].Node, CommonRewardPop.SetAnchor.Bottom);
    }

    private static void Purchase()
    {
        // The amounts are set on the new cart before Activate, and the shot's wait of 3.7 runs
        // from there.
        var cart = OfferPurchaseEffect.Spawn();
        cart.SetCoins(5000);
        cart.SetDiamonds(120);
        cart.SetNoBurn(3);
        cart.SetMagic(3);
        cart.SetInfinityHeart(30);
        cart.SetInstaCook(3);
        cart.Activate(null);
    }
}
