namespace Brisketvale.Game;

/// <summary>The grand prize, with group separators as the player's language writes them, wherever a panel shows it.</summary>
public sealed class FrozenQuestGrandPrizeCoinsTextUI : Component
{
    public string messageFormat { get; init; } = "{0}";
    public Label? targetText { get; set; }

    protected override void OnEnabled() =>
        targetText?.Text = Tr(messageFormat, Numbers.Count(FrozenQuestData.Built._totalRewardCoins));
}

/// <summary>The crowd's size, wherever a panel shows it.</summary>
public sealed class FrozenQuestTotalPlayersUIText : Component
{
    public string messageFormat { get; init; } = "{0}";
    public Label? targetText { get; set; }

    protected override void OnEnabled() =>
        targetText?.Text = Tr(messageFormat, Numbers.Count(FrozenQuestData.Built.totalNumberOfPlayersThatCanJoin));
}
