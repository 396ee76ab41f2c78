using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>A tournament row's rank: a medal for the first three, the number for the rest.</summary>
public sealed class TournamentRankBlock
{
    public int rank;
    public Label rankText = null!;
    public Node rankParent = null!;
    public Image highestRankBlock = null!;
    public IReadOnlyList<Picture> rankSprites = [];

    public Node Create(IReadOnlyList<Picture> medals)
    {
        rankSprites = medals;
        return RowLook.RankBlock(out highestRankBlock, out rankParent, out rankText);
    }

    /// <summary>Shows the rank, counted from 1.</summary>
    public void SetRank(int rank)
    {
        this.rank = rank;
        rankText.Text = Numbers.Count(rank);
        var hasMedal = rank is >= 1 and <= 3;
        highestRankBlock.Node.Active = hasMedal;
        rankParent.Active = !hasMedal;
        if (hasMedal && rankSprites.Count > 0)
            highestRankBlock.Picture = rankSprites[(rank - 1) % 3];
    }
}
