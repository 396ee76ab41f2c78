/*
 * Maps resource paths to functions that build a node, so that screens can be created by path. The
 * fixed entries are joined with the panels that each live event brings, and Spawn looks a path up,
 * builds a new node and puts it under the given parent. An unknown path yields null, which callers
 * must expect.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Level;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>The templates that are asked for by path.</summary>
public static class PackageResources
{
    /// <summary>
    /// Built once, when the class is initialized. ToDictionary throws on a repeated path, so an
    /// event panel must not reuse a fixed path or that of another event; otherwise the whole class
    /// fails to initialize.
    /// </summary>
    public static Dictionary<string, Func<Node>> Templates { get; } =
        new Dictionary<string, Func<Node>>
        {
            [ObjectsLoaderMainScene.ButttonsObject] = mainScene.Create,
            [ObjectsLoaderMainScene.SoundObject] = SoundManager.Create,
            [ObjectsLoaderMainScene.AnalyticsManager] = AnalyticsManager.Create,
            ["FirstScreenObjects/SceneLoader"] = Sceneloader.Create,
            ["FirstScreenObjects/CommonPanelHandler"] = CommonPanelHandler.Create,
            ["IAPCanvas/SideDiamondCanvas"] = SidePanelManager.Create,
            [SidePanelManager.StoreCanvas] = IAPCanvasManager.Create,
            [CheckhasStreak.HintPath] = CheckhasStreak.CreateHint,
            [TeamChatGenerator.ResourcePath] = TeamChatCanvas.Create,
        }
            .Concat(EventPanels())
            .ToDictionary();

    private static IEnumerable<KeyValuePair<string, Func<Node>>> EventPanels()
    {
        List<KeyValuePair<string, Func<Node>>> panels = [];
        foreach (var liveEvent in LiveEventList.All)
            panels.AddRange(liveEvent.Panels);
        return panels;
    }

    /// <summary>Creates one in the scene; null when there is no such template.</summary>
    public static Node? Spawn(string path, Node? under = null) =>
        Templates.GetValueOrDefault(path)?.Invoke().Spawn(under);
}
