/*
 * Builds the invite popup and passes its buttons on to the sharing code. Create wires each button
 * to a method of the panel, and OnCreated registers the instance through which other code opens
 * it. The panel keeps no invite state: InviteFriendsNativeShare puts the request together and logs
 * its result, and the popup stays open until ClosePanel is called.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Outreach;

/// <summary>The friends screen's invite panel, with the messenger and the share sheet.</summary>
public sealed class FacebookInvitePanel : Component
{
    public const string InfoMSg =
        "Your friend need to approve the friend request.\nYour friend need to complete the in-game tutorial.\nYou will get rewards for new players only.";

    private static FacebookInvitePanel instanceField = null!;
    private PopOpenCloseAnim popOpenCloseAnim = null!;
    private Node infobuttonRect = null!;

    public static FacebookInvitePanel? instance => instanceField.OrNull();

    public static Node Create()
    {
        var panel = new FacebookInvitePanel();
        // The button's node is kept in infobuttonRect because OnInfoButton_Click passes it on with
        // the message.
        var info = RoundButton("icons/info", panel.OnInfoButton_Click, 96).Node.Into(out panel.infobuttonRect);
        var content = Column(
            16,
            Well(720, 220).With(Swaying(Icon("icons/share", 170)), info.Anchored(Anchor.TopRight, -60, -60))
        );
        // The social share stays out of sight: the sign-in it would go through shares nothing.
        var social = BlueButton("Share", panel.OnFacebookShareButton_Click, 300).Node.Hidden();
        panel.popOpenCloseAnim = Popup(
            panel,
            "Invite",
            panel.ClosePanel,
            content,
            GreenButton("Messenger", panel.OnMessengerInviteButton_Click, 340),
            BlueButton("Invite", panel.OnNativeShareButton_Click, 300),
            social
        );
        return panel.popOpenCloseAnim.Node;
    }

    public void OpenPanel() => popOpenCloseAnim.OpenPanel();

    public void ClosePanel() => popOpenCloseAnim.ClosePanel();

    /// <summary>
    /// Without a CommonPanelHandler instance the press does nothing.
    /// </summary>
    public void OnInfoButton_Click() =>
        CommonPanelHandler.instance?.MessageRewardInfoPopup.OnShowPopUpInformation(
            InfoMSg,
            infobuttonRect,
            InfoPopUpLayoutType.HORIZONTAL,
            null,
            isAutoTouchClose: true
        );

    /// <summary>
    /// Names the messenger as the target only if it is installed; otherwise the target is null and
    /// the request matches that of the Invite button.
    /// </summary>
    public void OnMessengerInviteButton_Click() => InviteFriendsNativeShare.InviteFriendsThroughFBMessenger();

    /// <summary>
    /// Sends the same texts and store page with no target app.
    /// </summary>
    public void OnNativeShareButton_Click() => InviteFriendsNativeShare.InviteFriendsThroughNativeShare();

    public void OnFacebookShareButton_Click() => facebookLoginScript.FacebookShare();

    protected override void OnCreated() => Singleton.Register(ref instanceField, this);
}
