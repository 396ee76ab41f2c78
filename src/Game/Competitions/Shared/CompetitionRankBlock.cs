using Brisketvale.Game.Teams;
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

    /// <summary>The badge's nodes, kept in this block.</summary>
    public Node Create() => RowLook.RankBlock(out highestRankBlock, out rankParent, out rankText);

    /// <summary>Shows <paramref name="place"/>, from 1, with its medal when <paramref name="medals"/> has one.</summary>
    public void Show(int place, IReadOnlyList<Picture> medals)
    {
        rank = place;
        RowLook.ShowRank(place - 1, medals, highestRankBlock, rankParent, rankText);
    }
}
