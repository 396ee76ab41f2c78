namespace Brisketvale.Game.Startup;

/// <summary>Shows one of its tips, drawn when it starts; none when it has none.</summary>
public sealed class TipTextChanger(Label tipText, params string[] tips) : Component
{
    public int CurrentTipIndex { get; private set; }

    public void TipChange()
    {
        CurrentTipIndex = Dice.Range(0, tips.Length);
        tipText.Text = tips.Length == 0 ? "" : Tr(tips[CurrentTipIndex]);
    }

    protected override void OnStart() => TipChange();
}
