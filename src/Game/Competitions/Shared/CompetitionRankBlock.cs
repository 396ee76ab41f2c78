using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>A competition row's place: its number on the plain badge, or the medal of the first places.</summary>
public sealed class CompetitionRankBlock
{
    /// <summary>The place shown, from 1.</summary>
    public int rank;
    public Label rankText = null!;
    public Node rankParent = null!;
    public Image highestRankBlock = null!;
}
