/*
 * Shows what a harvest cell holds in one of two bubbles, built once by Create and refilled by
 * ShowPopup. Showing clears both bubbles, fills and places one of them, and starts two routines: a
 * timer that hides it and a watch that shrinks it at a touch. Both are kept in fields so that the
 * next showing can stop them first. The bubbles are hidden by a zero scale, not by turning their
 * nodes off.
 */
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The little popup that tells what a Dish Harvest cell holds: one line for a cell that pays directly, the list of a
/// reward box otherwise. The first touch closes it, and it closes by itself after 2 s.
/// </summary>
public sealed class HarvestRewardInfoPop : Component
{
    private const float AutoClose = 2;
    private const float TouchCheck = 0.1f;

    private Routine? closing;
    private Routine? watching;

    public static HarvestRewardInfoPop? instance
    {
        get => field.OrNull();
        private set;
    }

    public Node OriginalParent => Node;
    public Node mainPopup { get; private init; } = null!;
    public Node SingleRewardPop { get; private init; } = null!;
    public Label singleTMP { get; private init; } = null!;
    public HarvestCell.RewardCell[] rewardResources { get; private init; } = [];

    public static Node Create()
    {
        var slots = Enumerable
            .Range(0, HarvestDataFile.MaxRewards)
            .Select(_ => HarvestCell.RewardCell.Create(80))
            .ToArray();
        // Initializers run in the order written: the singleTMP line sets single, which the
        // SingleRewardPop line then wraps.
        var pop = new HarvestRewardInfoPop
        {
            rewardResources = slots,
            mainPopup = Panel("ui/panel-bubble", 640, 200).With(Row(8, slots.Select(slot => slot.Node)).At(0, 6)).Node,
            singleTMP = Readout(Style.Small.Wrapping(), 400, 130).Into(out var single),
            SingleRewardPop = Panel("ui/panel-bubble", 460, 170).With(single).Node,
        };
        pop.mainPopup.Add(OtherPopup.ForTooltip(pop.CancleAndClose));
        pop.SingleRewardPop.Add(OtherPopup.ForTooltip(pop.CancleAndClose));
        return new Node(
            "HarvestRewardInfo",
            pop,
            new Canvas(Layers.Popups, order: 60),
            pop.mainPopup,
            pop.SingleRewardPop
        ).Stretched();
    }

    public void ShowPopup(
        Vector2 position,
        EventsCommonRewardData rewardDatas,
        bool IsSingleReward,
        Node Sender,
        string singleText
    )
    {
        // Without this stop, the timer of an earlier cell would close the new one too soon: opened
        // 1.5 s after it, the new popup would last 0.5 s.
        closing?.Stop();
        closing = CallAfter(Wait.RealSeconds(AutoClose), TurnOffOBjs);
        TurnOffOBjs();
        var shown = IsSingleReward ? SingleRewardPop : mainPopup;
        // The list bubble has MaxRewards slots, and rewards past the last slot are left out.
        if (IsSingleReward)
            singleTMP.Text = singleText;
        else
            foreach (var (k, reward) in rewardDatas.givenRewards.Take(rewardResources.Length).Index())
                rewardResources[k].Show(reward);
        // The offset is in the sender's own space: (115, 150) for the single bubble, (0, 180) for
        // the list.
        shown.Position = Sender.ToWorld(IsSingleReward ? new(315 - 200, 210 - 60) : new(0, 30 + 150));
        (shown.Scale, shown.Active) = (Vector2.One, true);
        shown.MoveToFront();
        SoundManager.Play(AudioClipType.SMALL_POPUP_IN);
        watching?.Stop();
        watching = StartRoutine(CloseOnTouch());
    }

    public void ScaleDown()
    {
        mainPopup.ScaleTo(0, 0.15f).Unscaled();
        SingleRewardPop.ScaleTo(0, 0.15f).Unscaled();
    }

    public void CancleAndClose()
    {
        closing?.Stop();
        TurnOffOBjs();
    }

    protected override void OnCreated()
    {
        // The getter is read first, so an instance that still counts as present is kept.
        instance ??= this;
        TurnOffOBjs();
    }

    private void TurnOffOBjs()
    {
        mainPopup.Scale = SingleRewardPop.Scale = Vector2.Zero;
        foreach (var slot in rewardResources)
            slot.Node.Active = false;
    }

    private IEnumerator<Wait> CloseOnTouch()
    {
        // The touch that opened it is still down in its first frame.
        yield return Wait.RealSeconds(TouchCheck);
        while (!Input.IsHeld)
            yield return Wait.RealSeconds(TouchCheck);
        // The timer still runs after this; when it fires, TurnOffOBjs sets the scale to zero again
        // and turns the slots off.
        ScaleDown();
    }
}
