/*
 * Builds a row of three cards and a chest under one node and switches between them. Create makes
 * the cards empty; Show fills them and may be called again with another list.
 */
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

/// <summary>
/// A row of reward cards, or a chest in their place when the rewards do not match the cards one for one. The
/// welcome-back and update rewards show their lists in it.
/// </summary>
public sealed class RewardCards
{
    /// <summary>
    /// The number of cards built, and so the one list length that Show presents as cards.
    /// </summary>
    public const int Count = 3;

    private readonly Node NormalRewardsParent;
    private readonly Node ChestBox;
    private readonly Node[] cardRewrdParent;
    private readonly Image[] cardRewrdImage;
    private readonly Label[] rewardCounts;

    private RewardCards(Node cards, Node chest, Node[] parents, Image[] images, Label[] counts) =>
        (NormalRewardsParent, ChestBox, cardRewrdParent, cardRewrdImage, rewardCounts) = (
            cards,
            chest,
            parents,
            images,
            counts
        );

    public Node Node { get; private set; } = null!;

    public static RewardCards Create()
    {
        var images = Enumerable.Range(0, Count).Select(_ => Icon((Picture?)null, 170)).ToArray();
        var counts = Enumerable.Range(0, Count).Select(_ => Readout(Style.BigNumber.OfSize(52), 230)).ToArray();
        var parents = images
            .Zip(
                counts,
                (image, count) => Panel("ui/panel-inset-green", 250, 290).With(image.At(0, 30), count.At(0, -100)).Node
            )
            .ToArray();
        var row = Row(32, parents).Named("Cards");
        var chest = Swaying(Icon("rewards/chest", 300)).Node.Named("Chest").Hidden();
        var cards = new RewardCards(row, chest, parents, images, counts);
        // Both the row and the chest sit in this node. It is set after construction, so a
        // RewardCards is complete only when Create returns it.
        cards.Node = new Node("Rewards", row, chest).Sized(850, 300);
        return cards;
    }

    public void Show(List<RewardDataType> rewards)
    {
        // Three rewards fill the cards; none, two or four bring up the chest instead. The method
        // then returns early, and the hidden cards keep their former contents.
        var isCards = rewards.Count == cardRewrdImage.Length;
        NormalRewardsParent.Active = isCards;
        ChestBox.Active = !isCards;
        if (!isCards)
            return;
        foreach (var (index, card) in cardRewrdParent.Index())
            card.Active = index < rewards.Count;
        // The counts are equal at this point, so the index stays within the image and label
        // arrays.
        foreach (var (index, reward) in rewards.Index())
        {
            cardRewrdImage[index].Picture = RewardSpriteController.GetRewardSprite(reward.rewardType);
            rewardCounts[index].Text = reward.GetAmountString();
        }
    }
}
