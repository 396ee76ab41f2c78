namespace Brisketvale.Dev;

/// <summary>
/// Whether the back key answers on a screen as it stands: it closes the top popup or does what the popup's own control
/// does, and with nothing open it pauses the level or offers to quit. Either way, what a player could tap or read
/// before it changes after it. Only the game's own waits let it do nothing, and it never reaches what lies hidden.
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
        (
            () => OpenPopupContainer.instance?.FrontPopup?.Get<PopOpenCloseAnim>() is { isOpenClose: true },
            "a popup springs open or shut, and takes the back key once it stands"
        ),
        (
            () => LevelCompleteScript.instance.OrNull() is { IsLevelEnd: true, CanLeave: false },
            "a won level counts its rewards before it can be left"
        ),
    ];

    /// <summary>Inside the game: presses the back key once and tells whether it went unanswered. It changes the screen.</summary>
    public static string[] Faults()
    {
        if (!GameScenes.Contains(Scenes.ActiveName))
            return [];
        // A shot that pressed the back key itself leaves it resting for a while; meanwhile the texts that change by
        // themselves, as a countdown, show themselves.
        var game = HeadlessGame.Inside;
        var idle = Seen();
        game.Wait(1);
        var (cover, controls, _) = LayoutCheck.InPlay();
        var top = cover?.Path ?? "the screen";
        // A sheet that a shot lays over the game shows a piece alone, where no player meets it.
        if (top.StartsWith("Shot/", StringComparison.Ordinal))
            return [];
        var before = Seen();
        var ticking = before.Except(idle).Select(seen => seen.Node).ToHashSet();
        if (Waits.Any(wait => wait.Holds()))
            return [];
        // A bubble that the back key would pass by leaves it to close what the bubble tells of.
        if (LayoutCheck.Bubbles().FirstOrDefault(bubble => bubble.Above<OtherPopup>() is null) is { } stray)
            return [$"escape: the back key passes by {stray}, which shows over {top}"];
        var open = OpenPopupContainer.instance?.GetOpenPopupCount;
        game.Escape().Wait(2);
        if (before.Except(Seen()).Any(seen => !ticking.Contains(seen.Node)))
            return [];
        if (OpenPopupContainer.instance?.GetOpenPopupCount != open)
            return [$"escape: the back key acts on what lies hidden under {top}"];
        if (GoesByItself(cover, controls) || IgnoresItsClose(game, controls))
            return [];
        var texts = before.Select(seen => seen.Text).OfType<string>().Take(8);
        return [$"escape: the back key leaves {top} as it was: {string.Join(" | ", texts)}"];
    }

    // A screen, or a popup on top, where no tap moves anything on goes on by itself, as a purchase's cart or a
    // download does.
    private static bool GoesByItself(Node? cover, Node[] controls) =>
        OpenPopupContainer.instance?.FrontPopup is { } front
            ? !controls.Any(control => control.IsWithin(OpenPopupContainer.PanelOf(front)))
            : controls.Length == 0 && cover?.Get<IPressHandler>() is null;

    /// <summary>What a player can tap and read, and where: the cover, each control, and each text with what it says.</summary>
    public static (Node Node, string? Text, Vector2 At)[] Seen()
    {
        var (cover, controls, texts) = LayoutCheck.InPlay();
        return
        [
            .. cover is null ? [] : new[] { Place(cover, null) },
            .. controls.Select(control => Place(control, null)),
            .. texts.Select(label => Place(label.Node, TextBlock.Plain(label.Text))),
        ];

        // To the pixel: a gift that sets off for its counter has moved.
        static (Node, string?, Vector2) Place(Node node, string? text) => (node, text, Vector2.Round(node.Position));
    }

    // The back key does what the close button does, and that may be nothing for now, as while a download runs.
    private static bool IgnoresItsClose(HeadlessGame game, Node[] controls)
    {
        if (controls.LastOrDefault(control => control.Name == "Close") is not { } close || !Sight.CanReach(close))
            return false;
        var before = Seen();
        game.Click(() => close).Wait(2);
        return before.SequenceEqual(Seen());
    }
}
