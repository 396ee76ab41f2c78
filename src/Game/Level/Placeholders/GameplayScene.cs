/*
 * Builds a new tree on each call, with the camera and popup container under one root.
 */
namespace Brisketvale.Game;

/// <summary>The level's scene.</summary>
[Placeholder]
public static class GameplayScene
{
    public static Node Create() => new("Gameplay", new Node("Main Camera", new Camera()), OpenPopupContainer.Create());
}
