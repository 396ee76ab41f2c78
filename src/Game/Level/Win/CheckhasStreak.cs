/*
 * Builds the win-streak tag, a wobbling flame with a count, a caption and a share button, and a
 * separate hint page that explains streaks. Create hands the tag node and the count label back
 * through out parameters, and CheckStreak relies on both. Enabling the component refreshes the
 * count and shows or hides the tag; disabling it hides the tag.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>The wobbling tag that shows a long run of wins.</summary>
public sealed class CheckhasStreak : Component
{
    public const string HintPath = "Streak/StreakHint";

    private Node TagParent = null!;
    private Label StreakCount = null!;

    public static CheckhasStreak Create(Action onExplain, Action onShare)
    {
        var streak = new CheckhasStreak();
        // The clip starts and ends at angle 0, so the loop has no jump. The animator is unscaled
        // because a win sets Time.Scale to 0.
        var wobble = new AnimationClip("Wobble").Rotate("", (0, 0), (1, 3), (2, -3), (3, 3), (4, 0)).Looping();
        return streak.With(
            new Node(
                "Tag",
                new Animator(wobble) { IsUnscaled = true },
                Tappable(Flame(220, out streak.StreakCount), onExplain).Named("Streak").At(0, 90),
                // Clear of the flame as the tag wobbles.
                Plaque(Text(Style.Caption, "Win Streak", 200)).At(0, -62),
                RoundButton("icons/share", onShare).At(0, -150)
            ).Into(out streak.TagParent)
        );
    }

    /// <summary>
    /// Font and offset follow the size: 220 gives text of 79.2 at a y of about -36.7.
    /// </summary>
    public static Image Flame(float size, out Label count) =>
        Icon("icons/flame", size)
            .With(Readout(Style.Button.OfSize(size * 0.36f), size).At(0, -size / 6).Into(out count));

    public static Node CreateHint() =>
        HintInfo
            .Create(
                Column(
                    24,
                    Icon("icons/flame", 260),
                    Text(Style.BigNumber.Wrapping(), "Win levels in a row to grow your streak!", 1100, 190),
                    Text(Style.Count, "Tap to continue", 800)
                )
            )
            .Node;

    public void CheckStreak()
    {
        // A streak equal to the minimum already shows the tag.
        TagParent.Active = LevelCompleteScript.CurrnetStreakCount >= DBKeys.MinStreakCount;
        StreakCount.Text = Numbers.Count(LevelCompleteScript.CurrnetStreakCount);
    }

    public void SetDefault() => TagParent.Hide();

    protected override void OnEnabled() => CheckStreak();

    protected override void OnDisabled() => SetDefault();
}
