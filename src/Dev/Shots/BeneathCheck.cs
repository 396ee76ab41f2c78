namespace Brisketvale.Dev;

/// <summary>
/// Whether anything beneath the frontmost dimmer answers a tap. The dimmer puts the screen under it out of play, also
/// a control that is drawn above it but belongs beneath, as a panel's companion on a canvas of its own: each that a tap
/// can reach is tapped, and it fails where the screen, the popups, the scene or the save change, or the log writes.
/// </summary>
public static class BeneathCheck
{
    /// <summary>
    /// What stands beside an overlay, on a canvas of its own rather than in its node, and why it is the overlay's: a
    /// fragment of its path, and of the dimmer's.
    /// </summary>
    private static readonly (string Path, string Dimmer, string Reason)[] Companions =
    [
        (
            "EventCalenderPopup/",
            "",
            "the events' calendar opens with the info that it stands beside, sorted just above it, and closes with it"
        ),
        ("TutorialView/", "", "the tutorial stands over whatever it leads the player through, and its Skip ends it"),
        (
            "AdsMaster/AdCard/",
            "",
            "an ad's card covers the whole game, popups too, and is all a tap reaches while it plays"
        ),
        (
            "MainUI/TopPanel/",
            "UpgradeController/Upgrade screen/",
            "the top bar counts the coins and lives over the upgrade screen, which shades its own backdrop"
        ),
        (
            "PopTargetCanvas/Open/RopePanel/",
            "UpgradeController/Upgrade screen/",
            "the help board hangs on the upgrade screen as on the map, clear of its cards"
        ),
    ];

    // Long enough for a popup to spring open, or a scene to begin to load.
    private const double Settle = 1.5;

    /// <summary>Inside the game: taps what lies beneath the dimmer. Once something answers, the screen has changed.</summary>
    public static string[] Faults()
    {
        var game = HeadlessGame.Inside;
        if (LayoutCheck.UnderDimmer() is not (Node dimmer, var all))
            return [];
        // Most lie where the dimmer takes the tap: only those that a tap reaches are tapped, and the screen is left
        // as it stands for the back key.
        var reachable = all.Where(control =>
                !Companions.Any(companion =>
                    control.Path.Contains(companion.Path) && dimmer.Path.Contains(companion.Dimmer)
                ) && Sight.CanReach(control)
            )
            .ToArray();
        if (reachable.Length == 0)
            return [];
        // What changes by itself, as a countdown or a timer's save, is no answer.
        var idle = Watch(game, () => { });
        foreach (var control in reachable)
        {
            if (!control.Exists() || !Sight.CanReach(control))
                continue;
            var answer = Watch(game, () => game.Click(() => control))
                .FirstOrDefault(change => !idle.Any(ticking => ticking.Subject == change.Subject));
            if (answer.What is { } what)
                return [$"beneath: {control} lies beneath the dimmer {dimmer} and answers a tap: {what}"];
        }
        return [];
    }

    /// <summary>What changes while <paramref name="act"/> runs and the game settles after it.</summary>
    private static (object Subject, string What)[] Watch(HeadlessGame game, Action act)
    {
        List<(object, string)> changes = [];
        void Logged(LogLevel level, string message, Exception? failure) =>
            changes.Add((message, $"the log writes \"{message}\""));
        void Saved(string key) => changes.Add((key, $"the save writes {key}"));
        var (seen, popups, scene) = State();
        Log.Written += Logged;
        MyDB.OnIntSaved += Saved;
        try
        {
            act();
            game.Wait(Settle);
        }
        finally
        {
            Log.Written -= Logged;
            MyDB.OnIntSaved -= Saved;
        }
        var (seenNow, popupsNow, sceneNow) = State();
        if (sceneNow != scene)
            changes.Add((nameof(Scenes), $"the scene becomes {sceneNow}"));
        if (popupsNow != popups)
            changes.Add((nameof(OpenPopupContainer), $"{popupsNow} popups are open where {popups} were"));
        changes.AddRange(seen.Except(seenNow).Select(gone => ((object)gone.Node, $"{gone.Node} changes or goes")));
        changes.AddRange(seenNow.Except(seen).Select(come => ((object)come.Node, $"{come.Node} shows")));
        return [.. changes];

        static ((Node Node, string? Text, Vector2 At)[], int?, string) State() =>
            (EscapeCheck.Seen(), OpenPopupContainer.instance?.GetOpenPopupCount, Scenes.ActiveName);
    }
}
