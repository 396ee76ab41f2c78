namespace Brisketvale.Game.UI;

/// <summary>A question answered by yes or no: either answer closes it and runs its action.</summary>
public abstract class YesNoPopup<TSelf> : Component
    where TSelf : YesNoPopup<TSelf>
{
    private protected PopOpenCloseAnim popOpenCloseAnim = null!;
    private protected Label InfoText = null!;
    private Action? yesClickAction;
    private Action? noClickAction;

    public static TSelf? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Opens on the question, once the caller has filled in the rest.</summary>
    private protected void Ask(string infoText, Action? yes, Action? no)
    {
        (yesClickAction, noClickAction) = (yes, no);
        InfoText.Text = Tr(infoText);
        popOpenCloseAnim.OpenPanel();
    }

    private protected void YesButtonClicked() => Answer(yesClickAction);

    private protected void NoButtonClicked() => Answer(noClickAction);

    protected override void OnCreated() => instance = (TSelf)this;

    private void Answer(Action? action)
    {
        Log.Guard(action);
        popOpenCloseAnim.ClosePanel();
    }
}
