/*
 * Shows one popup with two faces, chosen by SignInState.IsLoggedIn each time it opens. Create
 * builds the window around a shared sign-in button block, and OpenPopup waits before Open shows
 * the panel and refreshes the buttons and texts. Opening and closing go through a separate
 * PopOpenCloseAnim, which sits on the same node as this component.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Accounts;

/// <summary>The settings' sign-in or sign-out popup: "Save Progress" for a player who is signed out.</summary>
public sealed class SaveProgressPopupController : Component
{
    private const float OpenDelay = 1;
    private const float BlockWidth = 560;

    public PopOpenCloseAnim popOpenCloseAnim = null!;
    public MainScreenSignInButtonScript mainScreenSignInButtonScript = null!;
    public Label SaveProgressQuoteText = null!;
    public Label HeaderText = null!;

    public static SaveProgressPopupController? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var popup = new SaveProgressPopupController();
        popup.popOpenCloseAnim = new PopOpenCloseAnim();
        // The block gets the animation that also drives this popup, so the animation must exist
        // before the block is built.
        var block = MainScreenSignInButtonScript.CreatePopupBlock(popup.popOpenCloseAnim, BlockWidth);
        popup.mainScreenSignInButtonScript = block.Require<MainScreenSignInButtonScript>();
        var body = Column(
            24,
            Text(
                    Style.Body.Wrapping(),
                    "Sign in to keep your trucks, coins and upgrades on every device.",
                    BlockWidth + 140,
                    190
                )
                .Into(out popup.SaveProgressQuoteText),
            block
        );
        return Ui.Popup(
                popup.popOpenCloseAnim,
                Frame(Title().Into(out popup.HeaderText), popup.ClosePopup, body),
                popup.ClosePopup
            )
            .Set(animation => animation.IsAutoClose = false)
            .Node.With(popup);
    }

    /// <summary>
    /// Returns at once; the panel opens one real second later. The sign-in state is therefore read
    /// at opening, not at the call.
    /// </summary>
    public void OpenPopup() => CallAfter(Wait.RealSeconds(OpenDelay), Open);

    public void ClosePopup() => popOpenCloseAnim.ClosePanel();

    protected override void OnCreated() => instance = this;

    private void Open()
    {
        popOpenCloseAnim.IsAutoClose = false;
        popOpenCloseAnim.OpenPanel();
        mainScreenSignInButtonScript.SetBtns();
        HeaderText.Text = SignInState.IsLoggedIn ? Tr("Sign Out") : Tr("Save Progress");
        // The sentence about keeping progress is only for signed-out players, so a signed-in one
        // sees the "Sign Out" header and the buttons without it.
        SaveProgressQuoteText.Node.Active = !SignInState.IsLoggedIn;
    }
}
