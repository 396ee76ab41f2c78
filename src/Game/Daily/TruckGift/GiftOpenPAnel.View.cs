/*
 * Lays out the truck gift popup and the timelines that drive it. Build assembles the node tree and
 * stores the parts that the panel's logic needs in fields, so none of them may be used before
 * Create has returned. The clips in States find nodes by path, such as "Gifts/Slot0" or
 * "Open/Prompt", so a renamed node loses its animation. Opening plays on the tap and Closing on
 * the claim, and events inside the clips call back into the panel.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

public sealed partial class GiftOpenPAnel
{
    /// <summary>
    /// Public because RandomGiftGenerator.CollectDailyTaskReward plays a state of this name too;
    /// both look it up by the exact text.
    /// </summary>
    public const string Closing = "Cafe_Complite_Close";
    private const string Opening = "Cafe_Complite_Anim";
    private const string Heading = "Truck Complete!";
    /// <summary>
    /// Shared by the Opening clip and the timer in TapForOpen, so the first gift leaves the chest
    /// just as the lid counts as open.
    /// </summary>
    private const float LidSeconds = 0.4f;

    /// <summary>Where the gifts hover, seen from the chest's mouth.</summary>
    private static readonly Vector2[] Hover = [new(-400, 190), new(0, 385), new(400, 190)];

    /// <summary>
    /// Static fields initialise from top to bottom and these clips read Hover, so this line has to
    /// stay below it.
    /// </summary>
    private static readonly AnimationSet States = new(Arriving(), Spilling(), Leaving());

    private Animator animator = null!;
    private Animator ChestSpine = null!;
    private RandomGiftGenerator randomGiftGeneratorObject = null!;
    private Button ClaimButton = null!;
    private Button WatchAdButton = null!;
    private Node OpenButton = null!;
    private Node titleText = null!;
    /// <summary>
    /// Swaying copy of the title in the same place as titleText; OnEnabled shows one of the two by
    /// language.
    /// </summary>
    private Node titleAnimationText = null!;
    private Particles sparks = null!;

    public static Node Create() => new GiftOpenPAnel().Build();

    private static AnimationClip Arriving() =>
        Clip("Idle", (clip, slot, _) => clip.Scale(slot, (0, 0)))
            .Fade("Dimmer", (0, 0), (0.25f, 1))
            .Scale("Ribbon", (0, 0), (0.25f, 1.1f), (0.35f, 1))
            .Move("NextTruck", (0.2f, 700, 0), (0.7f, 0, 0))
            .Scale("Open/Prompt", (0.4f, 0), (0.6f, 1.1f), (0.7f, 1))
            .Hide("Buttons");

    /// <summary>
    /// The buttons grow from 1 to 1.3 seconds, about when the last gift settles at 1.14.
    /// </summary>
    private static AnimationClip Spilling() =>
        Clip(Opening, JumpOut)
            .Hide("Open/Prompt")
            .Scale("Buttons", (1, 0), (1.2f, 1.1f), (1.3f, 1))
            .Event<GiftOpenPAnel>(LidSeconds, panel => panel.PlayFoodComeOutSound())
            .Event<GiftOpenPAnel>(1, panel => panel.EnableButton());

    private static AnimationClip Leaving() =>
        Clip(Closing, LineUp)
            .Hide("Open/Prompt")
            .Scale("Buttons", (0, 1), (0.25f, 0))
            .Scale("Chest", (0.2f, 1), (0.4f, 1.1f), (0.7f, 0));

    private static void JumpOut(AnimationClip clip, string slot, int index)
    {
        // Slots start 0.12 apart, at 0.4, 0.52 and 0.64. Slot 0 overshoots to (-400 * 0.85, 190 +
        // 60) = (-340, 250) at 0.7 and settles at (-400, 190) at 0.9.
        var (start, to) = (LidSeconds + 0.12f * index, Hover[index]);
        clip.Move(slot, (start, 0, 0), (start + 0.3f, to.X * 0.85f, to.Y + 60), (start + 0.5f, to.X, to.Y))
            .Scale(slot, (start, 0), (start + 0.3f, 1.15f), (start + 0.5f, 1));
    }

    /// <summary>
    /// Starts from the Hover points where JumpOut ends, so the gifts don't jump. It ends at 0.8,
    /// ahead of the delay of 1 after which DealyForRewardEffect turns the animator off.
    /// </summary>
    private static void LineUp(AnimationClip clip, string slot, int index) =>
        clip.Move(slot, (0.3f, Hover[index].X, Hover[index].Y), (0.8f, Hover[index].X, 200))
            .Scale(slot, (0, 1), (0.8f, 1.15f));

    private static AnimationClip Clip(string state, Action<AnimationClip, string, int> animateSlot)
    {
        // Hover's length decides how many slots are animated and has to match the slots that
        // RandomGiftGenerator creates.
        var clip = new AnimationClip(state).Eased(Ease.OutQuad);
        for (var index = 0; index < Hover.Length; index++)
            animateSlot(clip, $"Gifts/Slot{index}", index);
        // The bot skips from state to state, so each one sees to it that the gifts are there.
        return clip.Event<GiftOpenPAnel>(0, panel => panel.StartRandomGiftGenerator());
    }

    private static Node NextTruck()
    {
        // Keeps the lookup in range when no truck is left: TruckCount + 1 becomes TruckCount,
        // whose entry is All[TruckCount - 1], and the node is hidden below.
        var truck = Math.Clamp(Journey.NewestTruck, 1, Journey.TruckCount);
        var next = new Node(
            "NextTruck",
            Text(Style.Count.Coloured(Palette.Gold), "Next stop", 340).At(0, 140),
            Icon(TruckArt.Truck(truck), 340).Sized(340, 220).Named("TruckImage"),
            Text(Style.Count, TruckTable.All[truck - 1].Name, 380).At(0, -140).Named("TruckName")
        );
        // The last truck leads nowhere: it is not its own next stop.
        if (Journey.NewestTruck > Journey.TruckCount)
            next.Hide();
        return next;
    }

    private Node Build()
    {
        var mouth = new Vector2(0, -170);
        var panel = new Node(
            nameof(GiftOpenPAnel),
            this,
            new SortOrder(0, Layers.Flights - 1),
            OtherPopup.ForOverlay(Advance),
            new Animator(States) { IsUnscaled = true }.Into(out animator),
            Glow.Limelight(),
            Panel("ui/ribbon-title", 760, 176)
                .Named("Ribbon")
                .At(0, 425)
                .With(
                    Title(Heading).At(0, 24).Node.Into(out titleText),
                    Title(Heading)
                        .At(0, 24)
                        .With(
                            new Animator(
                                new AnimationClip("Sway")
                                    .Scale("", (0, 1), (0.5f, 1.06f), (1, 1))
                                    .Eased(Ease.InOutSine)
                                    .Looping()
                            )
                        )
                        .Node.Into(out titleAnimationText)
                ),
            NextTruck().At(730, -320),
            Chest.Oak().At(0, -150).Into(out ChestSpine),
            Glow.Fountain().At(mouth).Into(out sparks),
            RandomGiftGenerator
                .Create(RandomGiftGenerator.PanelType.NewTruckUnlock, RandomGiftGenerator.TruckGifts)
                .Named("Gifts")
                .At(mouth)
                .Into(out randomGiftGeneratorObject),
            Chest.TapArea(TapForOpen).Named("Open").Into(out OpenButton),
            Row(
                    32,
                    ClaimButtons.Single(ClaimMyGifts).Into(out ClaimButton),
                    ClaimButtons.Double(WatchAds).Into(out WatchAdButton)
                )
                .Named("Buttons")
                .At(0, -445)
        );
        // The generator's EffectDely hides and destroys the animator's node at its end. That node
        // is this panel, so this link is what closes it.
        randomGiftGeneratorObject.GiftCollectAnimatorForDailyTask = animator;
        return panel;
    }
}
