namespace Brisketvale.Dev;

/// <summary>What a player does with the weekly hunt.</summary>
public static class HuntVerbs
{
    /// <summary>A Tuesday, the dish hunt's day.</summary>
    public static readonly DateTime Tuesday = new(2027, 3, 2, 18, 0, 0, DateTimeKind.Utc);

    extension(HeadlessGame game)
    {
        /// <summary>Gives the hunt's panel today's progress; where the map has not made the panel, makes it.</summary>
        /// <param name="claimed">The boxes already claimed today.</param>
        public HeadlessGame SetUpHunt(int progress = 0, params int[] claimed)
        {
            if (!game.Get(() => WeaklyChallengesController.Instance is not null))
                game.Run(() => PackageResources.Spawn(WeaklyChallengesController.PanelPath)).Frames(2);
            return game.Run(() =>
            {
                SPrefs.SetInt(WeaklyChallengesController.ProgressKey, progress);
                foreach (var box in claimed)
                    SPrefs.SetInt(WeaklyChallengesController.ClaimKey + box, 1);
                WeaklyChallengesController.Instance!.InitializePanel();
            });
        }

        /// <summary>Waits for the map, and closes the day's hunt where the map has opened it by itself.</summary>
        public HeadlessGame DismissHunt()
        {
            game.AwaitMap();
            // The day's free hour of lives may come with it, before it or after it.
            for (var panels = 0; panels < 2 && game.IsQueuedPanelUp() && game.Get(IsHuntOrFreeHourUp); panels++)
                game.Tap("Close").Wait(0.5);
            return game;
        }

        public HeadlessGame OpenHunt() =>
            game.Run(() => WeaklyChallengesController.Instance!.OpenWeeklyHuntPanel()).Wait(1);
    }

    private static bool IsHuntOrFreeHourUp() =>
        WeaklyChallengesController.Instance?.IsPanelOpen == true
        || Free1HrUnlimitedTime.instance?.IsInfinitePopOpened == true;
}
