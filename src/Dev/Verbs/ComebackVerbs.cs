namespace Brisketvale.Dev;

/// <summary>The help that hangs on a board after a failed level.</summary>
public static class ComebackVerbs
{
    /// <summary>On the map at the third truck, past the first offer's explanation, with the last level lost.</summary>
    public static Save AfterAFailedLevel =>
        Saves.OnMap(35).With(CongratsWatchAdPlayPanel.FirstTimeShowAdCongratePanel, 1);

    extension(HeadlessGame game)
    {
        /// <summary>Waits for the board beside the start panel, then lets the map's queue close all that it opened.</summary>
        public HeadlessGame AwaitBoardOnMap() =>
            game.Run(() => StaticGameVariables.GameFailed = true)
                .AwaitMap()
                .UntilSees("Need a hand?")
                .SettleOnMap()
                .Wait(1.5);
    }
}
