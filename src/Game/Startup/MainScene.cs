using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>The first scene: one line for each of its pieces.</summary>
public static class MainScene
{
    public const string Name = "MainScene";

    public static Node Create() =>
        new(
            Name,
            new Node("Main Camera", new Camera()),
            OpenPopupContainer.Create(),
            MainSceneObjects.Create(OncePerRun()),
            ObjectsLoaderMainScene.Create(),
            ExitGameController.Create(),
            new Node(nameof(APIGenerator), new APIGenerator(null, APIHandler.Create()))
        );

    /// <summary>What the start-up switches on, in this order, on its first pass only.</summary>
    private static SceneObject[] OncePerRun() => [new AppOpenShowOnStart().Named(nameof(AppOpenShowOnStart))];
}
