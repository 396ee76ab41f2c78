/*
 * Shows a day's rewards in a bubble that grows in, waits and shrinks away. A subclass calls Build
 * once to make the bubble at scale zero with its picture-and-count slots, then Fill to write a day
 * into them and start the show. The running animation is kept in `sequence`, which Fill, Close and
 * OnDestroyed kill, so an earlier show can't go on scaling the bubble. The two subclasses differ
 * in how they choose the day and in what becomes of slots the day leaves over.
 */
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

/// <summary>A bubble that lists a day's rewards for a few seconds.</summary>
public abstract class DayRewardsTooltip : Component
{
    private const int Slots = 4;

    private Node mainPopup = null!;
    private (Image image, Label text)[] slots = [];
    private Sequence? sequence;

    protected static Node Build(DayRewardsTooltip tooltip)
    {
        tooltip.slots =
        [
            .. Enumerable.Range(0, Slots).Select(_ => (Icon((Picture?)null, 100), Readout(Style.Count, 110))),
        ];
        return Panel("ui/panel-bubble", 560, 190)
            .With(
                tooltip,
                OtherPopup.ForTooltip(tooltip.Close),
                Row(16, tooltip.slots.Select(slot => Column(0, slot.image, slot.text)))
            )
            .Node.Scaled(0)
            .Into(out tooltip.mainPopup);
    }

    public void HodePopUp() => sequence?.Append(mainPopup.ScaleTo(0, 0.2f).Unscaled());

    protected void Fill(Daily100RewardData day, bool hidesSpareSlots)
    {
        // The old animation has to stop before the scale is set to zero, or its next step would
        // scale the bubble again.
        sequence?.Kill();
        mainPopup.Scaled(0);
        var rewards = day.multipleReward;
        foreach (var (slot, (image, text)) in slots.Index())
        {
            // With two rewards, slots 2 and 3 are hidden if hidesSpareSlots is true and otherwise
            // keep what they last showed. A fifth reward has no slot and is left out.
            if (slot >= rewards.Count && !hidesSpareSlots)
                continue;
            image.Node.Parent!.Active = slot < rewards.Count;
            if (slot < rewards.Count)
                (image.Picture, text.Text) = (
                    RewardSpriteController.GetRewardSprite(rewards[slot].rewardType),
                    rewards[slot].GetAmountString()
                );
        }
        ShowPopup();
    }

    public void ShowPopup()
    {
        SoundManager.Play(AudioClipType.SMALL_POPUP_IN);
        sequence = Tween
            .Sequence(mainPopup)
            .Append(mainPopup.ScaleTo(1, 0.2f))
            .AppendInterval(3)
            .Append(mainPopup.ScaleTo(0, 0.2f))
            .Unscaled();
    }

    protected override void OnDestroyed() => sequence?.Kill();

    private void Close()
    {
        sequence?.Kill();
        mainPopup.Scaled(0);
    }
}

/// <summary>The bubble of a gift in the calendar.</summary>
public sealed class SliderGiftInfoPopUpHandler : DayRewardsTooltip
{
    public static SliderGiftInfoPopUpHandler Create()
    {
        var tooltip = new SliderGiftInfoPopUpHandler();
        Build(tooltip);
        return tooltip;
    }

    public void OnInfoButtonClicked(int dayIndex, Node cell)
    {
        var days = DailyRewardHandler.dailyRewardDatas;
        // Here the index counts from 0. A day past the list's end or of another type opens no
        // bubble.
        if (dayIndex >= days.Count || days[dayIndex].type != Daily100RewardData.RewardDataTypeEnum.Multiple)
            return;
        Node.Position = cell.Position + new Vector2(0, 190);
        Fill(days[dayIndex], hidesSpareSlots: true);
    }
}

/// <summary>The bubble of the next milestone's rewards.</summary>
public sealed class DailyRewardInfoPopup(DailyRewardInitilizer calendar) : DayRewardsTooltip
{
    public static DailyRewardInfoPopup Create(DailyRewardInitilizer calendar)
    {
        var tooltip = new DailyRewardInfoPopup(calendar);
        Build(tooltip);
        return tooltip;
    }

    public void OnInfoButtonClicked()
    {
        var days = DailyRewardHandler.dailyRewardDatas;
        var milestone = calendar.currentMileStoneIndex;
        if (milestone < 1 || milestone > days.Count)
            return;
        // The milestone counts from 1, so milestone 7 reads days[6].
        var day = days[milestone - 1];
        Fill(day, hidesSpareSlots: day.type == Daily100RewardData.RewardDataTypeEnum.Multiple);
    }
}
