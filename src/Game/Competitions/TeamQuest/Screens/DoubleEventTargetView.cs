/*
 * Builds and fills the goal cell that EventTargetView picks when a quest has exactly two goals.
 * Creation lays out two icon and amount pairs plus one shared amount in a hidden row. Filling it
 * shows either the shared amount or the separate ones, and takes the icons from the Team Quest
 * controller.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>The cell of a quest of two goals: two icons, and one amount for both when they ask alike.</summary>
public sealed class DoubleEventTargetView : EventTargetCellView
{
    public string EventTargetTextFormat { get; set; } = "x{0}";

    public List<Image> taskImages { get; } = [];
    public List<Label> targetTexts { get; } = [];
    public Label? singleText { get; private set; }

    public static Node Create(float iconSize, TextStyle style, out DoubleEventTargetView cell)
    {
        cell = new DoubleEventTargetView();
        var items = new List<SceneObject>();
        for (var i = 0; i < 2; i++)
        {
            var icon = Icon((Picture?)null, iconSize).Named($"GoalIcon{i}");
            var amount = Readout(style.Left(), iconSize * 1.4f, iconSize).Named($"GoalAmount{i}");
            cell.taskImages.Add(icon);
            cell.targetTexts.Add(amount);
            items.AddRange([icon, amount]);
        }
        cell.singleText = Readout(style.Left(), iconSize * 1.4f, iconSize).Named("GoalAmount");
        items.Add(cell.singleText);
        return Row(6, items).Named(nameof(DoubleEventTargetView)).With(cell).Hidden();
    }

    public override bool CanSetEventTarget(EventTargetData data) => data.taskGoals.Count == 2;

    public override void SetEventTargetCellView(EventTargetData data)
    {
        base.SetEventTargetCellView(data);
        // The same cell is filled again for other quests, so each amount is hidden first;
        // otherwise a shared amount could stay beside two separate ones.
        foreach (var text in targetTexts)
            text.Node.Hide();
        singleText?.Node.Hide();
        var goals = data.taskGoals;
        // One template serves every quest, so the icons are the goals' own, drawn here.
        for (var i = 0; i < Math.Min(goals.Count, taskImages.Count); i++)
            taskImages[i].Picture = TeamQuestController.Instance?.GetSprite(goals[i].taskTarget);
        // Goals of 20 and 20 show one amount of 20; goals of 20 and 30 fall through to the branch
        // below and show an amount each.
        if (singleText is { } single && AreAllAmountSame(data))
        {
            single.Node.Show();
            single.Text = SingleEventTargetView.Format(EventTargetTextFormat, goals[0].requiredAmount);
        }
        else if (targetTexts.Count == goals.Count)
            for (var i = 0; i < goals.Count; i++)
            {
                targetTexts[i].Node.Show();
                targetTexts[i].Text = SingleEventTargetView.Format(EventTargetTextFormat, goals[i].requiredAmount);
            }
    }

    /// <summary>
    /// An empty list also counts as alike, having no distinct amounts, so the first goal may be
    /// read only after CanSetEventTarget has accepted the data.
    /// </summary>
    public static bool AreAllAmountSame(EventTargetData data) =>
        data.taskGoals.Select(goal => goal.requiredAmount).Distinct().Count() <= 1;
}
