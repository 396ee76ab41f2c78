using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Endless Treasure's built-in chains, one for each side panel: the cards in the order the chain walks them, each
/// free, for an ad or bought, with its rewards.
/// </summary>
public static class EndlessTreasureChains
{
    public const string File = "events/endless-treasure.csv";

    /// <summary>The cards that a chain shows at once; a chain must hold at least as many.</summary>
    public const int Shown = 6;

    public static IReadOnlyDictionary<SidePanels, IReadOnlyList<SaleOfferDataByIndex>> Built => field ??= Load();

    /// <summary>Reads and checks the file; the first fault is thrown, naming its row.</summary>
    public static IReadOnlyDictionary<SidePanels, IReadOnlyList<SaleOfferDataByIndex>> Load()
    {
        var chains = Enums.Values<SidePanels>().ToDictionary(panel => panel, _ => new List<SaleOfferDataByIndex>());
        foreach (var row in ContentTable.Read(File))
        {
            var chain = chains[row.Choice<SidePanels>("Panel")];
            if (row.Int("Card") != chain.Count)
                throw row.Fault($"Card must be {chain.Count}, as a chain's cards come in order from 0");
            var kind = row.Choice<SaleOfferCardType>("Kind");
            var pack = row.Choice<SaleOfferInAppBundleName>("Pack", blank: SaleOfferInAppBundleName.NoBundle);
            if ((kind == SaleOfferCardType.InAppPurchase) != (pack != SaleOfferInAppBundleName.NoBundle))
                throw row.Fault("a bought card names its Pack, and only a bought card does");
            var card = new SaleOfferDataByIndex
            {
                offerIndex = chain.Count,
                offerType = kind,
                bundleName = pack,
                giveRewards = EventRewardCells.Read(row, "Rewards"),
            };
            if (card.giveRewards.Count == 0)
                throw row.Fault("a card needs a reward");
            chain.Add(card);
        }
        return chains.FirstOrDefault(chain => chain.Value.Count < Shown) is { Value: not null } wrong
            ? throw new ContentException(
                File,
                0,
                $"the {wrong.Key.ToString()} chain needs {Shown} cards or more, not {wrong.Value.Count}"
            )
            : chains.ToDictionary(chain => chain.Key, chain => (IReadOnlyList<SaleOfferDataByIndex>)chain.Value);
    }
}
