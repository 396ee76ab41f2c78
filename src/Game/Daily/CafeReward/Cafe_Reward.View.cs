/*
 * Builds the cafe reward popup, opens it with freshly drawn gifts and takes it down again. Create
 * makes the gift table and one slot per shown entry, Open shows the panel and then runs
 * RandomGiftGanrate, and Claim closes and destroys it. Create has to come first, since it sets the
 * popup field that the other two use.
 */
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

public sealed partial class Cafe_Reward
{
    private Gifts[] GanretedGift = [];
    /// <summary>
    /// Indexed by the number of the Reward kind.
    /// </summary>
    private RewardGift[] rewardGift = [];
    private PopOpenCloseAnim popup = null!;

    /// <summary>One entry of the gift table.</summary>
    public sealed record RewardGift(Picture? RewardImage, RewardGift.Reward reward)
    {
        /// <summary>
        /// The numbers index Pictures, so both lists must keep the same order and length: Coins is
        /// 2 and takes "icons/coin-pile". A kind inserted in one list alone would shift the
        /// pictures after it.
        /// </summary>
        public enum Reward
        {
            Default,
            Daimond,
            Coins,
            TwoXCoins,
            ExtraTime,
            InfinityTime,
            InstaCook,
            NoBurn,
            MagicBooster,
            CandyBooster,
            InstaServe,
            Card,
        }
    }

    /// <summary>One slot of the popup.</summary>
    public sealed record Gifts(Image RewardImage, Label RewardText);

    // The gift table, one entry for each kind, in the order of the kinds.
    private static readonly string?[] Pictures =
    [
        null,
        "icons/diamond-pile",
        "icons/coin-pile",
        "rewards/two-x-coin",
        "rewards/extra-chance-time",
        "rewards/infinite-heart-time",
        "rewards/insta-cook",
        "rewards/no-burn",
        "rewards/magic-booster",
        "rewards/candy-booster",
        "rewards/insta-serve",
        "chef/chef",
    ];

    /// <summary>The popup, which fills its slots and grants them as it opens, and goes when it is claimed.</summary>
    public static Node Create()
    {
        var cafe = new Cafe_Reward
        {
            rewardGift =
            [
                .. Pictures.Select(
                    (picture, kind) =>
                        new RewardGift(picture is null ? null : Art.Get(picture), (RewardGift.Reward)kind)
                ),
            ],
        };
        // ToArray matters because slots is read twice below; a lazy query would build each slot
        // again, and GanretedGift would point at nodes that are not on screen.
        var slots = Enumerable.Range(0, ShownEntries.Length).Select(_ => cafe.Slot()).ToArray();
        cafe.GanretedGift = [.. slots.Select(slot => slot.Gift)];
        var content = Well(1000, 360).With(Row(40, slots.Select(slot => slot.Node)));
        // The popup's close action and the green button both run Claim, so either way out ends the
        // same.
        cafe.popup = Popup(cafe, "Cafe reward", cafe.Claim, content, GreenButton("Claim", cafe.Claim))
            .Set(panel => panel.IsAutoClose = false);
        return cafe.popup.Node;
    }

    public void Open()
    {
        popup.OpenPanel();
        RandomGiftGanrate();
        SoundManager.Play(AudioClipType.daily_reward_collect_spk);
    }

    /// <summary>
    /// Starts hidden and without a picture. The image and label are returned beside the node so
    /// that they can be filled later without searching for them.
    /// </summary>
    private (Node Node, Gifts Gift) Slot()
    {
        var picture = Icon((Picture?)null, 200).At(0, 30);
        var amount = Readout(Style.BigNumber, 260).At(0, -120);
        var node = Panel("ui/panel-inset-green", 280, 320).With(picture, amount).Node.Hidden();
        return (node, new Gifts(picture, amount));
    }

    /// <summary>
    /// Hands out nothing itself, as the gifts are granted on opening; it only refreshes the top
    /// panel, if there is one, and removes the popup.
    /// </summary>
    private void Claim()
    {
        popup.ClosePanel();
        TopPanelObjects.instance?.UpdatePanel();
        Node.Destroy(1);
    }
}
