namespace Brisketvale.Game;

/// <summary>Opens the next level's panel on arrival.</summary>
[Placeholder]
public sealed class AutoOpenLevelPanel : Component, IBasePanelOpenConditionInterface
{
    public static AutoOpenLevelPanel? instance => null;

    public void InitialPanelOpenCall(Action closeCallback) => closeCallback();
}
