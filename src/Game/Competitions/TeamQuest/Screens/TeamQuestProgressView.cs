/*
 * Shows a value against a maximum as a filled bar with a count over it; InitializeProgressView
 * sets the maximum, which stays 0 until then, and SetProgress then moves the value alone.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>A bar of progress towards a most, with its "{0}/{1}".</summary>
public sealed class TeamQuestProgressView : Component
{
    public Image progressFill { get; private set; } = null!;
    public Label progressText { get; private set; } = null!;
    public float maxProgressValue { get; private set; }

    public static Node Create(float width, float height = 48)
    {
        var view = new TeamQuestProgressView();
        var bar = Bar(width, out var fill, height)
            .With(Readout(Style.Caption.OfSize(height * 0.6f), width - 20, height).Into(out var text).At(0, 1));
        (view.progressFill, view.progressText) = (fill, text);
        return bar.Named(nameof(TeamQuestProgressView)).With(view).Node;
    }

    public void InitializeProgressView(float maxVal, float currentValue)
    {
        maxProgressValue = maxVal;
        SetProgress(currentValue);
    }

    public void SetProgress(float currentValue)
    {
        // The casts drop fractions, and the text is not clamped: 12 of 10 shows both numbers over
        // a full bar.
        progressText.Text = $"{Numbers.Count((int)currentValue)}/{Numbers.Count((int)maxProgressValue)}";
        // A maximum of 0 gives an empty bar instead of a division by zero.
        progressFill.FillAmount = maxProgressValue == 0 ? 0 : Math.Clamp(currentValue / maxProgressValue, 0, 1);
    }
}
