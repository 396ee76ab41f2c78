/*
 * Runs the bubble that explains a locked booster, as one node reused for all the cards.
 * ShowLockedNotification fills it, scales it up and schedules its closing; CloseInfoPopup scales
 * it down and hides it, whether called by that schedule or through the popup stack.
 */
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

public sealed partial class BoosterPanelHandler
{
    private const float InfoSeconds = 2;
    private const float InfoScaleSeconds = 0.25f;

    private Node infoPopup = null!;
    private Label infoName = null!;
    private Label infoDesc = null!;
    private Image infoImg = null!;
    private Tween? infoShow;
    /// <summary>
    /// Set from the start of a closing until the next showing, so a second close request neither
    /// repeats the sound nor restarts the shrinking.
    /// </summary>
    private bool alreadyClosing;

    /// <summary>Says for a moment what a booster that is still locked will do.</summary>
    public void ShowLockedNotification(int index)
    {
        infoName.Text = Tr(RewardSpriteController.GetRewardName(Rewards[index]));
        infoDesc.Text = Tr(RewardSpriteController.GetRewardDescription(Rewards[index]));
        infoImg.Picture = RewardSpriteController.GetRewardSprite(Rewards[index]);
        SoundManager.Play(AudioClipType.SMALL_POPUP_IN);
        alreadyClosing = false;
        // A tap during an earlier showing or closing must stop that tween, or its pending callback
        // would close or hide the bubble just opened.
        infoShow?.Kill();
        infoPopup.Scaled(0).Show();
        infoShow = Tween
            .Sequence(infoPopup)
            .Append(infoPopup.ScaleTo(1, InfoScaleSeconds).Eased(Ease.OutBack))
            .InsertCallback(InfoSeconds, CloseInfoPopup)
            .Unscaled();
    }

    public void CloseInfoPopup()
    {
        if (alreadyClosing)
            return;
        alreadyClosing = true;
        SoundManager.Play(AudioClipType.SMALL_POPUP_OUT);
        // An early close also cancels the scheduled one.
        infoShow?.Kill();
        infoShow = infoPopup.ScaleTo(0, InfoScaleSeconds).Unscaled().OnComplete(infoPopup.Hide);
    }

    private Node InfoBubble() =>
        Panel("ui/panel-bubble", 800, 260)
            .With(
                new OtherPopup(CloseInfoPopup),
                new BoosterInfoPop(),
                Icon((Picture?)null, 170).At(-280, 0).Into(out infoImg),
                Readout(Style.Heading.OfSize(44), 520).At(90, 66).Into(out infoName),
                Readout(Style.Small, 520, 120).At(90, -30).Into(out infoDesc)
            )
            .Hidden()
            .Node.Into(out infoPopup);
}
