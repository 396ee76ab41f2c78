/*
 * Builds the quest popup's node tree and keeps references to the parts that the logic fills on
 * each opening. Create lays out a top row with goals, text, marks and reward, then the progress
 * bars, then a row of member slots, and wires the buttons to their handlers. The player's slot is
 * stored apart from the others', and the lists of backgrounds and names run in parallel, so one
 * index means one slot in both.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

public sealed partial class TeamQuestEventQuestInfoPopUp
{
    /// <summary>One slot for each member a quest can take: the player's and the others'.</summary>
    public const int Slots = TeamQuestContent.MostSlots;

    private const float SlotWidth = 270;
    private const float SlotHeight = 72;
    /// <summary>
    /// The number of progress bars built. SetProgressView stops at this count, so a third goal
    /// would get no bar unless this is raised.
    /// </summary>
    private const int MostGoals = 2;

    /// <summary>
    /// Create assigns these fields; they are null until it has run.
    /// </summary>
    public Button selectTaskButton = null!;
    public Label selectButtonText = null!;
    public Button leaveTaskButton = null!;
    /// <summary>
    /// The other members' slots only; the player's background is in myQuestBGImage. Entry i belongs
    /// with entry i of questTakenParticipantsTexts.
    /// </summary>
    public List<Image> questBGImages { get; } = [];
    public Image myQuestBGImage = null!;
    public List<Label> questTakenParticipantsTexts { get; } = [];
    public Label myQuestParticipantText = null!;
    public List<TeamQuestProgressView> questProgressViews { get; } = [];
    public Picture questCompletedBgSprite { get; } = TeamQuestLooks.CompletedSlot;
    public Picture questRunningBgSprite { get; } = TeamQuestLooks.RunningSlot;
    public EventTargetView eventTargetView = null!;
    public Label eventQuestInfoText = null!;
    public Node starParent = null!;
    public Node rewardInfoParent = null!;
    public Label rewardCountText = null!;
    public Node tickParent = null!;
    public Node panelDetector = null!;

    private PopOpenCloseAnim popup = null!;

    public static Node Create()
    {
        var info = new TeamQuestEventQuestInfoPopUp();
        info.eventTargetView = EventTargetView.Create(96, Style.Count).Get<EventTargetView>()!;
        info.starParent = Icon("icons/star", 80).Named("Star").Node;
        info.tickParent = Icon("icons/tick", 80).Named("Done").Node;
        info.rewardInfoParent = Row(
                8,
                Icon("icons/coin", 64),
                Readout(Style.Count.Left(), 180).Named("Coins").Into(out var coins)
            )
            .Named("Reward");
        info.rewardCountText = coins;
        var top = Row(
            24,
            info.eventTargetView.Node,
            Readout(Style.Body.OfSize(40), 760, 130).Named("QuestText").Into(out info.eventQuestInfoText),
            new Node("Marks", info.starParent, info.tickParent).Sized(90),
            info.rewardInfoParent
        );
        var progress = Column(8);
        for (var i = 0; i < MostGoals; i++)
        {
            var view = TeamQuestProgressView.Create(900, 52);
            info.questProgressViews.Add(view.Get<TeamQuestProgressView>()!);
            // Bars start hidden, and SetProgressView shows one for each goal when the player holds
            // or has finished the quest.
            progress.Add(view.Named($"GoalProgress{i + 1}").Hidden());
        }
        var mine = Slot("MySlot", out info.myQuestBGImage, out info.myQuestParticipantText);
        var slots = new List<SceneObject> { mine };
        // One slot fewer than Slots, because the player's own, made above, is the first in the
        // row.
        for (var i = 0; i < Slots - 1; i++)
        {
            slots.Add(Slot($"Slot{i + 1}", out var slot, out var name));
            // Background and name are added in the same pass to keep the two lists in step.
            info.questBGImages.Add(slot);
            info.questTakenParticipantsTexts.Add(name);
        }
        info.selectTaskButton = GreenButton("Choose", info.OnButtonClick_SelectTask, 340, 116);
        info.selectButtonText = info.selectTaskButton.Node.Below<Label>()!;
        info.leaveTaskButton = RedButton("Leave", info.OnButtonClick_LevelTask, 340, 116);
        var content = Column(16, top, progress, Row(12, slots));
        info.popup = Popup(
            info,
            Frame(Title("Quest"), info.OnButtonClick_Close, content, info.leaveTaskButton, info.selectTaskButton),
            info.OnButtonClick_Close
        );
        info.popup.IsAutoClose = false;
        info.panelDetector = info.popup.Node;
        return info.popup.Node;
    }

    // A member's slot: its background, and the member's name inside a part that shows once the slot is taken.
    private static Image Slot(string name, out Image background, out Label member)
    {
        // The label sits inside a hidden "Name" node, and the popup shows or hides a name through
        // the label's parent. Keep that node between label and background: without it, hiding a
        // name would hide the whole slot.
        background = Panel("ui/panel-inset", SlotWidth, SlotHeight).Named(name);
        var label = Readout(Style.Small.OfSize(30) with { Wraps = false }, SlotWidth - 24);
        member = label;
        return background.With(new Node("Name", label.Node).Sized(SlotWidth - 24, SlotHeight - 10).Hidden());
    }
}
