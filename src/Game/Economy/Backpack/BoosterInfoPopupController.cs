/*
 * Explains one booster at a time in a single reused popup, which a tap on a backpack cell opens
 * through the shared instance. Create builds it with empty labels and picture, and OpenPopup fills
 * them for the given booster before it opens the panel.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

/// <summary>Says what a booster does, on top of the backpack.</summary>
public sealed class BoosterInfoPopupController : PopOpenCloseAnim
{
    private Label HeaderText = null!;
    private Label InfoText = null!;
    private Image BoosterImg = null!;

    public static BoosterInfoPopupController? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var info = new BoosterInfoPopupController { IsAutoClose = false };
        var content = Column(
            16,
            Well(720, 290)
                .With(Icon("effects/glow", 290), Swaying(Icon((Picture?)null, 220)).Into(out info.BoosterImg)),
            Readout(Style.Body.OfSize(42), 720, 130).Into(out info.InfoText)
        );
        return Popup(info, Frame(Title().Into(out info.HeaderText), info.ClosePopup, content), info.ClosePopup).Node;
    }

    public void OpenPopup(RewardType boosterType)
    {
        BoosterImg.Picture = RewardSpriteController.GetRewardSprite(boosterType);
        HeaderText.Text = Tr(RewardSpriteController.GetRewardName(boosterType));
        InfoText.Text = Tr(RewardSpriteController.GetRewardDescription(boosterType));
        OpenPanel();
        GameUtilities.ShowBannerAD(Node);
    }

    /// <summary>
    /// Both the frame's close button and the popup's own close action come here, so the banner
    /// requested in OpenPopup is given up for the same node on either path.
    /// </summary>
    public void ClosePopup()
    {
        ClosePanel();
        GameUtilities.HideBannerAD(Node);
    }

    protected override void OnCreated()
    {
        // The popup base class has its own creation step, which must still run.
        base.OnCreated();
        instance = this;
    }
}
