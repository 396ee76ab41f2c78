/*
 * Has no banner to show, so it runs the close callback at once and lets the caller go on.
 */
namespace Brisketvale.Game;

/// <summary>The banner of a new achievement.</summary>
[Placeholder]
public sealed class AchievementPopAnimation : Component, IBasePanelOpenConditionInterface
{
    public static AchievementPopAnimation? instance => null;

    public void InitialPanelOpenCall(Action closeCallback) => closeCallback();
}
