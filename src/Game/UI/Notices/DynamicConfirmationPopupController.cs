namespace Brisketvale.Game.UI;

/// <summary>One button slot of a question, with its fixed label.</summary>
public sealed record ConfirmationBtn(Button btn, Label btnText);

/// <summary>A question that shows as many of its buttons as it is given actions.</summary>
public sealed class DynamicConfirmationPopupController : PopOpenCloseAnim
{
    private ConfirmationBtn[] confirmationBtns = [];
    private Label HeaderText = null!;
    private Label QuoteText = null!;

    public static DynamicConfirmationPopupController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>With <see cref="CustomBlackBG"/>, where the popup shows instead of on the scene's popup layer.</summary>
    public Canvas? CustomCanvas { get; set; }
    public Image? CustomBlackBG { get; set; }
    public bool IsCustomCanvas => CustomCanvas is not null;

    /// <param name="buttons">The slots, in the order of the actions they will run.</param>
    public static DynamicConfirmationPopupController Create(params Button[] buttons)
    {
        var ask = new DynamicConfirmationPopupController
        {
            confirmationBtns = [.. buttons.Select(button => new ConfirmationBtn(button, button.Node.Below<Label>()!))],
            IsAutoClose = false,
        };
        var body = Well(860, 280).With(Readout(Style.Body, 780, 230).Into(out ask.QuoteText));
        Popup(ask, Frame(Title().Into(out ask.HeaderText), ask.ClosePopup, body, buttons), onBack: ask.ClosePopup);
        return ask;
    }

    public void OpenPopup(string header, string msg, IReadOnlyList<Action> btnActions)
    {
        if (IsCustomCanvas)
        {
            CustomCanvas?.Node.Show();
            CustomBlackBG?.Node.Show();
            (TargetCanvas, BlackBGUsed) = (CustomCanvas, CustomBlackBG);
        }
        HeaderText.Text = Tr(header);
        QuoteText.Text = Tr(msg);
        foreach (var (i, (button, _)) in confirmationBtns.Index())
        {
            button.Clicked.RemoveListeners();
            button.Node.Active = i < btnActions.Count;
            if (button.Node.Active)
                button.Clicked.Add(btnActions[i] + ClosePopup);
        }
        OpenPanel();
    }

    public void ClosePopup() => ClosePanel();

    protected override void OnCreated() => instance = this;
}
