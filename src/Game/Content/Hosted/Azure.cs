using Newtonsoft.Json;

namespace Brisketvale.Game.Content;

/// <summary>The shape of the document with which the content host tunes a truck.</summary>
public static class Azure
{
    /// <summary>The whole document. Any of its tables may be missing.</summary>
    public sealed record TruckMainRoot(List<Target>? Target, List<OrderAzure>? Order, List<ItemDatum>? ItemData);

    /// <summary>The values of one sub-level.</summary>
    public sealed class Target : TargetMerger
    {
        public string? AutoUpgradeOpen { get; init; }
        public string? BoosterRecommandation { get; init; }
    }

    /// <summary>One customer's order, as up to three recipe numbers.</summary>
    public sealed record OrderAzure(
        int Table,
        int GlobleLevel,
        [property: JsonProperty("Sub Level")] int SubLevel,
        string? Order_1,
        string? Order_2,
        string? Order_3
    );

    /// <summary>One upgrade level of a kitchen item.</summary>
    public sealed record ItemDatum(
        string? Id,
        string? Type,
        string? UpgradeCost,
        string? ItemCost,
        string? CookTime,
        string? BurnTime,
        string? NoOfServing,
        string? OpenLevel
    );
}
