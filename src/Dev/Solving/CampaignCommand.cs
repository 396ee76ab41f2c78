/*
 * Runs the game headless from a fresh save while the tester panel's bot plays it, and turns the
 * outcome into an exit code. Run prepares the save, the trucks and the bot, then hands over to
 * Follow, which steps the game and watches scene changes, game events and saved counters until the
 * campaign is complete or a time limit passes. Follow sends no input itself, so the bot must
 * already be playing when it starts. Progress and totals go to standard output, the reason for
 * giving up to standard error.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Brisketvale.Dev;

/// <summary>Lets the tester panel's bot play a new player's whole journey, from the title to the last truck's end.</summary>
public static class CampaignCommand
{
    /// <summary>
    /// Both limits are plain ints, so keep the options in the order of Run's parameters: swapped
    /// ones would still compile.
    /// </summary>
    public static Command Create() =>
        NumberCommand.Create(
            "campaign",
            "Let the bot play every truck from a fresh save, and count its forced completions.",
            ("--hours", "Give up after this much game time.", 400),
            ("--stuck", "Give up after this many minutes of game time in which no level ends.", 30),
            Run
        );

    private static int Run(int hours, int stuck)
    {
        // Set only when Follow returns, so a run that gives up and one that breaks off both end in
        // exit code 1.
        var isDone = false;
        try
        {
            HeadlessGame.Play(
                Saves.Fresh.AsTester(),
                game =>
                {
                    game.ToTitle();
                    // A tester who downloaded every truck first, so no download waits on the map.
                    foreach (var truck in game.Get(() => AssetBundleDownloader.DownloadableTrucks.ToArray()))
                        game.FetchTruck(truck);
                    game.UnlockTesterPanel().Click("Auto play").Tap("MyToggle").PressPlay();
                    isDone = game.Get(() => Follow(hours, stuck));
                }
            );
        }
        catch (PlayException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
        return isDone ? 0 : 1;
    }

    /// <summary>Steps the game while the bot plays, and prints each truck it opens and each level it could not win.</summary>
    /// <returns>Whether the bot finished every truck.</returns>
    private static bool Follow(int hours, int stuckMinutes)
    {
        // The stopwatch measures real time for the report; the limits below use the game's own
        // clock.
        var watch = Stopwatch.StartNew();
        var start = Phone.Clock.GetTimestamp();
        var (wins, losses, forced, chances, upgrades) = (0, 0, 0, 0, 0);
        // These three describe the level in play and are reset on each entry to the gameplay
        // scene.
        var (isWon, chancesHere, score) = (false, 0, "");
        GameDelegates.onLevelWin += () => isWon = true;
        GameDelegates.onLevelExtraCustomerPopUpOpen += () =>
        {
            chancesHere++;
            // Each panel overwrites the score, so a forced level is reported with its score at the
            // last panel, or with none if no panel opened.
            score = Score();
        };
        GameDelegates.onUpgradeItemComplete += () => upgrades++;

        // The last end begins at the start time, so the stuck limit covers the wait for the first
        // level too.
        var (truck, level, subLevel, played, lastEnd) = (0, 0, 0, Played(), start);
        var wasInLevel = false;
        while (!GameKeys.IsAllTruckCompleted())
        {
            Phone.Step();
            var now = Phone.Clock.GetTimestamp();
            var isInLevel = Scenes.ActiveName == GameplayScene.Name;
            // Comparing this step with the one before catches the single step on which the scene
            // is entered or left.
            if (isInLevel && !wasInLevel)
            {
                (level, subLevel) = (AlwaysAliveScript.instance.ThiscurrentLevel, AlwaysAliveScript.instance.SubLevel);
                (isWon, chancesHere, score) = (false, 0, "");
            }
            else if (!isInLevel && wasInLevel)
            {
                chances += chancesHere;
                lastEnd = now;
                // An end without a win event is forced if the saved count of played levels has
                // risen, and lost if it has not. With 12 before and 13 after it is forced; still
                // 12, lost.
                if (isWon)
                    wins++;
                else if (Played() > played)
                {
                    forced++;
                    Console.WriteLine(
                        $"  forced {level}-{subLevel} after {chancesHere} extra-chance panels, at {score}"
                    );
                }
                else
                    losses++;
                // Refreshed after wins as well, or the next loss would look like a forced
                // completion.
                played = Played();
            }
            wasInLevel = isInLevel;

            // Past the last truck the save counts one more.
            if (Journey.NewestTruck != truck && Journey.NewestTruck <= Journey.TruckCount)
            {
                truck = Journey.NewestTruck;
                Console.WriteLine(
                    $"truck {truck} at level {Journey.HighestLevel}: {Figures()}, {wins} won, {forced} forced, {losses} lost"
                );
            }
            // The subtraction assumes clock timestamps in TimeSpan ticks, 10,000,000 a second: 30
            // minutes is 18,000,000,000.
            if (now - lastEnd > TimeSpan.FromMinutes(stuckMinutes).Ticks)
            {
                Console.Error.WriteLine($"No level ended in {stuckMinutes} minutes. {Where()} {Sight.Describe()}");
                break;
            }
            if (now - start > TimeSpan.FromHours(hours).Ticks)
            {
                Console.Error.WriteLine($"Not done after {hours} hours of play. {Where()} {Sight.Describe()}");
                break;
            }
        }

        // Asked again because the loop also ends by giving up.
        var isDone = GameKeys.IsAllTruckCompleted();
        Console.WriteLine(
            $"{(isDone ? "AllTruckCompleted" : "NOT completed")}: level {MyDB.GetIntData(DBKeys.LastHighestLevelCompleted)} "
                + $"completed, truck {Journey.NewestTruck}; {Figures()}"
        );
        Console.WriteLine(
            $"sub-levels: {wins} won, {forced} forced, {losses} lost; {chances} extra-chance panels, {upgrades} upgrades, "
                + $"{MyDB.GetIntData(DBKeys.GameTotalCoins)} coins left"
        );
        return isDone;

        string Figures()
        {
            var played = TimeSpan.FromTicks(Phone.Clock.GetTimestamp() - start);
            return $"{played.TotalHours:F1} h of play in {watch.Elapsed.TotalMinutes:F1} min";
        }
    }

    /// <summary>
    /// Keeps just the first line of each error, so stack traces don't swamp the message.
    /// </summary>
    private static string Where() =>
        $"Level {AlwaysAliveScript.instance.ThiscurrentLevel}-{AlwaysAliveScript.instance.SubLevel} of truck "
        + $"{Journey.CurrentTruck} (newest {Journey.NewestTruck}, highest level {Journey.HighestLevel}), "
        + $"keys {Journey.Keys}/{Journey.KeysWanted}, lives {MyDB.GetIntData(DBKeys.LifeStorage)}. "
        + $"Errors: {string.Join(" / ", Phone.Errors.Select(error => error.Split('\n')[0]))}.";

    private static int Played() => MyDB.GetIntData(DBKeys.TotalPlayedLevel);

    /// <summary>
    /// Empty when there is no game controller to ask.
    /// </summary>
    private static string Score() =>
        GameController.instance.OrNull() is { } level
            ? $"{level.GetCurrentAchievedValue()}/{level.MyLevel.targetValue} {level.MyLevel.levelTarget.ToString()}"
            : "";
}
