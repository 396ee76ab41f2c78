namespace Brisketvale.Game.Social;

/// <summary>A leaderboard list that its popup can fill before it shows.</summary>
public interface ILeaderBoardRecyclableComponent
{
    void OnInitalizeData();

    RecyclingList GetRecyclableScrollRect();
}
