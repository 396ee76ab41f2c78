namespace Brisketvale.Game;

/// <summary>The shared yes-or-no question.</summary>
public sealed class ConfimationPopupController : Component
{
    private PopOpenCloseAnim popOpenCloseAnim = null!;
    private Label HeaderTxt = null!;
    private Label InfoText = null!;
    private Action? yesClickAction;
    private Action? noClickAction;

    public static ConfimationPopupController? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var ask = new ConfimationPopupController();
        var frame = Frame(
            Title().Into(out ask.HeaderTxt),
            ask.NoButtonClicked,
            Well(860, 280).With(Readout(Style.Body, 780, 230).Into(out ask.InfoText)),
            RedButton("No", ask.NoButtonClicked, 320),
            GreenButton("Yes", ask.YesButtonClicked, 320)
        );
        return Popup(ask, frame, onBack: ask.NoButtonClicked).Into(out ask.popOpenCloseAnim).Node;
    }

    public void ShowConfimationPopUp(string header, string infoText, Action? yesClickAction, Action? noClickAction)
    {
        (this.yesClickAction, this.noClickAction) = (yesClickAction, noClickAction);
        HeaderTxt.Text = Tr(header);
        InfoText.Text = Tr(infoText);
        popOpenCloseAnim.OpenPanel();
    }

    protected override void OnCreated() => instance = this;

    private void YesButtonClicked() => Answer(yesClickAction);

    private void NoButtonClicked() => Answer(noClickAction);

    private void Answer(Action? action)
    {
        Log.Guard(action);
        popOpenCloseAnim.ClosePanel();
    }
}
