namespace Brisketvale.Game.UI;

/// <summary>Scales its node's canvas so that the whole design fits on the screen.</summary>
public sealed class AutoCanvasScaler : Component
{
    public void SetSizeFit()
    {
        if (Node.Get<Canvas>() is { } canvas)
            canvas.MatchHeight = Screen.Aspect >= canvas.ReferenceSize.X / canvas.ReferenceSize.Y ? 1 : 0;
    }

    protected override void OnEnabled() => SetSizeFit();
}
