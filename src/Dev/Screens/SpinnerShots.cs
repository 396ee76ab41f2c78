/*
 * Shoots the spinner through Wheel, which opens the panel on the settled map and passes its
 * handler to a callback that switches the wheel, opens the odds or fills in the jackpot's winner.
 * The free rewards shot goes its own way, by a button and a drag to the left.
 */
namespace Brisketvale.Dev;

/// <summary>The spinner's three wheels, its odds and the jackpot's winner.</summary>
public sealed class SpinnerShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            Wheel("spinner-lucky", _ => { }),
            Wheel("spinner-diamond", spinner => spinner.SpinnerSwitch_Diamond()),
            Wheel("spinner-booster", spinner => spinner.SpinnerSwitch_Booster()),
            Wheel("spinner-odds", spinner => spinner.InfoOpen()),
            Wheel("spinner-jackpot-winner", ShowWidestWinner),
            new(
                "spinner-free-rewards-tabs",
                Saves.OnMap(12),
                game =>
                    game.SettleOnMap().Tap("FreeRewardsButton").Wait(1.5).Drag(new(1300, 540), new(300, 540)).Wait(1.5)
            ),
        ];

    // The widest name that a player may take, won minutes enough ago to count in two digits.
    private static void ShowWidestWinner(SpinnerEventHandler _)
    {
        // The win is set 59 minutes before the jackpot's own clock, the longest whole number of
        // minutes that stays under an hour.
        var jackpot = Scenes.Find<SpinnerJacpotUserHandler>()!;
        jackpot.SetUser(new() { winnerName = LongestTexts.Name });
        jackpot.ShowTime(SpinWheelJackpot.Now.AddMinutes(-59).Ticks);
    }

    private static Shot Wheel(string name, Action<SpinnerEventHandler> then) =>
        new(
            name,
            Saves.OnMap(12),
            game =>
                game.SettleOnMap()
                    .Run(() =>
                    {
                        // The panel is opened before the callback acts on it, and an empty
                        // callback leaves the wheel that it opens with.
                        SpinnerEventHandler.instance!.OpenSpinnerPanel();
                        then(SpinnerEventHandler.instance!);
                    })
                    .Wait(2)
        );
}
