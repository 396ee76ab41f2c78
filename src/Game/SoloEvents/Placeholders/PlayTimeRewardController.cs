/*
 * Reports no pending reward and 0 seconds to the next, and calls closeCallback as soon as it is
 * opened, so nothing waits on it.
 */
namespace Brisketvale.Game;

/// <summary>Rewards time spent playing.</summary>
[Placeholder]
public sealed class PlayTimeRewardController : Component, IBasePanelOpenConditionInterface
{
    public static PlayTimeRewardController? instance => null;

    public int GetNextRewardTimeInSeconds() => 0;

    public bool IsRewardPending() => false;

    public void OpenPanel() { }

    public void InitialPanelOpenCall(Action closeCallback) => closeCallback();
}
