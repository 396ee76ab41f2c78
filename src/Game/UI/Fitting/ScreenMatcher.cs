namespace Brisketvale.Game.UI;

/// <summary>Stretches its node's sprite to cover the view exactly.</summary>
public sealed class ScreenMatcher : Component
{
    public void ResizeSpriteToScreen()
    {
        if (Node.Get<Sprite>() is { Picture: not null } sprite)
            Node.Scale = Screen.View.Size / sprite.Area.Size;
    }

    protected override void OnStart() => ResizeSpriteToScreen();
}
