using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>The Team Quest screens' pictures, member themes and timings, in one place so that every screen agrees.</summary>
public static class TeamQuestLooks
{
    /// <summary>The medals of ranks 1 to 3 in the member list.</summary>
    public static readonly Picture[] RankSprites =
    [
        Art.Get("teams/medal-1"),
        Art.Get("teams/medal-2"),
        Art.Get("teams/medal-3"),
    ];

    public static readonly TeamQuestParticipantUITheme OthersTheme = new(
        Art.Get("ui/panel-inset"),
        Color.White,
        Art.Get("ui/counter-pill"),
        Palette.Ink
    );

    public static readonly TeamQuestParticipantUITheme MyTheme = new(
        Art.Get("ui/panel-inset-green"),
        Palette.Gold,
        Art.Get("ui/counter-pill"),
        Palette.Ink
    );

    public static readonly Picture OpenCard = Art.Get("ui/panel-inset");
    public static readonly Picture ClosedCard = Art.Get("ui/panel-inset-green");
    public static readonly Picture RunningSlot = Art.Get("ui/panel-inset");
    public static readonly Picture CompletedSlot = Art.Get("ui/panel-inset-green");

    // The chest widgets' pictures: the weekly hunt's boxes, by the chest's place.
    public static Picture ClosedChest(int index) => Art.Get($"hunt/box-{Math.Min(index, 2) + 1}");

    public static Picture OpenedChest(int index) => Art.Get($"hunt/box-{Math.Min(index, 2) + 1}-open");

    // Timings of the progress animations.
    public const float ScrollAnimationTime = 0.35f;
    public const float FillAnimationTime = 0.6f;
    public const float ExtraClipDelay = 0.2f;
    public const float StarMidScale = 1.6f;
    public const float StarEndScale = 0.7f;
    public const float MidJumpDuration = 0.3f;
    public const float MidInterval = 0.15f;
    public const float EndJumpPower = 160;
    public const float EndJumpDuration = 0.7f;

    // The card animator's states, which are also the names of their clips.
    public const string ProgressIn = "ProgressIn";
    public const string ProgressOut = "ProgressOut";
    public const string TaskComplete = "TaskComplete";
    public const string Idle = "Idle";

    /// <summary>The card's clips: it swells to show its progress, settles back, and bounces when its quest is done.</summary>
    public static Animator CardAnimator() =>
        new(
            new AnimationClip(Idle, 0.1f).Scale("", (0, 1), (0.1f, 1)),
            new AnimationClip(ProgressIn, 0.25f).Scale("", (0, 1), (0.25f, 1.08f)).Eased(Ease.OutBack),
            new AnimationClip(ProgressOut, 0.2f).Scale("", (0, 1.08f), (0.2f, 1)).Eased(Ease.OutQuad),
            new AnimationClip(TaskComplete, 0.6f)
                .Scale("", (0, 1), (0.2f, 1.15f), (0.4f, 0.95f), (0.6f, 1))
                .Eased(Ease.OutQuad)
        );
}
