using Brisketvale.Game.Content;
using static Brisketvale.Game.Kitchen.KitchenStates;

namespace Brisketvale.Game.Kitchen;

/// <summary>The animations that all kitchens share.</summary>
public static class KitchenClips
{
    public const string Swallow = "Swallow";

    public static readonly AnimationSet Click = new(
        Idle,
        new AnimationClip(Clicked)
            .Stretch("", (0, 1.07f, 0.9f), (0.04f, 1.1f, 0.87f), (0.13f, 0.95f, 1.08f), (0.22f, 1, 1))
            .Then(Idle),
        // A squeezed bottle: gently at first, harder once it is upgraded.
        new AnimationClip(Clicked + 1)
            .Stretch("", (0, 1.05f, 0.93f), (0.06f, 1.08f, 0.9f), (0.16f, 0.97f, 1.05f), (0.26f, 1, 1))
            .Then(Idle),
        new AnimationClip(Clicked + 2)
            .Stretch("", (0, 1.1f, 0.86f), (0.06f, 1.14f, 0.82f), (0.16f, 0.94f, 1.1f), (0.28f, 1, 1))
            .Then(Idle)
    );

    public static readonly AnimationSet Tool = new([
        Idle,
        AnimationClip.Pose(Burn, "Food/Burnt"),
        .. Numbered(Frying).Select(state => AnimationClip.Pose(state, "Food/Cooking")),
    ]);

    /// <summary>A tool that also cooks in states of a truck's own.</summary>
    public static AnimationSet ToolWith(string[] cooking) =>
        cooking.Length == 0
            ? Tool
            : new([.. Tool.Clips, .. cooking.Select(state => AnimationClip.Pose(state, "Food/Cooking"))]);

    /// <summary>A machine that makes its item in a state of this name.</summary>
    public static AnimationSet MachineWith(string making) =>
        new([
            Idle,
            .. Numbered(making)
                .Select(state =>
                    new AnimationClip(state)
                        .Stretch("Body", (0, 1, 1), (0.11f, 1.006f, 0.992f), (0.22f, 1, 1))
                        .Looping()
                ),
        ]);

    public static readonly AnimationSet Dustbin = new(
        Idle,
        new AnimationClip(Swallow)
            .Rotate("Hinge", (0, 0), (0.12f, -75), (0.34f, -75), (0.44f, 0), (0.5f, -8), (0.56f, 0))
            .Stretch("", (0.34f, 1, 1), (0.44f, 1.1f, 0.9f), (0.58f, 1, 1))
            .Then(Idle)
    );

    /// <summary>A state, and its variant for each upgrade level.</summary>
    private static IEnumerable<string> Numbered(string state) =>
        Enumerable.Range(0, ItemMaster.UpgradeLevels).Select(level => state + level).Prepend(state);
}
