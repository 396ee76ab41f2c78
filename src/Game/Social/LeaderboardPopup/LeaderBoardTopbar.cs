namespace Brisketvale.Game.Social;

/// <summary>A first-row tab of the leaderboard popup, with the blocks that the second row switches between.</summary>
public sealed class LeaderBoardTopbar : ThemeChangerButton
{
    /// <summary>By the index of the second row's tab.</summary>
    public Node[] ToggleBlocks = [];
}
