/*
 * Keeps one picture of turning rays, built hidden by Create, which ChangeGlowPosToButton moves
 * under the button of the level it is given and shows.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>The turning rays behind the chosen level.</summary>
public sealed class LevelButtonGlowController : Component
{
    private const float SecondsPerTurn = 14;

    private Node GlowObj = null!;

    public static LevelButtonGlowController? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var glow = new LevelButtonGlowController();
        var rays = Icon("effects/rays", 290).Set(image => image.Color = Palette.Mango);
        return new Node("Glow", glow, rays.Hidden().Node.Into(out glow.GlowObj));
    }

    public void ChangeGlowPosToButton(int levelButtonID)
    {
        // With no container, or no button for this level, the rays stay where they were and keep
        // their visibility.
        if (AllLevelButtonsContainer.instance?.ButtonOf(levelButtonID) is not { } button)
            return;
        GlowObj.SetParent(button.Node, keepWorld: false);
        GlowObj.At(0, 0).Scaled(1).Show();
        // The rays are a child of the button's node, so they go behind its other children and
        // leave the number and face readable.
        GlowObj.MoveToBack();
    }

    protected override void OnCreated()
    {
        instance ??= this;
        GlowObj.RotateTo(-360, SecondsPerTurn).Eased(Ease.Linear).Loops(Tween.Forever);
    }
}
