/*
 * Builds a small preview of one place's rewards, fills it from the Car Race rows and plays a
 * single timed animation that ends by destroying it. Create makes the nodes and stores them in the
 * fields, which SetData and OnEnabled both need. SetData chooses the header and the slots, while
 * OnEnabled starts the animation. Close is reached from the end of that animation or through the
 * tooltip's callback, so one preview serves one showing.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>A short preview of what one place pays, which pops, waits and goes; nothing in the game shows it yet.</summary>
public sealed class CarRace_RewardInfoPop : Component
{
    public const string FirstPlace = "First place will get these rewards!";
    public const string SecondPlace = "Second place will get these rewards!";
    public const string ThirdPlace = "Third place will get these rewards!";
    /// <summary>
    /// Rewards beyond the fourth are not shown.
    /// </summary>
    private const int Slots = 4;

    public Label Header = null!;
    public int Rank = 1;
    public Image[] RewardImgAr { get; } = new Image[Slots];
    public Label[] RewardText { get; } = new Label[Slots];
    public OpacityGroup canvasGroup = null!;

    public static Node Create()
    {
        var preview = new CarRace_RewardInfoPop();
        // Each slot is an icon carrying its amount label, so hiding the icon hides both. The coin
        // sprite stays only until SetData sets another.
        var items = Row(
            16,
            Enumerable
                .Range(0, Slots)
                .Select(i =>
                    Icon(RewardSpriteController.GetRewardSprite(RewardType.Coin), 100)
                        .Into(out preview.RewardImgAr[i])
                        .With(Readout(Style.Count, 140).Into(out preview.RewardText[i]).At(0, -66))
                )
        );
        return new Node(nameof(CarRace_RewardInfoPop), preview)
            .With(
                OtherPopup.ForTooltip(preview.Close),
                new OpacityGroup().Into(out preview.canvasGroup),
                Panel("ui/panel-popup", 700, 300),
                Column(10, Readout(Style.Small, 620).Into(out preview.Header), items)
            )
            .Sized(700, 300);
    }

    public void SetData(int rank)
    {
        // A place outside 1 to 3 falls back to 1, so header and rewards agree: rank 5 shows first
        // place in both.
        Rank = rank is >= 1 and <= CarRace_Scriptable.PaidPlaces ? rank : 1;
        Header.Text = Tr(
            Rank switch
            {
                2 => SecondPlace,
                3 => ThirdPlace,
                _ => FirstPlace,
            }
        );
        // Without a controller or a row the list is empty, and every slot is hidden.
        var rewards = CarRace_PlayAreaPopup.Rows()?.Row(Rank)?._RewardsList ?? [];
        for (var j = 0; j < RewardImgAr.Length; j++)
        {
            RewardImgAr[j].Node.Active = j < rewards.Count;
            if (j >= rewards.Count)
                continue;
            var reward = rewards[j];
            RewardImgAr[j].Picture = RewardSpriteController.GetRewardSprite(reward.rewardType);
            RewardText[j].Text = reward.GetAmountString();
            if (RewardImgAr[j].Node.Children.Count > 1)
                RewardImgAr[j].Node.Children[1].Show();
        }
    }

    protected override void OnEnabled()
    {
        // Resets what an earlier run may have left, and stops its tweens before the new sequence
        // starts.
        canvasGroup.Alpha = 0;
        Node.Scale = Vector2.One;
        Node.KillTweens();
        // Each Join runs together with the Append before it. The steps take 0.16 + 0.16 + 0.15 s
        // to pop in, 0.8 s to wait and 0.16 s to shrink and fade, about 1.43 s before Close.
        Tween
            .Sequence(Node)
            .Append(canvasGroup.FadeTo(1, 0.16f))
            .Join(Node.ScaleTo(new Vector2(1.1f, 0.85f), 0.16f))
            .Append(Node.ScaleTo(new Vector2(0.85f, 1.2f), 0.16f))
            .Append(Node.ScaleTo(1, 0.15f))
            .AppendInterval(0.8f)
            .Append(Node.ScaleTo(0, 0.16f))
            .Join(canvasGroup.FadeTo(0, 0.16f))
            .AppendCallback(Close)
            .Eased(Ease.Linear)
            .Unscaled();
    }

    private void Close()
    {
        // Hidden at once, so nothing is seen during the short delay before it is destroyed.
        Node.Hide();
        Node.Destroy(0.1f);
    }
}
