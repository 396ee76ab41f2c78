/*
 * Assembles the event's node tree: the controller, the resource setter, each panel and the
 * tutorial, all as children of one root. The main popup is built first because the tutorial's
 * steps point at an avatar inside it, and the controller is handed the tutorial and the hint it
 * works with.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class FrozenQuestController
{
    /// <summary>Zuvu Varir's panels, made on the map while the event is on.</summary>
    public static Node Create()
    {
        var main = FrozenQuestMainPopupUI.Create(out var popup);
        var tutorialNode = UITutorial_FrozenQuest.Create(out var tutorial);
        var hint = EventHowTo.Create(
            ("icons/trophy", "Win 7 levels in a row, one checkpoint each"),
            ("effects/flames", "A lost level drops you into the lava"),
            ("icons/coin-pile", "The last ones standing share the coins")
        );
        var controller = new FrozenQuestController { HintUIView = hint, frozenQuestTutorial = tutorial };
        // AddRange runs the iterator to its end at once, so the popup's avatar list must already
        // hold at least one entry here.
        tutorial.frozenQuestTutorialDataMaps.AddRange(TutorialSteps(popup));
        return new Node(
            nameof(FrozenQuestController),
            controller,
            new FrozenQuestEventResourceSetter(),
            FrozenQuestInfoPopUpUI.Create(),
            main,
            FrozenQuestMatchmakingPanelUI.Create(),
            FrozenQuestResultPanelUI.Create(),
            tutorialNode,
            hint.Node
        );
    }

    private static IEnumerable<FrozenQuestTutorialDataMap> TutorialSteps(FrozenQuestMainPopupUI popup)
    {
        var me = popup.frozenQuestPlayerUIs[0].Node;
        // Only this step lifts the avatar over the dimmer; the later ones highlight nothing, and
        // the tutorial lowers the avatar again when it leaves this step.
        yield return new([me], "This is you! Win a level to jump to the next checkpoint.", me);
        yield return new([], "Lose a level and you fall into the lava.", me);
        yield return new([], "Reach the last checkpoint to share the coins with the other winners!", me);
    }
}
