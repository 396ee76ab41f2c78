/*
 * Builds and drives the popup that explains the pass in four short lines. Spawn makes the node
 * tree and must come first; SetSeasonPassData then stores the pass and writes its name into the
 * title. OnButtonClick_ShowHint opens the popup and uses the stored pass to fill the event
 * calendar, and OnButtonClick_ClosePanel undoes both. The animation component shares the popup's
 * node and holds the OK button back while the lines appear.
 */
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>How the pass works, over the pass panel; it also hands the pass's period to the event calendar.</summary>
public sealed class SeasonPassHelpUIPanel : Component
{
    private PopOpenCloseAnim popup = null!;
    private Node frame = null!;

    public SeasonPassHintUIAnimation seasonPassHintUIAnimation { get; private set; } = null!;
    public SeasonPassData? seasonPassData { get; private set; }
    public List<Label> passNameTxts { get; } = [];
    public SeasonPassSpriteDataSO? dataOfCurrentPass { get; private set; }

    public static SeasonPassHelpUIPanel Spawn(Node parent)
    {
        var panel = new SeasonPassHelpUIPanel();
        panel.Build().Spawn(parent);
        return panel;
    }

    public void SetSeasonPassData(SeasonPassData data, SeasonPassSpriteDataSO look)
    {
        (seasonPassData, dataOfCurrentPass) = (data, look);
        // Build puts the title into this list, so before Spawn the loop has nothing to write to.
        foreach (var text in passNameTxts)
            text.Text = Tr(data.GetPassName());
    }

    public void OnButtonClick_ShowHint()
    {
        SoundManager.Play(AudioClipType.COOKPASS_HINT_OPEN_TAP);
        seasonPassHintUIAnimation.OnPlayInAnimation();
        popup.OpenPanel();
        // The popup is already open here, so a missing calendar, pass, layer or canvas only leaves
        // the calendar out.
        if (
            EventCalenderPopupController.instnace is not { } calendar
            || seasonPassData is not { } pass
            || popup.MyPanel.Parent is not { } layer
            || layer.Above<Canvas>() is not { } canvas
        )
            return;
        // The panel grows as it opens: the layer it opens on keeps the size that the frame is measured by.
        calendar.ActivateBtn(this, canvas, frame, layer);
        // A date that FromDateText can't read reaches the calendar as an empty string, and 14:30
        // arrives as 02:30.
        calendar.SetStartAndEndTime(HintDate(pass.seasonPassStartTime), HintDate(pass.seasonPassEndTime));
    }

    public void OnButtonClick_ClosePanel()
    {
        seasonPassHintUIAnimation.OnPlayOutAnimation();
        popup.ClosePanel();
        EventCalenderPopupController.DeActivateBeside(this);
    }

    /// <summary>"05-03-2025/02:30": a twelve-hour clock without its marker, as the calendar takes it.</summary>
    public static string HintDate(string dateText) =>
        SeasonPassData.FromDateText(dateText) is { } date
            ? date.ToString("dd-MM-yyyy/hh:mm", System.Globalization.CultureInfo.InvariantCulture)
            : "";

    private Node Build()
    {
        var title = Title();
        passNameTxts.Add(title);
        string[] steps =
        [
            "Win levels to earn stars.",
            "Every row you reach pays a free reward.",
            "Activate the pass for a second reward in every row, and more lives.",
            "Stars beyond the last row fill the coins chest.",
        ];
        string[] icons = ["rewards/cook-pass-star", "icons/gift", "icons/heart", "rewards/chest"];
        // Each step takes the icon at its own index, so a step added without an icon throws. The
        // query is lazy and would build new rows if it were run again, which is why the rows to
        // animate are later looked up in the finished body.
        var lines = steps.Select(
            (step, index) =>
                Row(24, Icon(icons[index], 90), Text(Style.Body.OfSize(40).Left(), step, 820, 100))
                    .Named($"Step{index}")
        );
        var body = Well(1000, 500).With(Column(12, lines));
        var continueButton = GreenButton("OK", OnButtonClick_ClosePanel, 300);
        frame = Frame(title, OnButtonClick_ClosePanel, body, continueButton);
        // Rows are picked by the "Step" name prefix, so renaming them drops them from the
        // animation. Their order in the tree is the order in which they pop in.
        seasonPassHintUIAnimation = new SeasonPassHintUIAnimation
        {
            continueButton = continueButton,
            objects = [.. body.Node.Subtree().Where(node => node.Name.StartsWith("Step", StringComparison.Ordinal))],
        };
        // The frame stands in a holder that the popup grows, so that it can stand beside the event calendar.
        popup = Popup(null, new Node("Help", frame), OnButtonClick_ClosePanel);
        popup.IsAutoClose = false;
        return popup.Node.With(this, seasonPassHintUIAnimation);
    }
}

/// <summary>The help's lines pop in one after another; its button answers once they have.</summary>
public sealed class SeasonPassHintUIAnimation : Component
{
    public Button continueButton { get; init; } = null!;
    public List<Node> objects { get; init; } = [];

    public void OnPlayInAnimation()
    {
        continueButton.Interactable = false;
        var sequence = Tween.Sequence(this).AppendInterval(0.2f);
        foreach (var (index, item) in objects.Index())
        {
            item.Scale = Vector2.Zero;
            // Insert takes a time from the start of the sequence, so the tweens overlap: the
            // fourth line starts at 0.2 + 3 * 0.15 = 0.65 seconds and ends at 0.95.
            sequence.Insert(0.2f + index * 0.15f, item.ScaleTo(1, 0.3f).Eased(Ease.OutBack));
        }
        // Tied to the kill rather than to completion, so a sequence that is cut short also gives
        // the button back.
        sequence.OnKill(OnSequenceOver_PanelOn);
    }

    public void OnSequenceOver_PanelOn() => continueButton.Interactable = true;

    public void OnPlayOutAnimation() => this.KillTweens(complete: true);
}
