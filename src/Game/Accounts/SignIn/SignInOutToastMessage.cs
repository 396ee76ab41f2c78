using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Accounts;

/// <summary>
/// The popup-style message of a sign-in under way, a sign-out and a deletion. The player can leave it, and it gives
/// up by itself when what it waits for takes too long.
/// </summary>
public sealed class SignInOutToastMessage : Component
{
    public const string TookTooLong = "This is taking too long. Please try again later.";

    private const float AfterOpen = 0.2f;

    /// <summary>Real seconds that a message waits for its work, well past what a slow store takes.</summary>
    private const float LongestWait = 30;

    private static SignInOutToastMessage first = null!;

    public PopOpenCloseAnim PopOpenCloseAnimInstance = null!;
    public Label MyMessage = null!;

    private double giveUpAt;

    public static SignInOutToastMessage? instance => first.OrNull();

    /// <summary>Shown, or opening.</summary>
    public bool IsToastActivate { get; private set; }

    public bool IsOpenCompleted { get; private set; }

    public static Node Create()
    {
        var toast = new SignInOutToastMessage();
        var panel = Panel("ui/panel-popup", 900, 300)
            .Set(image => image.CatchesPresses = true)
            .With(
                Row(24, Spinner(96), Readout(Style.Body.Wrapping(), 640, 200).Into(out toast.MyMessage)),
                CloseButton(toast.ClosePanel).With(new IgnoreLayout()).Anchored(Anchor.TopRight, -22, -28)
            );
        return Popup(toast, panel.Node, onBack: toast.ClosePanel)
            .Set(popup => popup.IsAutoClose = false)
            .Into(out toast.PopOpenCloseAnimInstance)
            .Node;
    }

    public void ShowMessage(string text)
    {
        PopOpenCloseAnimInstance.IsAutoClose = false;
        if (text.Length > 0)
            MyMessage.Text = Tr(text);
        giveUpAt = Time.Real + LongestWait;
        if (!IsToastActivate)
            OpenPanel();
    }

    public void OpenPanel()
    {
        (IsToastActivate, IsOpenCompleted) = (true, false);
        PopOpenCloseAnimInstance.IsAutoClose = false;
        PopOpenCloseAnimInstance.OpenAction = () => IsOpenCompleted = true;
        PopOpenCloseAnimInstance.OpenPanel();
    }

    /// <summary>Closes once it has opened and been seen a moment, then refreshes the sign-in block.</summary>
    public void ClosePanel()
    {
        if (IsToastActivate)
            StartRoutine(CloseOnceOpened());
        else
            Close();
    }

    protected override void OnCreated()
    {
        if (!Singleton.Register(ref first, this))
            Node.Destroy();
    }

    protected override void OnUpdate()
    {
        if (!IsToastActivate || Time.Real < giveUpAt)
            return;
        giveUpAt = double.MaxValue;
        Close();
        ToastMessageController.THIS?.ShowToastMessage(TookTooLong);
    }

    protected override void OnDestroyed() => (IsToastActivate, IsOpenCompleted) = (false, false);

    private IEnumerator<Wait> CloseOnceOpened()
    {
        yield return Wait.Until(() => IsOpenCompleted);
        yield return Wait.RealSeconds(AfterOpen);
        Close();
    }

    private void Close()
    {
        IsOpenCompleted = false;
        PopOpenCloseAnimInstance.IsAutoClose = false;
        PopOpenCloseAnimInstance.CloseAction = () => IsToastActivate = false;
        PopOpenCloseAnimInstance.ClosePanel();
        MainScreenSignInButtonScript.instance?.SetBtns();
    }
}
