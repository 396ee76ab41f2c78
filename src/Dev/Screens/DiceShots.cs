/*
 * Lists three shots that open the dice board in mid-run; the one of the spoon packs starts from 4
 * instead of 34, so that the same tap on Roll brings up the packs.
 */
namespace Brisketvale.Dev;

/// <summary>The dice board and its spoon packs.</summary>
public sealed class DiceShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new("dice-board", DiceVerbs.MidRun(34), game => game.OpenDiceBoard()),
            new("dice-roll", DiceVerbs.MidRun(34), game => game.OpenDiceBoard().Tap("Roll").Wait(2.1)),
            new("dice-spoon-packs", DiceVerbs.MidRun(4), game => game.OpenDiceBoard().Tap("Roll").Wait(1.2)),
        ];
}
