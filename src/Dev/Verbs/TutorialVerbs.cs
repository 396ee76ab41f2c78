namespace Brisketvale.Dev;

/// <summary>Doing as a tutorial says. The verbs run inside the game.</summary>
public static class TutorialVerbs
{
    private const double ReadingTime = 0.7;

    /// <summary>On the map at the level where upgrades are taught.</summary>
    public static Save AboutToUpgrade =>
        Saves.OnMap(3).WithUnseen(TutorialKeys.WayToUpgrades).WithUnseen(TutorialKeys.FirstUpgrade);

    public static bool IsTeaching => TutorialManager.instance?.IsTutorialAvailable() == true;

    public static Vector2 Fingertip => Screen.FromWorld(View.goHand.Position);

    private static TutorialView View => TutorialView.Common;

    /// <summary>Ready to open a level that holds a tutorial, without the chef's welcome to its truck.</summary>
    public static Save AboutToLearn(int level, string key) =>
        LevelVerbs
            .Before(level)
            .WithUnseen(key)
            .With(() =>
            {
                SPrefs.SetString("NewTruckPunjab", "Done");
                SPrefs.SetString("NewTruckMumbai", "Done");
            });

    extension(HeadlessGame game)
    {
        /// <summary>Waits until the hand points, or the chef asks for a tap.</summary>
        public HeadlessGame UntilPrompted() =>
            game.Until(() => View.goHand.IsShown || View.goTapToContinue.IsShown, what: "a tutorial's prompt")
                .Wait(ReadingTime);

        /// <summary>Answers prompts with one click each: where the hand points, or on "Tap to continue".</summary>
        public HeadlessGame FollowHand(int prompts = int.MaxValue)
        {
            var isToTheEnd = prompts == int.MaxValue;
            for (; prompts > 0; prompts--)
            {
                game.UntilPrompted();
                var step = Step();
                game.ClickAt(View.goHand.IsShown ? Fingertip : Screen.FromWorld(View.goTapToContinue.Position))
                    .Until(() => Step() != step, seconds: 1, what: $"the end of step \"{step?.stepAnalyticsID}\"");
                if (isToTheEnd && !IsTeaching)
                    break;
            }
            return game;
        }

        /// <summary>Puts a sausage on the first truck's grill and leaves it there.</summary>
        public HeadlessGame BurnSausage() =>
            game.Use("item-sausage")
                .Until(() => Scenes.Find<CookTimerScript>() is { IsBurned: true }, seconds: 30, what: "a burn");
    }

    private static TutorialStep? Step() => TutorialManager.instance?.GetCurrentTutorialStep()?.GetCurrentStep();
}
