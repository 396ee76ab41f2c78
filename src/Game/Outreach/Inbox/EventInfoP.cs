using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Outreach;

public enum EventStatus
{
    notRunning = 0,
    notActive = 1,
    active = 2,
    activeAndCanCollect = 3,
    completed = 4,
    completedAndCanCollect = 5,
    completedAndCollected = 6,
    onCooldownPhase = 7,
    canCollect = 8,
    available = 9,
}

/// <summary>What a live event tells the inbox of itself. Its name is its identity.</summary>
public sealed class EventInfoP
{
    public string eventName = "";
    public EventStatus status;
    public Picture? eventIconSprite;
    public string eventInviteMessage = "";
    public string eventCollectMessage = "";
    public Action? eventAction;
    public List<RewardDataType> rewardDataIfCanCollect = [];
}
