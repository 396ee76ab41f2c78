/*
 * Plays the double-coins bonus as one sequence: the icons grow while the bonus counts up, the
 * whole group jumps onto the panel's total, and that total then counts up to include it. The
 * pieces rest at scale 0 before and after, which keeps them out of sight without hiding their
 * nodes.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>On the complete panel: counts up the double-coins bonus, then adds it to the coins won.</summary>
public sealed class TwoXCoinAddAnimation(Label coinAmountText) : Component
{
    private const float CountSeconds = 0.7f;

    private Node coinImage = null!;
    private Node twoXIconWhite = null!;
    private Node twoXIcon = null!;
    private Label twoXCoinCount = null!;

    private Node[] Pieces => [coinImage, twoXIconWhite, twoXIcon, twoXCoinCount.Node];

    /// <param name="coinAmountText">The panel's coins, which the bonus jumps to.</param>
    public static TwoXCoinAddAnimation Create(Label coinAmountText)
    {
        var bonus = new TwoXCoinAddAnimation(coinAmountText);
        return bonus.With(
            Icon("effects/glow", 220).At(-110, 0).Node.Into(out bonus.twoXIconWhite),
            Icon("rewards/two-x-coin", 120).At(-110, 0).Node.Into(out bonus.twoXIcon),
            Icon("icons/coin", 70).Node.Into(out bonus.coinImage),
            Readout(Style.BigNumber.Coloured(Palette.Gold).Left(), 180).At(132, 0).Into(out bonus.twoXCoinCount)
        );
    }

    /// <summary>
    /// The action runs after the total has finished counting.
    /// </summary>
    public void PlayExtraCoinCollectAnimation(Action? animationCompleteAction = null)
    {
        // The amounts are read while the sequence is being built, so the level's coins must be
        // final before this call.
        var level = GameController.instance;
        twoXCoinCount.Text = "+0";
        // Inserted tweens overlap at fixed times, the last ending at 0.5 + 0.5 = 1 second; the
        // jump follows them, and the total counts once the bonus has collapsed. Unscaled lets it
        // all play while game time stands still.
        Tween
            .Sequence(this)
            .Append(Grow(coinImage, 0.7f))
            .Join(Grow(twoXCoinCount.Node, 0.2f))
            .Insert(0.3f, Grow(twoXIconWhite, 0.5f))
            .Insert(0.5f, Grow(twoXIcon, 0.5f))
            .Insert(0.2f, Count(twoXCoinCount, "+", 0, level.GetExtraCoinsEarnedByTwoX()))
            .Append(Node.JumpTo(coinAmountText.Node.Position, 1, 1, 0.7f).Eased(Ease.InSine))
            .AppendCallback(Collapse)
            .Append(
                Count(coinAmountText, "", level.GetTotalCoinsWithoutTwoX(), level.GetTotalCoinsAchievedAsPerTarget())
            )
            .Unscaled()
            .OnComplete(animationCompleteAction);
    }

    protected override void OnCreated() => Collapse();

    private static Tween Grow(Node piece, float seconds) => piece.ScaleTo(1, seconds).Eased(Ease.OutBack);

    /// <summary>
    /// The cast drops the fraction, so a number appears only once it is fully reached: 4.9 still
    /// reads 4.
    /// </summary>
    private static Tween Count(Label label, string prefix, int from, int to) =>
        Tween.Value(label, from, to, CountSeconds, value => label.Text = $"{prefix}{Numbers.Count((int)value)}");

    private void Collapse() => Array.ForEach(Pieces, piece => piece.Scaled(0));
}
