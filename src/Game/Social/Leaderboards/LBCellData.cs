namespace Brisketvale.Game.Social;

/// <summary>One row of a community list: its position, its kind and the player's or team's id.</summary>
public sealed record LBCellData(int Index, LeaderBoardType cellType, string ID);
