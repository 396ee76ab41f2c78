/*
 * Assembles the level's scene as a single root node holding the camera, the level's controllers,
 * the boosters, the tutorials and the panels. Most children come from their own Create method and
 * are siblings here. Several of them find each other through static instance properties rather
 * than through references passed in, so taking one out also affects code that reads its instance.
 */
using Brisketvale.Game.Competitions;
using Brisketvale.Game.Economy;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Kitchen;
using Brisketvale.Game.Shop;
using Brisketvale.Game.SoloEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>The scene in which a level is played.</summary>
public static class GameplayScene
{
    public const string Name = "Gameplay";

    /// <summary>
    /// The factories run in the order listed, as C# evaluates arguments from left to right. The
    /// first-level and booster tutorials are handed to GameCompleteManager instead of being added
    /// here, so a new tutorial of that kind belongs in its list.
    /// </summary>
    public static Node Create() =>
        new(
            Name,
            new Node("GCam", new Camera(KitchenSpace.CameraSize)),
            OpenPopupContainer.Create(),
            GameController.Create(),
            CustomerFoodServeHandle.Create(),
            ComboHandler.Create(),
            CharacterSpawner.Create(),
            CustomerPoolController.Create(),
            FoodTrucksSpawner.Create(),
            ThrowInDustbin.Create(),
            GameplayHintIndicator.Create(),
            EventsIndexGeneratorOnCustomer.Create(),
            FoodRushEventHelper.Create(),
            AutoPlayLevel.Create(),
            new Node(nameof(AutoPlayLevelFailed), new AutoPlayLevelFailed()),
            MoveToDustbinTouchMode.Create(),
            BoosterHandler.Create(),
            GameplayBoosterActivation.Create(),
            OutOfBoosterScript.Create(),
            BoosterPlayAreaMoveAnimation.Create(),
            NotEnoughDiamondsPop.Create(),
            TutorialManager.Create(),
            FoodBurnTutorial.Create(),
            GameCompleteManager.Create([FirstLevelTutorial.Create(), .. BoosterTutorials.Create()]),
            LevelCompleteScript.Create(),
            LightningClash_LevelCompletePanel.Create(),
            StreakHintPanel.Create(),
            ExtraChanceScript.Create(),
            LevelFailedScript.Create(),
            PauseScript.Create(),
            QuitConfirmationScript.Create(),
            FoodHintCanvasScript.CreateInputBlocker(),
            FoodHintCanvasScript.Create()
        );
}
