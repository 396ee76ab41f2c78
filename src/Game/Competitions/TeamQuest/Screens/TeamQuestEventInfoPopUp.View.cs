/*
 * Builds the introduction's node tree in code and stores the parts that ShowPanel later switches.
 * Create makes the component, lays the running and the not-running contents into one well, adds
 * the buttons and returns the popup's node. It must run before the other methods, since the
 * properties hold null until then.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

public sealed partial class TeamQuestEventInfoPopUp
{
    public Node eventStartedGameobject { get; private set; } = null!;
    public Node eventNotActiveGameobject { get; private set; } = null!;
    public Label continueButtonText { get; private set; } = null!;
    public Button? RandomButton { get; private set; }
    public Node panelDetector { get; private set; } = null!;

    private PopOpenCloseAnim popup = null!;

    public static Node Create()
    {
        var info = new TeamQuestEventInfoPopUp();
        info.eventStartedGameobject = Column(
            20,
            Row(
                40,
                Step("icons/hand", "Take a quest"),
                Step("icons/star", "Finish it for your team's stars"),
                Step("rewards/chest", "Open the chests together")
            ),
            Text(
                Style.Body.Wrapping(),
                "Each team mate holds one quest at a time. Every finished quest pays you coins and brings your team stars!",
                1100,
                130
            )
        );
        info.eventNotActiveGameobject = Column(
            20,
            Icon("icons/clock", 160),
            Text(Style.Body.Wrapping(), "This Team Quest is over. A new one starts on Monday!", 1000, 130)
        );
        // Both contents share the well and only the first starts visible; ShowPanel sets each
        // one's visibility from the event's state.
        var content = Well(1200, 520).With(info.eventStartedGameobject, info.eventNotActiveGameobject.Hidden());
        var play = GreenButton("Play", info.OnButtonClick_Play, 380);
        // The button's own label, kept because ShowPanel changes it between "Play" and "Continue".
        info.continueButtonText = play.Node.Below<Label>()!;
        info.RandomButton = BlueButton("Find a team", info.RandomButtonClick, 420);
        info.popup = Popup(info, "Team Quest", info.OnButtonClick_Close, content, info.RandomButton, play);
        info.popup.IsAutoClose = false;
        // The popup's root node, so ShowPanel activates the whole popup through it.
        info.panelDetector = info.popup.Node;
        return info.popup.Node;
    }

    private static Node Step(string icon, string sentence) =>
        Column(8, Icon(icon, 150), Text(Style.Small.Wrapping(), sentence, 320, 90));
}
