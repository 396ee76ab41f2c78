using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Shop;

/// <summary>Loads the shop canvas from its template on a later frame. Start-up makes the canvas itself.</summary>
public sealed class IAPCanvasGenerator : Component
{
    public string ResourcePath { get; init; } = ObjectsLoaderMainScene.IAPCanvas;

    public void GenerateTeamChatInScene(Action<Node?> callback) =>
        CallAfter(Wait.NextFrame, () => callback(PackageResources.Spawn(ResourcePath)));
}
