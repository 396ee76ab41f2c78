/*
 * Builds the popup and, a second after each request, opens it with a title and text that match the
 * sign-in state. Create has to make the instance, because it fills the private fields that Open
 * and ClosePopup use without a null check. OnCreated then publishes it through the static
 * instance.
 */
namespace Brisketvale.Game;

/// <summary>The settings panel's sign-in and sign-out popup, around the screen's sign-in block.</summary>
public sealed class SaveProgressPopupController : Component
{
    private const float OpenDelay = 1;

    private PopOpenCloseAnim popOpenCloseAnim = null!;
    private Label HeaderText = null!;
    private Label SaveProgressQuoteText = null!;

    public static SaveProgressPopupController? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var popup = new SaveProgressPopupController();
        var quote = Text(
                Style.Body.OfSize(44),
                "Sign in to keep your progress safe and play on with it on any device.",
                780,
                200
            )
            .Into(out popup.SaveProgressQuoteText);
        var body = Column(16, quote, MainScreenSignInButtonScript.CreateBlock());
        return Popup(
                popup,
                Frame(Title().Into(out popup.HeaderText), popup.ClosePopup, body, GreenButton("OK", popup.ClosePopup)),
                popup.ClosePopup
            )
            .Set(anim => anim.IsAutoClose = false)
            .Into(out popup.popOpenCloseAnim)
            .Node;
    }

    /// <summary>Opens a second later, saying whether the player signs in or out.</summary>
    public void OpenPopup() => Open().Forget();

    public void ClosePopup() => popOpenCloseAnim.ClosePanel();

    protected override void OnCreated() => instance = this;

    protected override void OnStart() => MainScreenSignInButtonScript.instance?.SetBtns();

    private async Task Open()
    {
        await Delay.Seconds(OpenDelay);
        // The node may have been destroyed during the wait, so this stops before the panel and
        // labels are touched.
        if (!Node.Exists())
            return;
        popOpenCloseAnim.OpenPanel();
        MainScreenSignInButtonScript.instance?.SetBtns();
        // The state is read after the delay, not when OpenPopup was called: a sign-in that
        // completes within that second gives "Sign Out" and hides the quote.
        HeaderText.Text = SignInState.IsLoggedIn ? Tr("Sign Out") : Tr("Save Progress");
        SaveProgressQuoteText.Node.Active = !SignInState.IsLoggedIn;
    }
}
