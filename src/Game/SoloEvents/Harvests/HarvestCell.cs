/*
 * Draws one step of the harvest row as a node tree that is built once and refilled on each layout.
 * Create makes both reward layouts, the lock and the centre picture up front; InitThisCell then
 * picks which of them show, from the number of rewards and whether the step has been collected.
 * PlayUnlockCell animates from the locked look to the green check and hands its sequence to
 * HarvestController, which pays the reward when it ends and lays the cells out again. That later
 * InitThisCell, not the animation, moves Cell_State to Unlocked.
 */
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>One cell of the Dish Harvest: locked with its rewards on show, or collected with a green check.</summary>
public sealed class HarvestCell : Component
{
    public const string LockedHint = "Collect more dishes to unlock this stage";
    public const string GreenCheckedSprite = "icons/tick";
    private const int Slots = 4;

    public enum CellType
    {
        RewardBox = 0,
        DirectReward = 1,
    }

    /// <summary>
    /// Unlocked means collected. The cell being filled still counts as Locked, even though the
    /// controller hides its padlock.
    /// </summary>
    public enum CellState
    {
        Locked = 0,
        Unlocked = 1,
    }

    public CellType Cell_Type { get; private set; }
    public CellState Cell_State { get; private set; }
    /// <summary>
    /// Zero-based position in the row, while the controller's ActiveCell and the node's name count
    /// from 1.
    /// </summary>
    public int CellID { get; private set; }
    public bool IsCellRewardCollected { get; private set; }
    public HarvestData? Celldata { get; private set; }
    public EventsCommonRewardData activeRewardData { get; private set; } = new();
    public int rewardCount { get; private set; }

    public Image CellImage { get; private init; } = null!;
    public Image LockImage { get; private init; } = null!;
    public Image CenterImage { get; private init; } = null!;
    public OpacityGroup rewardCanvasGroup { get; private init; } = null!;
    public Node horizontalLayoutHolder { get; private init; } = null!;
    public List<RewardCell> horizontalRewardCell { get; } = [];
    public Node horizontalReward_Plus { get; private init; } = null!;
    public Node verticaleLayoutHolder { get; private init; } = null!;
    public List<RewardCell> verticaleRewardCell { get; } = [];

    public static HarvestCell Create(int number)
    {
        // Two rewards and the plus between them keep inside the cell's 220.
        var horizontal = Enumerable.Range(0, 2).Select(_ => RewardCell.Create(76)).ToList();
        // One slot for each reward of the largest set drawn directly on a cell; InitThisCell uses
        // this layout for 3 or 4 rewards.
        var vertical = Enumerable.Range(0, Slots).Select(_ => RewardCell.Create(64)).ToList();
        var plus = Icon("icons/plus", 40).Node;
        var cell = new HarvestCell
        {
            CellImage = Panel("ui/panel-inset", 220, 250),
            LockImage = Icon("icons/lock", 64),
            CenterImage = Icon((Picture?)null, 130),
            rewardCanvasGroup = new OpacityGroup(),
            horizontalLayoutHolder = Row(0, horizontal[0].Node, plus, horizontal[1].Node),
            horizontalReward_Plus = plus,
            verticaleLayoutHolder = Grid(2, 6, vertical.Select(slot => slot.Node)),
        };
        cell.horizontalRewardCell.AddRange(horizontal);
        cell.verticaleRewardCell.AddRange(vertical);
        var rewards = new Node(
            "Rewards",
            cell.rewardCanvasGroup,
            cell.horizontalLayoutHolder,
            cell.verticaleLayoutHolder,
            cell.CenterImage.Node
        );
        Tappable(
            cell.CellImage.With(rewards.At(0, 6), cell.LockImage.Anchored(Anchor.TopRight, -26, -26)),
            cell.ShowRewardsDetails
        );
        // The component joins the frame picture's own node, so the cell's Node is the whole cell:
        // the controller places that node in the row, and the unlock sequence is tied to it.
        cell.CellImage.Node.Add(cell);
        cell.CellImage.Node.Name = $"Cell{number}";
        return cell;
    }

    /// <summary>
    /// Runs again for each cell whenever the controller lays out the row, so it has to undo
    /// whatever an earlier layout or unlock left behind.
    /// </summary>
    public void InitThisCell(
        int CellID,
        HarvestData Celldata,
        bool IsCellRewardCollected,
        HarvestController.DishHarvestType dishHarvestType
    )
    {
        this.IsCellRewardCollected = IsCellRewardCollected;
        // Each read of _RewardData looks the tuning record up again. Keeping one result makes the
        // count, the slots and the details popup agree.
        if (dishHarvestType == HarvestController.DishHarvestType.DishHarvest)
            activeRewardData = Celldata._RewardData;
        rewardCount = activeRewardData.givenRewards.Count;
        horizontalReward_Plus.Active = false;
        // A tween still running from an unlock would go on changing the scale and opacity that are
        // set below.
        Node.KillTweens();
        LockImage.Node.KillTweens();
        // A collected cell leaves before Celldata, CellID and Cell_Type are written, so these keep
        // the values of its last locked layout, or their defaults if it had none.
        if (IsCellRewardCollected)
        {
            ShowCollected();
            return;
        }
        (this.Celldata, this.CellID, Cell_State) = (Celldata, CellID, CellState.Locked);
        CenterImage.Node.Active = false;
        (LockImage.Node.Active, LockImage.Node.Scale, LockImage.Alpha) = (true, Vector2.One, 1);
        // An unlock stopped halfway can leave the group faded out, which would hide the rewards of
        // a locked cell.
        rewardCanvasGroup.Alpha = 1;
        // Up to 4 rewards are drawn on the cell itself; 5 or more are replaced by a chest picture,
        // and a tap lists them.
        Cell_Type = rewardCount < 5 ? CellType.DirectReward : CellType.RewardBox;
        var rewards = activeRewardData.givenRewards;
        horizontalLayoutHolder.Active = rewardCount < 3;
        verticaleLayoutHolder.Active = rewardCount is 3 or 4;
        horizontalReward_Plus.Active = rewardCount == 2;
        // Slots past the last reward get null and hide: with 3 rewards the vertical layout fills
        // slots 0 to 2 and hides slot 3.
        foreach (var (k, slot) in (rewardCount < 3 ? horizontalRewardCell : verticaleRewardCell).Index())
            slot.Show(k < rewardCount ? rewards[k] : null);
        if (rewardCount > 4)
        {
            (horizontalLayoutHolder.Active, verticaleLayoutHolder.Active) = (false, false);
            CenterImage.Picture = Art.Get(HarveshProgress.SilverChestSprite);
            (CenterImage.Node.Active, CenterImage.Node.Scale) = (true, Vector2.One);
        }
    }

    /// <summary>The lock springs off and the rewards give way to a green check.</summary>
    public Sequence PlayUnlockCell()
    {
        var lockNode = LockImage.Node;
        // Joined tweens run beside the one before them, so the whole takes about 1.7 seconds: 0.2
        // of waiting, 0.5 for the lock, 0.5 to fade the rewards and 0.5 for the check.
        return Tween
            .Sequence(Node)
            .AppendInterval(0.2f)
            .Append(lockNode.ScaleTo(1.2f, 0.2f))
            .Join(lockNode.PunchScale(Vector2.One, 0.2f))
            .Join(LockImage.FadeTo(0, 0.5f))
            .AppendCallback(() =>
            {
                lockNode.Active = false;
                SoundManager.Play(AudioClipType.daily_reward_collect_spk);
            })
            .Append(rewardCanvasGroup.FadeTo(0, 0.5f))
            .AppendCallback(() =>
            {
                (horizontalLayoutHolder.Active, verticaleLayoutHolder.Active) = (false, false);
                // The check sits in the same opacity group as the rewards. The swap happens while
                // that group is at zero, so it isn't seen, and the group then fades back in with
                // the check growing.
                CenterImage.Picture = Art.Get(GreenCheckedSprite);
                (CenterImage.Node.Active, CenterImage.Node.Scale) = (true, Vector2.Zero);
            })
            .Append(rewardCanvasGroup.FadeTo(1, 0.5f))
            .Join(CenterImage.Node.ScaleTo(1, 0.5f))
            .Unscaled();
    }

    /// <summary>A tap on a locked cell tells what it holds.</summary>
    public void ShowRewardsDetails()
    {
        if (Cell_State != CellState.Locked)
            return;
        HarvestRewardInfoPop.instance?.ShowPopup(
            Vector2.Zero,
            activeRewardData,
            Cell_Type == CellType.DirectReward,
            CellImage.Node,
            Tr(LockedHint)
        );
    }

    /// <summary>
    /// Sets the same look that PlayUnlockCell ends on, so the layout that follows an unlock causes
    /// no visible jump.
    /// </summary>
    private void ShowCollected()
    {
        rewardCanvasGroup.Alpha = 1;
        (horizontalLayoutHolder.Active, verticaleLayoutHolder.Active) = (false, false);
        CenterImage.Picture = Art.Get(GreenCheckedSprite);
        (CenterImage.Node.Active, CenterImage.Node.Scale) = (true, Vector2.One);
        LockImage.Node.Active = false;
        Cell_State = CellState.Unlocked;
    }

    /// <summary>A reward's picture and amount.</summary>
    public sealed class RewardCell
    {
        public Node Node { get; private init; } = null!;
        public Image rewardImage { get; private init; } = null!;
        public Label amountText { get; private init; } = null!;

        /// <summary>
        /// The node is 10 wider and 20 taller than the picture: size 76 gives 86 by 96, so two of
        /// them and the plus of 40 take 212.
        /// </summary>
        public static RewardCell Create(float size)
        {
            var image = Icon((Picture?)null, size);
            var amount = Readout(Style.Caption, size + 20);
            return new()
            {
                rewardImage = image,
                amountText = amount,
                Node = new Node("Reward", image.Node, amount.Node.At(0, -size / 2)).Sized(size + 10, size + 20),
            };
        }

        public void Show(RewardDataType? reward)
        {
            // Slots are reused between layouts, so an empty one is switched off and its old
            // picture and text stay unseen.
            Node.Active = reward is not null;
            if (reward is null)
                return;
            rewardImage.Picture = RewardSpriteController.GetRewardSprite(reward.rewardType);
            amountText.Text = reward.GetAmountString();
        }
    }
}
