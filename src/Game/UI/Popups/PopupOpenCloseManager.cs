namespace Brisketvale.Game.UI;

/// <summary>
/// Moves a panel onto the popup layer and back. A popup that outlives scenes must name its own
/// <see cref="popupParent"/>, or a scene change would take its open panel along.
/// </summary>
public class PopupOpenCloseManager : Component
{
    public Canvas? TargetCanvas;
    public Node? popupParent;
    public Node? UnsusedParentTransform;
    public Node MyPanel = null!;

    /// <summary>
    /// The popup's own layer or canvas, else the scene's. The scene's popup canvas means its layer of open popups: a
    /// panel hung beside that layer would stand over every popup that opens after it, their dimmers and all.
    /// </summary>
    public Node? PopupParent =>
        popupParent.OrNull()
        ?? (
            TargetCanvas.OrNull() is { } canvas && canvas != OpenPopupContainer.instance?.PopTargetCanvas
                ? canvas.Node
                : null
        )
        ?? OpenPopupContainer.instance?.popupParent;

    public void TurnOnPanel() => ParentToCanvas(MyPanel);

    public void TurnOffPanel() => RemoveParent(MyPanel);

    public void ParentToCanvas(Node panel)
    {
        panel.SetParent(PopupParent, keepWorld: false);
        panel.MoveToFront();
        panel.Scaled(1).At(0, 0).Show();
        OpenPopupContainer.instance?.Refresh();
    }

    public void RemoveParent(Node panel)
    {
        panel.Hide();
        panel.SetParent(UnsusedParentTransform.OrNull() ?? OpenPopupContainer.instance?.UnusedParent, keepWorld: false);
    }

    // An open panel hangs elsewhere, and would otherwise stay on the screen without its owner.
    protected override void OnDestroyed() => MyPanel.Destroy();
}
