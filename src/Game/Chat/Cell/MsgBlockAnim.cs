/*
 * Picks the bubble's picture from a VIP flag and, once one has been set, applies it again whenever
 * the component is enabled.
 */
namespace Brisketvale.Game.Chat;

/// <summary>The speech bubble behind a message: the ordinary one, or a VIP's.</summary>
public sealed class MsgBlockAnim : Component
{
    public Image? BackImg;
    public bool IsLastMessage;
    public bool IsVip;
    public Picture? NormalBox;
    public Picture[] VipFrames = [];
    public bool isSet;

    public void SetMsgBox(bool isVip)
    {
        IsVip = isVip;
        if (BackImg is null || NormalBox is null)
            return;
        // With VipFrames empty, a VIP gets the ordinary box too.
        BackImg.Picture = IsVip && VipFrames.Length > 0 ? VipFrames[0] : NormalBox;
        isSet = true;
    }

    protected override void OnEnabled()
    {
        // Undoes any scale left on the node before it shows again.
        Node.Scale = Vector2.One;
        if (isSet)
            SetMsgBox(IsVip);
    }
}
