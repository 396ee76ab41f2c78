namespace Brisketvale.Game.Startup;

/// <summary>Moves on after half a second, without the loading screen: to the first scene, unless given another.</summary>
public sealed class LoadMainScene(Func<Node>? scene = null) : Component
{
    protected override void OnStart() => CallAfter(0.5f, () => Scenes.Load(scene ?? MainScene.Create));
}
