/*
 * Builds and fills the goal cell that EventTargetView picks when a quest has exactly one goal. The
 * row starts hidden and is shown by the base class when filled; its amount formatting also serves
 * the two-goal cell.
 */
using System.Globalization;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>The cell of a quest of one goal: its icon and "x{0}".</summary>
public sealed class SingleEventTargetView : EventTargetCellView
{
    public string EventTargetTextFormat { get; set; } = "x{0}";
    public Image taskImage { get; private set; } = null!;
    public Label? targetText { get; private set; }

    public static Node Create(float iconSize, TextStyle style, out SingleEventTargetView cell)
    {
        cell = new SingleEventTargetView();
        var row = Row(
            8,
            Icon((Picture?)null, iconSize).Named("GoalIcon").Into(out var image),
            Readout(style.Left(), 180, iconSize).Named("GoalAmount").Into(out var text)
        );
        (cell.taskImage, cell.targetText) = (image, text);
        return row.Named(nameof(SingleEventTargetView)).With(cell).Hidden();
    }

    public override bool CanSetEventTarget(EventTargetData data) => data.taskGoals.Count == 1;

    public override void SetEventTargetCellView(EventTargetData data)
    {
        base.SetEventTargetCellView(data);
        // Relies on CanSetEventTarget having been asked first: an empty goal list would throw
        // here.
        var goal = data.taskGoals[0];
        targetText?.Text = Format(EventTargetTextFormat, goal.requiredAmount);
        taskImage.Picture = TeamQuestController.Instance?.GetSprite(goal.taskTarget);
    }

    /// <summary>
    /// The amount is turned into text before it enters the format, so number specifiers inside the
    /// format's braces would have no effect on it.
    /// </summary>
    internal static string Format(string format, int amount) =>
        string.Format(CultureInfo.InvariantCulture, format, Numbers.Count(amount));
}
