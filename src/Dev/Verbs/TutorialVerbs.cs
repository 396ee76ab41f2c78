namespace Brisketvale.Dev;

/// <summary>Doing as a tutorial says. The verbs run inside the game.</summary>
public static class TutorialVerbs
{
    private const double ReadingTime = 0.7;

    public static bool IsTeaching => TutorialManager.instance?.IsTutorialAvailable() == true;

    public static Vector2 Fingertip => Screen.FromWorld(View.goHand.Position);

    private static TutorialView View => TutorialView.Common;

    extension(HeadlessGame game)
    {
        /// <summary>Waits until the hand points, or the chef asks for a tap.</summary>
        public HeadlessGame UntilPrompted() =>
            game.Until(() => View.goHand.IsShown || View.goTapToContinue.IsShown, what: "a tutorial's prompt")
                .Wait(ReadingTime);

        /// <summary>Answers prompts with one click each: where the hand points, or on "Tap to continue".</summary>
        public HeadlessGame FollowHand(int prompts = int.MaxValue)
        {
            game.Until(() => IsTeaching, what: "a tutorial");
            for (; prompts > 0 && IsTeaching; prompts--)
            {
                game.UntilPrompted();
                var step = Step();
                game.ClickAt(View.goHand.IsShown ? Fingertip : Screen.FromWorld(View.goTapToContinue.Position))
                    .Until(() => Step() != step, seconds: 1, what: $"the end of step \"{step?.stepAnalyticsID}\"");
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
