/*
 * Picks a random tip to start on, while a routine begun on enabling steps the shared index every
 * five seconds and redraws both labels from it.
 */
namespace Brisketvale.Game.SoloEvents;

/// <summary>Tips that take turns on the jackpot banner while it has no winner to show.</summary>
public sealed class SpinnerRewardScreenHandler : Component
{
    private const float Interval = 5;

    public string[] headerTexts { get; init; } = ["How to play ?", "How to win a JACKPOT?"];
    /// <summary>
    /// Paired with headerTexts by position, and needs at least as many entries, since the index
    /// wraps on the headers' length alone.
    /// </summary>
    public string[] descTexts { get; init; } =
    ["Simply Press on SPIN button!!", "Spin the wheel till it lands on JACKPOT!"];
    public Label textHead { get; init; } = null!;
    public Label textBlock { get; init; } = null!;

    public int currentMSGIndex { get; private set; }

    protected override void OnStart()
    {
        currentMSGIndex = Dice.Range(0, headerTexts.Length);
        Show();
    }

    protected override void OnEnabled() => StartRoutine(Turns());

    private IEnumerator<Wait> Turns()
    {
        while (true)
        {
            yield return Wait.Seconds(Interval);
            // With two tips, index 1 gives (1 + 1) % 2 = 0, back to the first.
            currentMSGIndex = (currentMSGIndex + 1) % headerTexts.Length;
            Show();
        }
    }

    private void Show()
    {
        textHead.Text = Tr(headerTexts[currentMSGIndex]);
        textBlock.Text = Tr(descTexts[currentMSGIndex]);
    }
}
