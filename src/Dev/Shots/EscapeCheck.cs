namespace Brisketvale.Dev;

/// <summary>
/// Whether the back key answers on a screen as it stands: it closes the top popup or does what the popup's own control
/// does, and with nothing open it pauses the level or offers to quit. Either way, something that a player could tap
/// before it is gone from play after it. Only the game's own waits let it do nothing.
/// </summary>
public static class EscapeCheck
{
    private static readonly string[] GameScenes = ["MainScene", "LevelScene", "Gameplay"];

    /// <summary>When the back key may do nothing, and why.</summary>
    private static readonly (Func<bool> Holds, string Reason)[] Waits =
    [
        (
            () => TutorialManager.instance.OrNull()?.tutorialRunning == true,
            "a tutorial waits for the step that it asks for"
        ),
        (() => CommonHintController.instance?.IsHintActivate == true, "a tutorial's hint waits for its tap"),
        (() => FoodHintCanvasScript.instance.Exists(), "the level's intro card waits for its tap"),
        (() => !MyInputController.CheckInputs, "an animation holds every input until it ends"),
        (() => CommonLoadingObject.Instance?.IsLoadingActivate == true, "the busy spinner waits for an answer"),
        (() => AdsMaster.IsCoveringGame, "an ad plays to its end"),
        (() => Sceneloader.instance.OrNull()?.LoadingCanvas.Active == true, "a scene loads"),
    ];

    /// <summary>Inside the game: presses the back key once and tells whether it went unanswered. It changes the screen.</summary>
    public static string[] Faults()
    {
        // A shot that pressed the back key itself leaves it resting for a while.
        var game = HeadlessGame.Inside.Wait(1);
        if (!GameScenes.Contains(Scenes.ActiveName))
            return [];
        var (cover, controls) = LayoutCheck.InPlay();
        var top = cover?.Path ?? "the screen";
        if (top.StartsWith("Shot/", StringComparison.Ordinal))
            return [];
        // A screen where no tap moves anything on goes on by itself, as a purchase's cart or a download does.
        var waits = Waits.Any(wait => wait.Holds()) || controls.Length == 0 && cover?.Get<IPressHandler>() is null;
        var open = OpenPopupContainer.instance?.GetOpenPopupCount;
        Node?[] before = [cover, .. controls];
        game.Escape().Wait(1.5);
        var after = LayoutCheck.InPlay();
        if (before.Except([after.Cover, .. after.Controls]).Any())
            return [];
        if (OpenPopupContainer.instance?.GetOpenPopupCount != open)
            return [$"escape: the back key acts on what lies hidden under {top}"];
        return waits ? [] : [$"escape: the back key leaves {top} as it was: {string.Join(" | ", Sight.Texts().Take(8))}"];
    }
}
