namespace Brisketvale.Game.UI;

public static partial class Ui
{
    /// <summary>The body of a notice: a large picture beside a sentence or two.</summary>
    public static Image Notice(string icon, string sentence) =>
        Well(940, 300).With(Icon(icon, 200).At(-330, 0), Text(Style.Body.OfSize(44), sentence, 620, 260).At(120, 0));
}
