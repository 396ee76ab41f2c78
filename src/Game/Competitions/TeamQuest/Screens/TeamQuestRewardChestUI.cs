/*
 * Builds a reward chest as a node tree and switches it between three looks. Create makes the nodes
 * and stores them in the chest's fields, so it has to run before SetTarget or a state method. Each
 * of the three OnSet methods first calls ResetUI, which hides the state nodes, and then shows its
 * own, so the states can follow one another in any order. Taps are handed to TeamQuestMainPopUp
 * with the chest's index.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>One chest on the team's star bar: closed and counting, ready to claim, or claimed.</summary>
public sealed class TeamQuestRewardChestUI : Component
{
    public const string DefaultState = "Default";
    public const string ClaimState = "Claim";

    public Node mainRect = null!;
    public Node openedChestParent = null!;
    public Node closedChestParent = null!;
    public Node inProgressObjectParent = null!;
    public Node claimObjectParent = null!;
    public Node claimedObjectParent = null!;
    public Button showRewardsButton = null!;
    public Animator claimGiftBoxAnimator = null!;
    public string claimAnimationName { get; } = ClaimState;
    public float targetFillAmount { get; set; }
    public int targetScore { get; set; }

    private Label targetText = null!;

    /// <summary>A chest of the bar, whose buttons pass its place on it.</summary>
    public static Node Create(int index, float fill)
    {
        // Made before the nodes, because the out arguments below fill its fields and the click
        // handlers call its methods.
        var chest = new TeamQuestRewardChestUI { targetFillAmount = fill };
        // The claim clip swells to 1.12 at 0.3 s and 0.9 s and is back at 1 at 0.6 s and 1.2 s, so
        // its end meets its start and the loop shows no jump.
        var box = new Node(
            "GiftBox",
            new Animator(
                new AnimationClip(DefaultState, 0.1f).Scale("", (0, 1), (0.1f, 1)),
                new AnimationClip(ClaimState, 1.2f)
                    .Scale("", (0, 1), (0.3f, 1.12f), (0.6f, 1), (0.9f, 1.12f), (1.2f, 1))
                    .Looping()
            ).Into(out chest.claimGiftBoxAnimator),
            Icon(TeamQuestLooks.ClosedChest(index), 120).Named("Closed").Into(out var closed),
            Icon(TeamQuestLooks.OpenedChest(index), 120).Named("Opened").Into(out var opened)
        ).Sized(120);
        (chest.closedChestParent, chest.openedChestParent) = (closed.Node, opened.Node);
        chest.mainRect = box;
        chest.showRewardsButton = Tappable(box, () => chest.OnButtonClick_ShowRewards(index));
        // A chest that can't be opened for a look still shows its state in colour.
        chest.showRewardsButton.GreysOut = false;
        // The target pill, the claim button and the tick are all placed at (0, -74), so no two of
        // them may be visible together.
        chest.inProgressObjectParent = Panel("ui/counter-pill", 120, 56)
            .With(Row(2, Icon("icons/star", 40), Readout(Style.Caption, 60).Into(out chest.targetText)))
            .Named("Target")
            .Node;
        chest.claimObjectParent = GreenButton("Claim", () => chest.OnButtonClick_Claim(index), 170, 64).Node;
        chest.claimedObjectParent = Icon("icons/tick", 60).Named("Claimed").Node;
        // Index 0 gives the name Chest1, while the handlers go on passing 0.
        return new Node(
            $"Chest{index + 1}",
            chest,
            box.At(0, 20),
            chest.inProgressObjectParent.At(0, -74),
            chest.claimObjectParent.At(0, -74),
            chest.claimedObjectParent.At(0, -74)
        ).Sized(170, 200);
    }

    public void SetTarget(int goal)
    {
        targetScore = goal;
        targetText.Text = Numbers.Count(goal);
    }

    /// <summary>
    /// Leaves the chest with no picture visible, so a state method has to show one afterwards.
    /// </summary>
    public void ResetUI()
    {
        foreach (
            var state in (Node[])
                [openedChestParent, closedChestParent, inProgressObjectParent, claimObjectParent, claimedObjectParent]
        )
            state.Hide();
        // Turned on again by the progress state alone: a chest that is ready or claimed does not
        // open the look at its rewards.
        showRewardsButton.Interactable = false;
        // A pulse can be cut off in mid-swell, so the size is put back by hand.
        mainRect.Scale = Vector2.One;
        claimGiftBoxAnimator.Play(DefaultState);
    }

    public void OnSetClaimedState()
    {
        ResetUI();
        openedChestParent.Show();
        claimedObjectParent.Show();
    }

    public void OnSetClaimState()
    {
        ResetUI();
        closedChestParent.Show();
        claimObjectParent.Show();
        // Has to follow ResetUI, which sets the animator to the default clip.
        claimGiftBoxAnimator.Play(claimAnimationName);
    }

    public void OnSetOnProgressState()
    {
        ResetUI();
        closedChestParent.Show();
        inProgressObjectParent.Show();
        showRewardsButton.Interactable = true;
    }

    /// <summary>
    /// Without a live popup the tap does nothing.
    /// </summary>
    public void OnButtonClick_Claim(int index) =>
        TeamQuestMainPopUp.Instance?.ShowChestRewardClaimAnimationAtIndex(index);

    public void OnButtonClick_ShowRewards(int index) => TeamQuestMainPopUp.Instance?.ShowChestRewardDataOfIndex(index);
}
