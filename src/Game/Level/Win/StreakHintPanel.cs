/*
 * Shows the saved win streak in a popup with a button to share it. PanelOn alters the popup canvas
 * and closes the side storage, and CloseClick puts both back, so each opening must end through
 * CloseClick.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>Shows off the win streak, and shares it.</summary>
public sealed class StreakHintPanel : Component
{
    private const float MatchWhileOpen = 0.4f;

    private PopOpenCloseAnim popOpenCloseAnim = null!;
    private Label StreakCount = null!;
    private float OldCanvasScaler = 1;

    public static StreakHintPanel? instance
    {
        get => field.OrNull();
        private set;
    }

    private static Canvas canvasScaler => OpenPopupContainer.instance!.PopTargetCanvas;
    private static int Streak => MyDB.GetIntData(DBKeys.StreakCount);

    public static Node Create()
    {
        var share = new StreakHintPanel();
        // IsAutoClose is turned off because closing has to go through CloseClick to restore the
        // canvas.
        return Popup(
                share,
                "Win Streak",
                share.CloseClick,
                Well(760, 460).With(Celebration.Rays(460), CheckhasStreak.Flame(340, out share.StreakCount)),
                GreenButton("Share", share.ShareStreakScore)
            )
            .Set(popup => popup.IsAutoClose = false)
            .Into(out share.popOpenCloseAnim)
            .Node;
    }

    public void PanelOn()
    {
        // A second call while open would save 0.4 as the old value, and closing would then leave
        // the canvas at 0.4.
        if (popOpenCloseAnim.isPopupOn || popOpenCloseAnim.isOpenClose)
            return;
        (OldCanvasScaler, canvasScaler.MatchHeight) = (canvasScaler.MatchHeight, MatchWhileOpen);
        popOpenCloseAnim.OpenPanel();
        // Read at each opening, so a win since the last one shows.
        StreakCount.Text = Numbers.Count(Streak);
        SideDiamondCoinPanel.instance?.CloseSideStorage();
    }

    public void ShareStreakScore() => InviteFriendsNativeShare.ShareStreakScoreWithFriendsThroughNativeShare();

    public void CloseClick()
    {
        canvasScaler.MatchHeight = OldCanvasScaler;
        SideDiamondCoinPanel.instance?.OpenSideStorage();
        popOpenCloseAnim.ClosePanel();
    }

    protected override void OnCreated() => instance = this;
}
