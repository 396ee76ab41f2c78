using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Zuvu Varir's grand prize, with group separators as the player's language writes them, wherever a panel shows it.</summary>
public sealed class FrozenQuestGrandPrizeCoinsTextUI : Component
{
    public string messageFormat { get; init; } = "{0}";
    public Label? targetText { get; set; }

    protected override void OnEnabled() =>
        targetText?.Text = Tr(messageFormat, Numbers.Count(FrozenQuestData.Built._totalRewardCoins));
}

/// <summary>Zuvu Varir's crowd size, wherever a panel shows it.</summary>
public sealed class FrozenQuestTotalPlayersUIText : Component
{
    public string messageFormat { get; init; } = "{0}";
    public Label? targetText { get; set; }

    protected override void OnEnabled() =>
        targetText?.Text = Tr(messageFormat, Numbers.Count(FrozenQuestData.Built.totalNumberOfPlayersThatCanJoin));
}
