/*
 * Offers an invitation through the share sheet and pays diamonds for pressing the button.
 * OpenPopup enables the button, OnInviteFriendsClick disables it, starts the share and schedules
 * WaitCoinAnim, which saves the reward and plays the flight of diamonds. ClosePopup refuses to
 * close while that movement is counted as running.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Outreach;

/// <summary>Invites a friend, and pays 10 diamonds at every opening, shared or not.</summary>
public sealed class InvitePopupController : Component
{
    private const int Diamonds = 10;
    private PopOpenCloseAnim popOpenCloseAnim = null!;
    private Button InviteBtn = null!;

    public static InvitePopupController? instnace
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var invite = new InvitePopupController();
        var content = Column(
            16,
            Well(720, 240).With(Swaying(Icon("icons/share", 180))),
            Row(
                12,
                Text(Style.Body, "Invite a friend and get", 430, 120),
                Icon("icons/diamond", 90),
                Readout(Style.BigNumber, 110, 90, Numbers.Count(Diamonds))
            )
        );
        invite.InviteBtn = GreenButton("Invite", invite.OnInviteFriendsClick);
        invite.popOpenCloseAnim = Popup(invite, "Invite", invite.ClosePopup, content, invite.InviteBtn);
        return invite.popOpenCloseAnim.Node;
    }

    public void OpenPopup()
    {
        popOpenCloseAnim.OpenPanel();
        SideDiamondCoinPanel.instance?.OpenSideStorage();
        // Enabled only here, which limits the reward to one for each opening.
        InviteBtn.Interactable = true;
    }

    public void OnInviteFriendsClick()
    {
        // Checked before the button is disabled, so an offline player can try again without
        // reopening the popup.
        if (InternetConnection.IsInternetOff)
        {
            ToastMessageController.THIS?.ShowToastMessage("Please Check Your Internet Connection");
            return;
        }
        // Disabled before the half-second wait, so a second tap cannot schedule a second reward.
        InviteBtn.Interactable = false;
        InviteFriendsNativeShare.InviteFriendsThroughNativeShare();
        SPrefs.SetInt("IsInviteOnce", 1);
        CallAfter(0.5f, WaitCoinAnim);
    }

    public void WaitCoinAnim()
    {
        // Saved before the animation and outside its condition, so the diamonds are paid even when
        // there is no side panel to fly to.
        MyDB.SaveRewardData(RewardType.Diamond, Diamonds);
        if (SideDiamondCoinPanel.instance is { } side)
            side.CoinDiamondMove(
                InviteBtn.Node.Position,
                side.DiamodsAddPos.Position,
                CoinDiamondMoveEnum.DiamondMoveEffect
            );
    }

    public void ClosePopup()
    {
        // A missing side panel does not match the pattern, so the popup can still close without
        // one.
        if (SideDiamondCoinPanel.instance is { CoinAndDiamondMovectr: > 0 })
            return;
        popOpenCloseAnim.ClosePanel();
        SideDiamondCoinPanel.instance?.CloseSideStorage();
    }

    protected override void OnCreated() => instnace = this;
}
