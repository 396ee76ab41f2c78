/*
 * Gives each card a flying copy of its picture, hides the card itself and sends the copy to the
 * target node, where it is destroyed.
 */
using Brisketvale.Game.Level;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>Flies the pictures of claimed booster cards to one target.</summary>
public sealed class BoosterCollectController(Node targetTransform) : Component
{
    private const float Stagger = 0.13f;

    public float animationDuration = 0.7f;

    public static BoosterCollectController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <param name="endCall">Runs once for each card, as it lands.</param>
    public void PlayClaimAnimation(IEnumerable<Image> cardRewrdImage, Action? endCall)
    {
        foreach (var (index, card) in cardRewrdImage.Index())
        {
            var flyer = Icon(card.Picture, card.Node.Size.X).With(Sparkles.Stream().Named("Trail")).Node.Spawn(Node);
            flyer.Position = card.Node.Position;
            card.Node.Hide();
            // The copies grow together and then leave one by one: the card at index 3 waits 3 ×
            // 0.13 = 0.39 s before its jump, during which it shrinks back to 1.
            flyer
                .ScaleThrough([(2, 0.3f), (1.5f, 0.2f)], Ease.OutQuad)
                .AppendInterval(index * Stagger)
                .Append(flyer.JumpTo(targetTransform.Position, -3, 1, animationDuration))
                .Join(flyer.ScaleTo(1, animationDuration))
                .OnComplete(flyer.Destroy)
                .OnComplete(endCall);
        }
    }

    /// <summary>
    /// The test goes through the getter, so a new controller takes the place only when OrNull
    /// yields null there, and a present one keeps it.
    /// </summary>
    protected override void OnCreated() => instance ??= this;
}
