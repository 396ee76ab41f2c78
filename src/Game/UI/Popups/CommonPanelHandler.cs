/*
 * Builds a single canvas node that outlives its scene and holds the reward details and the
 * tutorial view, which callers reach through the static instance.
 */
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.UI;

/// <summary>The always-alive canvas for what any scene may lay over itself: the tutorial's hand, reward details.</summary>
public sealed class CommonPanelHandler : Component
{
    public static CommonPanelHandler? instance
    {
        get => field.OrNull();
        private set;
    }

    public Canvas canvas => Node.Require<Canvas>();

    public TutorialView tutorialView => Node.Below<TutorialView>(includeHidden: true)!;

    public RewardInfoPopUp MessageRewardInfoPopup => Node.Below<RewardInfoPopUp>(includeHidden: true)!;

    public static Node Create() =>
        new(
            nameof(CommonPanelHandler),
            new Canvas(Layers.Tutorial),
            new CommonPanelHandler(),
            RewardInfoPopUp.Create(),
            TutorialView.Create()
        );

    protected override void OnCreated()
    {
        // The first handler claims the instance and keeps its node alive. A later one destroys its
        // whole node, so that its canvas and both views go with it.
        if (instance is null)
            (instance = this).Node.KeepAlive();
        else
            Node.Destroy();
    }
}
