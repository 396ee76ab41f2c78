using System.Globalization;

namespace Brisketvale.Game;

/// <summary>
/// Zuvu Varir's grand prize, with group separators in the player's culture, wherever a panel shows it.
/// </summary>
public sealed class FrozenQuestGrandPrizeCoinsTextUI : Component
{
    public string messageFormat { get; init; } = "{0}";
    public Label? targetText { get; set; }

    protected override void OnEnabled() =>
        targetText?.Text = Tr(
            messageFormat,
            FrozenQuestData.Built._totalRewardCoins.ToString("N0", CultureInfo.CurrentCulture)
        );
}

/// <summary>Zuvu Varir's crowd size, wherever a panel shows it.</summary>
public sealed class FrozenQuestTotalPlayersUIText : Component
{
    public string messageFormat { get; init; } = "{0}";
    public Label? targetText { get; set; }

    protected override void OnEnabled() =>
        targetText?.Text = Tr(messageFormat, FrozenQuestData.Built.totalNumberOfPlayersThatCanJoin);
}
