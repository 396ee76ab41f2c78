using System.Collections.Concurrent;
using Brisketvale.Game.Content;
using Newtonsoft.Json;

namespace Brisketvale.Game.Kitchen;

/// <summary>A truck's kitchen.json, from which its nodes, dish table and recipes are made; see docs/trucks.md.</summary>
[Copy(CopyAs.Shared)]
public sealed class KitchenDefinition
{
    public string File { get; private set; } = "";
    public int Truck { get; private set; }

    /// <summary>The name of the truck's <see cref="TruckClickScript"/>.</summary>
    [JsonRequired]
    public string Script { get; init; } = "";

    public string Backdrop { get; init; } = "scenes/backdrop-street";
    public string Interior { get; init; } = "scenes/truck-interior";
    public Vector2 Dustbin { get; init; } = new(1832, 948);
    public List<GroupDefinition> Groups { get; init; } = [];
    public List<DishDefinition> Dishes { get; init; } = [];

    /// <summary>Birds that fly across the street behind the customers.</summary>
    public List<BirdDefinition> Birds { get; init; } = [];

    /// <summary>Points on the screen that scripts ask for by index.</summary>
    public List<Vector2> Anchors { get; init; } = [];

    /// <summary>Conditions for the hint beyond those that follow from the dishes.</summary>
    public FoodReceipiesCreationData Hints { get; init; } = new();

    /// <summary>Everything that stands for a kitchen item.</summary>
    public IEnumerable<PieceDefinition> Pieces => Groups.SelectMany(group => group.Pieces);

    // Each sub-level reads its truck's kitchen twice, for its items and for its nodes, and parsing is most of a load.
    private static readonly ConcurrentDictionary<string, Parsed> parsed = [];

    public static string FileOf(int truck) => $"{TruckTable.FolderOf(truck)}/kitchen.json";

    public static bool Exists(int truck) => Assets.Read(FileOf(truck)) is not null;

    public static KitchenDefinition Load(int truck) => Load(FileOf(truck), truck);

    /// <summary>The same definition again while the file reads the same: it is never changed once parsed.</summary>
    public static KitchenDefinition Load(string file, int truck)
    {
        var json = Assets.ReadText(file) ?? throw new ContentException(file, 0, "is missing");
        if (parsed.TryGetValue(file, out var known) && known.Truck == truck && known.Json == json)
            return known.Kitchen;
        var kitchen = Parse(file, truck, json);
        parsed[file] = new(json, truck, kitchen);
        return kitchen;
    }

    public static KitchenDefinition Parse(string file, int truck, string json)
    {
        try
        {
            var settings = new JsonSerializerSettings
            {
                MissingMemberHandling = MissingMemberHandling.Error,
                Converters = { new GeometryConverter(), new SoundsConverter() },
            };
            var kitchen =
                JsonConvert.DeserializeObject<KitchenDefinition>(json, settings) ?? throw new JsonException("is empty");
            (kitchen.File, kitchen.Truck) = (file, truck);
            return kitchen;
        }
        catch (JsonException fault)
        {
            throw new ContentException(file, 0, fault.Message);
        }
    }

    public ContentException Fault(string fault) => new(File, 0, fault);

    public GroupDefinition Group(string name) =>
        Groups.Find(group => group.Name == name) ?? throw Fault($"there is no group {name}");

    public PlatesDefinition PlatesOf(GroupDefinition group) =>
        Group(group.PlatesOf ?? group.Name).Plates ?? throw Fault($"group {group.Name} has no plates");

    /// <summary>What a dish holds: unless it says so itself, the ingredients it taps and what its machines make.</summary>
    public List<string> IngredientsOf(DishDefinition dish) =>
        dish.Items
        ??
        [
            .. dish
                .Steps.Select(step => Groups.Find(group => group.Machine?.Item == step)?.Plates?.Item ?? step)
                .Where(CustomerFoodItem.IsIngredient)
                .Distinct(),
        ];

    /// <summary>An item's picture for each upgrade level; none when the kitchen does not show it.</summary>
    public string[] PicturesOf(string item) =>
        Pieces.FirstOrDefault(piece => piece.Item == item && piece.CardArt(0) != "") is { } piece
            ? [.. Enumerable.Range(0, ItemMaster.UpgradeLevels).Select(piece.CardArt)]
            : [];

    private sealed record Parsed(string Json, int Truck, KitchenDefinition Kitchen);
}
