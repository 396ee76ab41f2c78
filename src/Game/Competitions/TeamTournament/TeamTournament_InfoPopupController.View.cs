/*
 * Lays out the tournament's info popup and connects its buttons. Create builds the texts and
 * buttons first, stores them in the properties so that they can be changed later, and then wraps
 * them in the popup whose node it returns. The main button and the ways of closing meet in
 * ContinueClick, told apart by its argument.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

public sealed partial class TeamTournament_InfoPopupController
{
    private const float SentenceWidth = 1000;

    public PopOpenCloseAnim popOpenCloseAnim { get; private set; } = null!;
    public Button RandomButton { get; private set; } = null!;
    public Label StartText { get; private set; } = null!;
    public Label EndText { get; private set; } = null!;
    public Label ButtonText { get; private set; } = null!;
    /// <summary>
    /// Create leaves this null, so a reader has to test it.
    /// </summary>
    public Node? TempHintContainer { get; private set; }

    public static Node Create()
    {
        var info = new TeamTournament_InfoPopupController();
        info.StartText = Text(
            Style.Body.Wrapping(),
            "Win key levels with your team mates. Every key level you win counts for your team, and the best teams of 5 or more share the biggest rewards!",
            SentenceWidth,
            220
        );
        info.EndText = Text(
            Style.Body.Wrapping(),
            "This week's Team Tournament is over. A new one starts soon: gather your team!",
            SentenceWidth,
            220
        );
        // Both texts lie in the same node at the same size, so one has to be hidden while the
        // other shows.
        info.EndText.Node.Hide();
        // Gets no words here; they have to be set before the button reads as anything.
        info.ButtonText = Readout(Style.Button, 320);
        info.RandomButton = BlueButton("Random Team", info.RandomButtonClick, 400).Named("RandomTeam");
        var main = WideButton("green", info.MainClick, 400, 132, info.ButtonText).Named("Main");
        var content = Column(
            24,
            Row(24, Icon("icons/trophy", 200), Icon("teams/tab-teams", 160), Icon("icons/key", 140)),
            new Node("Texts", info.StartText, info.EndText).Sized(SentenceWidth, 220),
            RoundButton("icons/info", info.LoadHuntHintOn_i_ButtonPress, 96)
        );
        // CloseClick is passed to the frame and to the popup itself, so closing by either route
        // runs the same code.
        info.popOpenCloseAnim = Popup(
            info,
            Frame(Title("Team Tournament"), info.CloseClick, content, info.RandomButton, main),
            info.CloseClick
        );
        info.popOpenCloseAnim.IsAutoClose = false;
        return info.popOpenCloseAnim.Node;
    }

    /// <summary>
    /// False marks the main button, true a close.
    /// </summary>
    private void MainClick() => ContinueClick(false);

    private void CloseClick() => ContinueClick(true);
}
