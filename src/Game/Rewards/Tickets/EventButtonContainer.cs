namespace Brisketvale.Game.Rewards;

/// <summary>Where the map's tickets start from, beside the column of event buttons, and where they can land.</summary>
public sealed class EventButtonContainer : Component
{
    public static EventButtonContainer? instance
    {
        get => field.OrNull();
        private set;
    }

    public Node EventRewardCollectStartPos => Node;

    /// <summary>The landings of the buttons in view.</summary>
    public IReadOnlyList<RewardMoveOnLevelScene> rewardMoveOnLevelScenes => [.. Scenes.All<RewardMoveOnLevelScene>()];

    public static EventButtonContainer Create() => new EventButtonContainer().Anchored(Anchor.Left, 520, 40);

    protected override void OnCreated() => instance = this;
}
