/*
 * Draws a random number of diamonds, shows it, and pays it out on a tap. RandomDiamondReward has
 * to run before ClickToClaim, because a claim without a draw saves 0.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>A small box of diamonds to claim after a level. No level shows it.</summary>
public sealed class DiamondRewardBox : Component
{
    private const string Claimed = "AfterRewardClaimAnim";

    private Label RewardTxt = null!;

    public int RandomValue { get; private set; }

    public static DiamondRewardBox Create()
    {
        var box = new DiamondRewardBox();
        return box.With(
            new Animator("Idle", new AnimationClip(Claimed).Scale("", (0, 1), (0.15f, 1.2f), (0.5f, 0))),
            Tappable(Icon("icons/diamond-pile", 200), box.ClickToClaim),
            Readout(Style.BigNumber, 200).At(0, -110).Into(out box.RewardTxt)
        );
    }

    public void RandomDiamondReward() => RewardTxt.Text = $"X{Numbers.Count(RandomValue = Dice.Range(2, 5))}";

    public void ClickToClaim()
    {
        MyDB.SaveRewardData(RewardType.Diamond, RandomValue);
        // Cleared after saving, so a second tap during the closing animation adds 0.
        RandomValue = 0;
        Node.Require<Animator>().Play(Claimed);
        // The delay equals the clip's last key at 0.5, when the box has shrunk to nothing.
        CallAfter(0.5f, Node.Hide);
    }
}
