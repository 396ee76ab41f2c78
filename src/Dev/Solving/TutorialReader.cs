namespace Brisketvale.Dev;

/// <summary>
/// A person in front of a tutorial: notices its prompt, reads it, then taps once where the hand points (as many
/// times as it asks, to throw food away), on "Tap to continue" or on the chef's "Continue". Runs inside the game.
/// </summary>
public sealed class TutorialReader
{
    /// <summary>How long a prompt is in sight before it is answered: a moment to notice it, and one to read it.</summary>
    public const float ReadSeconds = BotPace.ReactSeconds + 1;

    private (Vector2 At, int Times)? shown;
    private float since;

    /// <summary>Looks at the screen once a frame, and answers the prompt that has been read.</summary>
    public void Look()
    {
        var prompt = Prompt();
        if (prompt != shown)
            (shown, since) = (prompt, Time.Real);
        else if (prompt is var (at, times) && Time.Real - since >= ReadSeconds)
        {
            for (var i = 0; i < times; i++)
            {
                Stage.Current.Input.Press(at);
                Stage.Current.Input.Release(at);
            }
            // A prompt that stays is read again before it is answered again.
            since = Time.Real;
        }
    }

    private static (Vector2 At, int Times)? Prompt()
    {
        var view = TutorialView.Common;
        if (view.goHand.IsShown)
            return (
                TutorialVerbs.Fingertip,
                TutorialManager.instance?.GetCurrentTutorialStep()?.GetCurrentStep() is ItemClickedTwice
                    ? MoveToDustbinTouchMode.TouchCount
                    : 1
            );
        if (view.goTapToContinue.IsShown)
            return (Screen.FromWorld(view.goTapToContinue.Position), 1);
        // The welcome's button stays in the scene once the level has started.
        return !LevelVerbs.Level.isGameStarted && Scenes.Find(LevelVerbs.WelcomePrompt) is not null
            ? (Sight.PointOf(LevelVerbs.WelcomePrompt), 1)
            : null;
    }
}
