/*
 * Runs the card from the loading screen to the start of play. OnCreated skips it for a new player;
 * otherwise ShowPanel stops the clock and shows the target, after a welcome if one is due for the
 * truck. The welcome waits for a tap, which StartGame answers, and both ways meet in Dismiss,
 * where the mover carries the icons off and Leave destroys the card. StartLevel runs on the
 * GameController, restarts the clock and begins the tutorial or the level. The input blocker is
 * static and independent of any card.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Kitchen;
using Brisketvale.Game.Level;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>The card that opens a level: it stops the clock, shows the target and the limits, and starts play.</summary>
public sealed partial class FoodHintCanvasScript : Component
{
    private const string Done = "Done";
    private const string In = "TargetHint";
    private const string Out = "TargetHintOut";

    /// <summary>
    /// The order matters: OnCreated picks an entry by truck index, and the first entry's key is
    /// also marked for new players.
    /// </summary>
    private static readonly (string Key, string Message)[] Welcomes =
    [
        ("NewTruckPunjab", "Become the best chef in the world, Lets get started."),
        ("NewTruckMumbai", "Wonderful now you are the new owner of the Los Angeles truck"),
        ("NewTruckGujarat", "Wonderful now you are the new owner of the LasVagas truck"),
        ("NewTruckSouthIndia", "Wonderful now you are the new owner of the Portland truck"),
    ];

    private static Node? BlockInputObject;

    /// <summary>Absent once the card has gone.</summary>
    public static FoodHintCanvasScript? instance
    {
        get => field.OrNull();
        private set;
    }

    public bool isGameStarted { get; private set; }

    private static GameController Level => GameController.instance;

    /// <summary>Shields the kitchen and the header while a popup has the player's attention. It outlives the card.</summary>
    public static Node CreateInputBlocker() =>
        new("Input blocker", new Canvas(order: 50), BlockInputObject = Image.TapArea().Stretched().Hidden().Node);

    public static void SetOnInputBlocker() => BlockInputObject?.Show();

    public static void SetOffInputBlocker() => BlockInputObject?.Hide();

    public static bool IsInputBlockerON() => BlockInputObject is { IsShown: true };

    /// <summary>
    /// Static, because the card may be gone by the time a tutorial ends or is skipped.
    /// </summary>
    public static void AfterTutorialDoneAction()
    {
        CharacterSpawner.instance!.OnTutorialComplete();
        Level.StartGame();
    }

    /// <summary>The tap that ends the chef's welcome.</summary>
    public void StartGame()
    {
        SetOffTapDetect();
        // Lets only the first tap through, so Dismiss is not scheduled twice.
        if (!WelcomeScreen.Active)
            return;
        WelcomeScreen.Hide();
        TargetInfoHolder.Show();
        TargetInfoHolder.Require<Animator>().Play(In);
        CallAfter(Wait.RealSeconds(1.5f), Dismiss);
    }

    public void SetOnTapDetectObject() => TapDetectObject.Show();

    public void SetOffTapDetect() => TapDetectObject.Hide();

    public void SetOffWelcomeScreen() => WelcomeScreen.Require<Animator>().Play(Out);

    /// <summary>The icons have landed in the header.</summary>
    public void Leave()
    {
        TargetHint.Play(Out);
        // Out lasts 0.3 seconds, so it has finished before the node goes.
        CallAfter(Wait.RealSeconds(1), Node.Destroy);
    }

    protected override void OnCreated()
    {
        instance ??= this;
        if (MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked) < 2)
        {
            // No card is shown below level 2. The routine belongs to the level because this node
            // is destroyed half a second later.
            Level.StartRoutine(StartLevel());
            Node.Destroy(0.5f);
            SPrefs.SetString(Welcomes[0].Key, Done);
            return;
        }
        // Indexes 0 and 1 both give the first entry and 2 the second; past the end comes a default
        // tuple, whose null Key means no welcome.
        var welcome = Welcomes.ElementAtOrDefault(Math.Max(1, AlwaysAliveScript.instance.CurrentTruckIndex) - 1);
        var isWelcomeDue = welcome.Key is not null && !SPrefs.HasKey(welcome.Key) && !AutoPlayModule.SkipsTutorials;
        StartRoutine(ShowPanel(isWelcomeDue ? welcome : null));
    }

    private IEnumerator<Wait> ShowPanel((string Key, string Message)? welcome)
    {
        FillLines(Level.MyLevel);
        while (Sceneloader.instance.OrNull() is { LoadingCanvas.Active: true })
            yield return Wait.RealSeconds(0.1f);
        // From here until StartLevel sets the scale back to 1, delays must count real seconds or
        // they would never end.
        Time.Scale = 0;
        TargetHint.Play(In);
        SoundManager.Play(AudioClipType.PanelsOpenClose);
        // The pattern fails on null, so the target shows at once when no welcome is due.
        if (welcome is var (key, message))
            Welcome(key, message);
        else
        {
            TargetInfoHolder.Show();
            CallAfter(Wait.RealSeconds(0.8f), Dismiss);
        }
    }

    private void Welcome(string key, string message)
    {
        // Swaps a closing full stop for an exclamation mark; a message without one just gains the
        // mark.
        WelcomeText.Text = Tr(message).TrimEnd('.') + "!";
        WelcomeScreen.Show();
        // Saved half a second before the tap area appears, so the welcome counts as seen even if
        // it is never tapped away.
        CallAfter(Wait.RealSeconds(1), () => SPrefs.SetString(key, Done));
        CallAfter(Wait.RealSeconds(1.5f), SetOnTapDetectObject);
    }

    private void Dismiss()
    {
        dimmer.CatchesPresses = false;
        mover.StartAnimation(Leave);
        // Scheduled on the level, since Leave may destroy the card before StartLevel is done.
        Level.CallAfter(Wait.RealSeconds(1.2f), () => Level.StartRoutine(StartLevel()));
    }

    // Runs on the level's controller, to outlive the card.
    private IEnumerator<Wait> StartLevel()
    {
        while (FoodTrucksSpawner.instance is not { PrefabGenerated: true })
            yield return Wait.RealSeconds(0.1f);
        // Stations show their plates as they start, and a plate that is still hidden would miss the opening of the kitchen.
        yield return Wait.NextFrame;
        isGameStarted = true;
        Time.Scale = 1;
        Level.StartRoutine(Level.SetOffInputBlocker(0.5f));
        if (TutorialManager.instance is { } tutorials && tutorials.IsTutorialAvailable())
        {
            tutorials.StartTutorial(AfterTutorialDoneAction);
            // Finishing and skipping share one action, so either way the level starts.
            Level.OnTutorialSkipTask = AfterTutorialDoneAction;
        }
        else
            Level.StartGame();
    }
}
