/*
 * Builds the node tree of the reward-box screen and keeps the parts that the rest of the class
 * drives: the backdrop, the tap area with its prompt, the boxes and the reward slots. Create must
 * run before SetRewardInformation, which uses them all.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class EventRewardBoxManager
{
    private Image blackBG = null!;
    private Node screenButton = null!;
    private Label promptText = null!;
    /// <summary>
    /// Indexed by the number of the RewardBoxType, so the order in Create must follow that enum.
    /// </summary>
    private EventsBoxSkeltetonController[] boxControllers = [];
    /// <summary>
    /// Its length caps how many rewards are shown; each slot shown also needs an entry in
    /// RowPlaces.
    /// </summary>
    private EventReward[] eventRewards = [];

    /// <summary>The screen, in front of every popup; it shows nothing until it is given rewards.</summary>
    public static Node Create()
    {
        var screen = new EventRewardBoxManager
        {
            boxControllers =
            [
                EventsBoxSkeltetonController.Create(isRed: true),
                EventsBoxSkeltetonController.Create(isRed: false),
            ],
            eventRewards = [EventReward.Create(), EventReward.Create(), EventReward.Create()],
        };
        foreach (var slot in screen.eventRewards)
            slot.ResetReward();
        // The tap area starts hidden, and AcceptTap shows it after its wait, so a tap cannot skip
        // the fall or the opening.
        return new Node(
            nameof(EventRewardBoxManager),
            screen,
            new SortOrder(0, Layers.Flights - 1),
            Backdrop.Create().Into(out screen.blackBG),
            new Node("Boxes").Stretched().With(screen.boxControllers.Select(box => box.Node.At(0, -150))),
            new Node("Rewards").Stretched().At(0, 200).With(screen.eventRewards.Select(slot => slot.Node)),
            new Node(
                "ScreenButton",
                Image.Box(Color.White.WithAlpha(0)).Set(area => area.CatchesPresses = true),
                new Button(screen.ScreenButtonAction),
                Panel("ui/counter-pill", 640, 104)
                    .At(0, -420)
                    .With(Readout(Style.BigNumber, 560).At(0, 2).Into(out screen.promptText))
            )
                .Stretched()
                .Hidden()
                .Into(out screen.screenButton)
        ).Stretched();
    }
}
