namespace Brisketvale.Game;

/// <summary>The templates that are asked for by path.</summary>
public static class PackageResources
{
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
            [WeaklyChallengesController.PanelPath] = WeaklyChallengesController.Create,
            [FlowerEvent.PanelPath] = FlowerEvent.Create,
            [FlowerEvent.HintPath] = FlowerEvent.CreateHint,
            [GrossaryEventPlayScript.PanelPath] = GrossaryEventPlayScript.Create,
            [GrossaryEventStartCheck.HintPath] = GrossaryEventPlayScript.CreateHint,
            [ChefFortunePanelHandler.PanelPath] = ChefFortunePanelHandler.Create,
            [ChefFortunePanelHandler.HintPath] = ChefFortunePanelHandler.CreateHint,
            [DiceEventPlayScript.PanelPath] = DiceEventPlayScript.Create,
            [PickPlateEvent_PlayAreaController.PanelPath] = PickPlateEvent_PlayAreaController.CreateGame,
            [PickPlateEvent_PlayAreaController.HintPath] = PickPlateEvent_PlayAreaController.CreateHint,
            [BoosterRushEventController.PanelPath] = BoosterRushEventController.Create,
            [FoodRushEventController.PanelPath] = FoodRushEventController.Create,
            [FoodRushEventController.HintPath] = FoodRushEventController.CreateHint,
            [EndlessTreasureController.PanelPath] = EndlessTreasureController.Create,
            [FrozenQuestController.PanelPath] = FrozenQuestController.Create,
        }
            .Concat(HuntHintInfo.Templates)
            .Concat(HarvestHints.Templates)
            .ToDictionary();

    /// <summary>Creates one in the scene; null when there is no such template.</summary>
    public static Node? Spawn(string path, Node? under = null) =>
        Templates.GetValueOrDefault(path)?.Invoke().Spawn(under);
}
