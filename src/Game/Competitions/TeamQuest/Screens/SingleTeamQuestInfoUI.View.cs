/*
 * Builds the quest card's node tree and keeps references to the parts that change with the quest's
 * state. Create makes the card component first, hangs the goals, progress bar, reward, buttons and
 * stars on an animated face, and sets that face on a tappable background. The card and its
 * animation component are attached last, to the background, which is returned hidden.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

public sealed partial class SingleTeamQuestInfoUI
{
    /// <summary>
    /// The background and the face share this size. The fixed widths inside depend on it: the taken
    /// text gets 470 - 60 = 410, and the bar is 390 wide.
    /// </summary>
    public const float Width = 470;
    public const float Height = 290;

    public EventTargetView eventTargetView { get; private set; } = null!;
    public Label rewardCoinsText { get; private set; } = null!;
    public Label taskTakenText { get; private set; } = null!;
    public Node rewardInfoGameObject { get; private set; } = null!;
    public Node starGameObject { get; private set; } = null!;
    public Node progressGameObject { get; private set; } = null!;
    public Node claimButtonGameObject { get; private set; } = null!;
    public Node claimedButtonGameObject { get; private set; } = null!;
    public Image questBGImage { get; private set; } = null!;
    public TeamQuestProgressView progressFillBar { get; private set; } = null!;
    public Picture taskUnCompletedBG { get; } = TeamQuestLooks.OpenCard;
    public Picture taskCompletedBG { get; } = TeamQuestLooks.ClosedCard;
    public ClickAnimation buttonClickAnimation { get; private set; } = null!;
    public SingleQuestViewUIAnimations singleQuestViewUIAnimations { get; private set; } = null!;

    /// <summary>
    /// The parts that depend on the quest's state, gathered anew at each read; before Create has
    /// filled the properties the entries would be null.
    /// </summary>
    private Node[] States =>
        [rewardInfoGameObject, starGameObject, progressGameObject, claimButtonGameObject, claimedButtonGameObject];

    /// <summary>The card's template: hidden, for the main popup to copy once per quest.</summary>
    public static Node Create()
    {
        // Made before any node, because the claim button and the background take its methods as
        // their tap handlers.
        var card = new SingleTeamQuestInfoUI();
        card.eventTargetView = EventTargetView.Create(68, Style.Count.OfSize(36)).Get<EventTargetView>()!;
        var progress = TeamQuestProgressView.Create(390, 46);
        card.progressFillBar = progress.Get<TeamQuestProgressView>()!;
        card.progressGameObject = progress.Named("Progress");
        card.starGameObject = Icon("icons/star", 76).Named("Star").Node;
        card.rewardInfoGameObject = Row(
                8,
                Icon("icons/coin", 60),
                Readout(Style.Count.Left(), 200).Named("Coins").Into(out var coins)
            )
            .Named("Reward");
        card.rewardCoinsText = coins;
        // The button and the whole card call the same handler, so a tap on either leads to the
        // same action.
        card.claimButtonGameObject = GreenButton("Claim", card.OnButtonClick_ShowQuest, 250, 84).Node;
        card.claimedButtonGameObject = Icon("icons/tick", 84).Named("Closed").Node;
        var stars = StarBurst(90).Named("CardStars").Hidden();
        // The reward, claim button and closed tick are all placed at (0, -96), so they would
        // overlap if more than one were shown at once.
        var face = new Node(
            "Face",
            new ClickAnimation().Into(out var click),
            TeamQuestLooks.CardAnimator(),
            card.eventTargetView.Node.Pivoted(Anchor.Left).Anchored(Anchor.TopLeft, 30, -62),
            card.starGameObject.Anchored(Anchor.TopRight, -58, -56),
            Readout(Style.Small, Width - 60, 44).Into(out var taken).Named("Taken").At(0, 28),
            progress.At(0, -32),
            card.rewardInfoGameObject.At(0, -96),
            card.claimButtonGameObject.At(0, -96),
            card.claimedButtonGameObject.At(0, -96),
            stars
        ).Sized(Width, Height);
        card.taskTakenText = taken;
        card.buttonClickAnimation = click;
        // Has to follow the face, whose animator it takes; the card passed in gives it the
        // progress bar to fill.
        card.singleQuestViewUIAnimations = new SingleQuestViewUIAnimations
        {
            mySingleQuestInfoUI = card,
            starParticles = stars.Node,
            questAnimator = face.Get<Animator>()!,
        };
        var background = Panel("ui/panel-inset", Width, Height).Into(out var backing).With(face);
        card.questBGImage = backing;
        Tappable(background, card.OnButtonClick_ShowQuest);
        return background.Named("QuestCard").With(card, card.singleQuestViewUIAnimations).Node.Hidden();
    }
}
