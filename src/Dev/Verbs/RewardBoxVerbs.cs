namespace Brisketvale.Dev;

/// <summary>What the reward service hands out. The verbs run inside the game.</summary>
public static class RewardBoxVerbs
{
    extension(HeadlessGame game)
    {
        /// <summary>
        /// Whether a box stands open, or one under this header has been claimed: its report waits for the claim,
        /// which knows whether an ad doubled it.
        /// </summary>
        public bool IsGranted(string header) =>
            game.Get(() => RewardSpriteController.instance?.eventRewardBoxManagerClone is not null)
            || game.Reported("Events").Any(report => report.Contains($"Eventname={header} "));
    }
}
