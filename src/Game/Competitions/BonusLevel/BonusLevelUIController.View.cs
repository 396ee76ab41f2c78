/*
 * Builds the bonus view's node tree: a board with the trophy, the play button and the rank button.
 * CreateView makes the widgets first, gathers those that change at run time into
 * BonusLevelButtonControls, and wires both clicks to that object. The controls and the controller
 * then sit together on the returned root node, so clicks go to the controls while the controller's
 * other half picks trucks and levels.
 */
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

// The bonus view: a board where the truck's levels stand, with the trophy, the round to play and the week's rank.
public sealed partial class BonusLevelUIController
{
    private const float BoardWidth = 790;
    private const float BoardHeight = 716;
    private const float ButtonWidth = 520;

    public static Node CreateView()
    {
        var controller = new BonusLevelUIController();
        var play = GreenButton("Round {0}", null, ButtonWidth).Named("BonusPlay");
        var playText = play.Node.Below<Label>()!;
        var rankText = Readout(Style.Count, ButtonWidth - 60);
        // Narrower than the rank text because it shares its line with the clock: 380 + 10 + 44 =
        // 434, inside the 520 button.
        var timerText = Readout(Style.Caption, ButtonWidth - 140);
        var rank = WideButton(
                "orange",
                null,
                ButtonWidth,
                140,
                Column(0, rankText, Row(10, Icon("icons/clock", 44), timerText))
            )
            .Named("BonusRank");
        var buttons = new BonusLevelButtonControls
        {
            playButton = play.Node,
            rankButton = rank.Node,
            playButtonText = playText,
            rankButtonText = rankText,
            rankButtonTimerText = timerText,
        };
        // The clicks are wired here, not in the button calls, because the controls object needs
        // both button nodes before it can exist.
        play.Clicked.Add(buttons.OnPlayButton_Clicked);
        rank.Clicked.Add(buttons.OnRankButton_Clicked);
        // Must be set before the view starts: the controller's OnStart calls Initialize on it with
        // no null check.
        controller.buttonControls = buttons;
        var board = Panel("ui/panel-popup", BoardWidth, BoardHeight)
            .At(LevelsInitializer.BoardX, 6)
            .With(
                Panel("ui/ribbon-title", 660, 153)
                    .Anchored(Anchor.Top, 0, -18)
                    .With(Text(Style.Title, "Bonus Level", 560).At(0, 21)),
                Column(
                        14,
                        new Node(
                            "Trophy",
                            Icon("effects/rays", 240).Set(rays => rays.Color = Palette.Gold),
                            Icon("icons/trophy", 130)
                        ).Sized(240, 140),
                        Text(Style.Small, "Win endless rounds of random levels", BoardWidth - 120),
                        play,
                        rank
                    )
                    .At(0, -30)
            );
        return new Node("BonusLevelSelection", new Canvas(), controller, buttons, board);
    }
}
