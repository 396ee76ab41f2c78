namespace Brisketvale.Game;

/// <summary>Asks whether to download something, and states its size.</summary>
public sealed class CommonDownloadPopUpController : Component
{
    private PopOpenCloseAnim popOpenCloseAnim = null!;
    private Label InfoText = null!;
    private Label DownloadSizeText = null!;
    private Action? yesClickAction;
    private Action? noClickAction;

    public static CommonDownloadPopUpController? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var ask = new CommonDownloadPopUpController();
        var well = Well(860, 300)
            .With(
                Readout(Style.Body, 780, 170).At(0, 40).Into(out ask.InfoText),
                Readout(Style.Heading.OfSize(40), 780).At(0, -90).Into(out ask.DownloadSizeText)
            );
        SceneObject[] buttons = [RedButton("No", ask.NoButtonClicked), GreenButton("Yes", ask.YesButtonClicked)];
        return Popup(ask, "Download", ask.NoButtonClicked, well, buttons).Into(out ask.popOpenCloseAnim).Node;
    }

    public void ShowConfimationPopUp(string infoText, Action? yes, Action? no)
    {
        (yesClickAction, noClickAction) = (yes, no);
        InfoText.Text = Tr(infoText);
        OnDownloadSizeSet(Tr("Loading"));
        popOpenCloseAnim.OpenPanel();
    }

    public void OnDownloadSizeSet(string size) => DownloadSizeText.Text = $"{Tr("Download Size")}:{size}";

    protected override void OnCreated() => instance = this;

    private void YesButtonClicked() => Answer(yesClickAction);

    private void NoButtonClicked() => Answer(noClickAction);

    private void Answer(Action? action)
    {
        Log.Guard(action);
        popOpenCloseAnim.ClosePanel();
    }
}
