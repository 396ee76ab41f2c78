namespace Brisketvale.Game.Startup;

/// <summary>Lights the shines on a row of three diamonds.</summary>
public sealed class CoinDiamondShineLevelPanel(Node[] diamondsShines, Node[] allShines) : Component
{
    /// <summary>Lights the shines from this one, counted from 1, to the last.</summary>
    public void TurnOnDiamondsShine(int no)
    {
        foreach (var shine in no >= 1 ? diamondsShines.Skip(no - 1) : [])
            shine.Show();
    }

    /// <summary>The last shine always stays.</summary>
    public void TurnOffAllShines()
    {
        foreach (var shine in allShines.SkipLast(1))
            shine.Hide();
    }
}
