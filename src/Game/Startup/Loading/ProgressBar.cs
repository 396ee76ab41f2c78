using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>The bar with a percentage that the start-up and the loading screen share.</summary>
public static class ProgressBar
{
    private const float Width = 1000;
    private const float Height = 76;

    public static Image Create(out Image fill, out Label percentage) =>
        Bar(Width, out fill, Height).With(Readout(Style.Count, 200, text: "0%").At(0, 2).Into(out percentage));

    public static int Percent(float fill) => (int)(fill * 100);

    public static void Show(Image fill, Label percentage, float value)
    {
        fill.FillAmount = value;
        percentage.Text = Numbers.Percent(Percent(fill.FillAmount));
    }

    /// <summary>Fills from empty to full, by <paramref name="rate"/> each unscaled second.</summary>
    public static IEnumerator<Wait> FillByClock(Image fill, Label percentage, float rate)
    {
        Show(fill, percentage, 0);
        while (fill.FillAmount < 1)
        {
            yield return Wait.NextFrame;
            Show(fill, percentage, fill.FillAmount + Time.UnscaledDelta * rate);
        }
    }
}
