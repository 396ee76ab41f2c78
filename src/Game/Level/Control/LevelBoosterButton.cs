/*
 * Builds a round booster button with two faces, one showing the stock and one a padlock. Create
 * only assembles the pieces and wires the tap, so Refresh has to run before the right face shows.
 * Refresh must also run again whenever the stock or the unlocking changes, because nothing here
 * listens for either.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>A booster that is used during play: its stock when unlocked, else a padlock.</summary>
public sealed class LevelBoosterButton(RewardType type, bool offersMore) : Component
{
    private Node face = null!;
    private Node padlock = null!;
    private Label count = null!;

    /// <param name="offersMore">Whether an empty stock shows "+", because a press then offers to sell some.</param>
    public static LevelBoosterButton Create(RewardType type, string picture, Action use, bool offersMore = true)
    {
        const float Side = 112;
        var button = new LevelBoosterButton(type, offersMore);
        var piece = new Node(
            type.ToString(),
            button,
            Icon("ui/button-round-purple", Side)
                .With(Icon(picture, 74).At(0, 4), Badge("green", out button.count).At(36, -38))
                .Node.Into(out button.face),
            Icon("ui/button-round-grey", Side).With(Icon("icons/lock", 60).At(0, 4)).Node.Into(out button.padlock)
        );
        Tappable(piece.Sized(Side), use).GreysOut = false;
        return button;
    }

    public void Refresh()
    {
        var isUnlocked = RewardSpriteController.IsBoosterUnlocked(type);
        (face.Active, padlock.Active) = (isUnlocked, !isUnlocked);
        Node.Require<Button>().Interactable = isUnlocked;
        // Stock is read once and tested in the same condition: 0 reads "+" if offersMore is set,
        // and otherwise goes through Numbers.Count like any other amount.
        count.Text = MyDB.GetRewardData(type) is var stock && stock < 1 && offersMore ? "+" : Numbers.Count(stock);
    }
}
