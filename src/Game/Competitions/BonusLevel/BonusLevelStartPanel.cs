using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>The week's introduction to the Bonus Level, which the map's queue may hold; its close hands the turn back once.</summary>
public sealed class BonusLevelStartPanel : Component, IBasePanelOpenConditionInterface
{
    private readonly QueueTurn turn = new();

    public PopOpenCloseAnim popOpenCloseAnim { get; private set; } = null!;

    /// <summary>Runs as the panel opens.</summary>
    public Action? ActionOnOpen { get; set; }

    /// <summary>The panel: the competition in three steps, and the button that enters it.</summary>
    public static Node Create()
    {
        var panel = new BonusLevelStartPanel();
        var steps = Column(
            24,
            Text(Style.Body, "Win endless rounds of random levels", 1000),
            HintInfo.WideSteps(
                ("icons/play", "Every won round of a random level counts"),
                ("icons/trophy", "Climb the week's board against nine chefs"),
                ("rewards/chest", "When the week ends, your place pays its reward")
            )
        );
        var enter = GreenButton("Let's go", panel.EnterButton_Clicked).Named("Enter");
        panel.popOpenCloseAnim = Popup(
            panel,
            Frame(Title("Bonus Level"), panel.EnterButton_Clicked, steps, enter),
            panel.EnterButton_Clicked
        );
        return panel.popOpenCloseAnim.Node.Named("BonusLevelStartPanel");
    }

    public void InitialPanelOpenCall(Action closeCallback)
    {
        OpenPanel();
        turn.Hold(closeCallback);
    }

    public void OpenPanel()
    {
        ActionOnOpen?.Invoke();
        popOpenCloseAnim.OpenPanel();
        // Whatever closes the panel hands the queue's turn back.
        popOpenCloseAnim.CloseAction = PanelCloseCallback;
    }

    public void EnterButton_Clicked()
    {
        popOpenCloseAnim.ClosePanel();
        PanelCloseCallback();
    }

    /// <summary>Hands the queue's turn back, once, whatever closed the panel.</summary>
    public void PanelCloseCallback() => turn.Release();

    protected override void OnDestroyed() => turn.OnDestroyed();
}
